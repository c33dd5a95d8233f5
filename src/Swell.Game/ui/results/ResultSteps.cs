using System.Globalization;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Services;

namespace Swell.Game.UI;

/// <summary>Steps the result screens share: clearing the stage of rivals and the crown, the stage progression
/// event, the first-time design events, and unloading the stage scene being left.</summary>
public static class ResultSteps
{
    /// <summary>The build index of the battle map: the last scene of the build.</summary>
    public static int BattleMapIndex => SceneManager.SceneCountInBuildSettings - 1;

    public static void HideRivals()
    {
        var rivals = AI.enemyList;
        for (var i = 0; i < rivals.Count; i++)
        {
            if (EngineObject.Exists(rivals[i]))
            {
                rivals[i].GameObject.SetActive(false);
            }
        }
    }

    public static void DestroyCrown()
    {
        if (EngineObject.Exists(World.crown))
        {
            EngineObject.Destroy(World.crown);
        }
    }

    /// <summary>"{abTestValue} - Stage {PlayerStageNum - 1} ", with its trailing space.</summary>
    public static void SendStageComplete()
    {
        var name = string.Format(CultureInfo.InvariantCulture, "{0} - Stage {1} ",
            DataController.Instance.gameData.abTestValue, PlayerPrefsManager.PlayerStageNum - 1);
        Analytics.NewProgressionEvent(ProgressionStatus.Complete, name);
    }

    /// <summary>Sends a design event the first time only, remembering it in the record's flag.</summary>
    public static void SendOnce(ref bool sent, string eventName)
    {
        if (sent)
        {
            return;
        }

        sent = true;
        Analytics.NewDesignEvent(eventName);
    }

    public static void Unload(int buildIndex) => SceneManager.UnloadSceneAsync(buildIndex);
}

using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Services;
using Swell.Game.Stage;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Flow;

/// <summary>Map loading and the stage reset.</summary>
public sealed partial class MainScene
{
    private bool loadInProgress;

    /// <summary>True from the start of a map load until its completion action has run.</summary>
    public bool IsLoadingMap => loadInProgress;

    public void LoadMap(Action? completion)
    {
        if (!BeginLoad())
        {
            return;
        }

        DestroyCrown();

        StartCoroutine(LoadMapRoutine(completion));
    }

    public void LoadBattleMap(Action? completion)
    {
        if (!BeginLoad())
        {
            return;
        }

        StartCoroutine(LoadBattleMapRoutine(completion));
    }

    private bool BeginLoad()
    {
        // Two loads at once would place two stages and twice the rivals.
        if (loadInProgress)
        {
            Debug.LogWarning("Map load ignored: another load is under way.");
            return false;
        }

        loadInProgress = true;
        return true;
    }

    private IEnumerator LoadMapRoutine(Action? completion)
    {
        SetShown(loadingCamera, true);
        SetShown(victoryEffect, false);
        isGameStart = false;
        winGame = false;
        endGame = false;
        isBonusMode = false;

        // The last scene is the battle map: wrap after the last ordinary or bonus stage.
        var lastStage = SceneManager.SceneCountInBuildSettings - 2;
        if (stageNum > lastStage || stageNum < 1)
        {
            stageNum = 1;
        }

        if (lastStage < 1)
        {
            Debug.LogWarning("No stage scene in the build list; nothing to load.");
            FinishLoad(completion);
            yield break;
        }

        yield return SceneManager.LoadSceneAsync(stageNum);
        yield return null;
        FinishLoad(completion);
        yield return null;
    }

    private IEnumerator LoadBattleMapRoutine(Action? completion)
    {
        SetShown(loadingCamera, true);
        var op = SceneManager.LoadSceneAsync(SceneManager.SceneCountInBuildSettings - 1);
        isBattleMode = true;
        yield return op;
        yield return null;
        FinishLoad(completion);
        yield return null;
    }

    private void FinishLoad(Action? completion)
    {
        loadInProgress = false;
        completion?.Invoke();
        SetShown(loadingCamera, false);
    }

    /// <summary>The stage reset, after every load.</summary>
    public void InitScene()
    {
        DetectStageKind();
        StopAllCoroutines();
        HideHouseAd();
        var bonus = GameObject.FindWithTag("BonusStageManager");
        if (bonus is not null && IsBonusStageManager(bonus))
        {
            isBonusMode = true;
        }

        ReturnRivalsToPool();
        isGameStart = false;
        isPlayerDead = false;
        isContinue = false;
        endGame = false;
        previousStageNum = stageNum;
        InitWorld();
        InitInterface();
        SetShown(model, false);
        AdManager.ShowBannerAd();
        ArmPopUps();
        if (!isBattleMode)
        {
            enemyNum = 7;
            surviveEnemyNum = enemyNum;
        }
        else
        {
            // The battle arena spawns 20 rivals; the end watch must wait for all of them.
            surviveEnemyNum = 20;
        }
    }

    public void DetectStageKind()
    {
        var stage = GameObject.FindWithTag("Stage");
        var moving = false;
        var doNotFall = false;
        if (stage is not null)
        {
            moving = stage.HasComponent<MovingStage>();
            doNotFall = stage.HasComponent<DoNotFallStage>();
        }

        // Without a stage root the flags are cleared, never left from the previous map.
        isMoveStage = moving;
        isDoNotFallMode = doNotFall;
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (EngineObject.Exists(obj))
        {
            obj.SetActive(shown);
        }
    }

    private static bool IsBonusStageManager(GameObject obj) => obj.GetComponent<BonusStageManager>() is not null;

    // Every rival of the last run goes back to the pool, reset and inactive, before the world spawns anew.
    private static void ReturnRivalsToPool() => AI.ReturnAllToPool();

    // Places that the stage, character and interface code fills in as it arrives.
    partial void DestroyCrown();

    partial void HideHouseAd();

    partial void InitWorld();

    partial void InitInterface();

    partial void ArmPopUps();
}

using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>Marks a scene as the bonus stage and knows its gems: the player eats them all to win there.</summary>
public sealed class BonusStageManager : MonoBehaviour
{
    private const int DefaultGemNum = 10;

    /// <summary>The root the stage's gems sit under.</summary>
    public GameObject? gem;

    public int gemNum;

    public BoxCollider[] gemColliders = [];

    protected override void Awake()
    {
        if (!Exists(gem))
        {
            gemNum = DefaultGemNum;
            return;
        }

        gemColliders = gem.GetComponentsInChildren<BoxCollider>(includeInactive: false);
        gemNum = gemColliders.Length;
    }

    /// <summary>Shows every gem again for a new run.</summary>
    public void SetGem()
    {
        foreach (var c in gemColliders)
        {
            if (Exists(c))
            {
                c.GameObject.SetActive(true);
            }
        }
    }
}

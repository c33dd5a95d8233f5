using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>The battle arena's controller: keeps the class-wide list of standing tiles, which the rival
/// manager places the battle rivals on. The tiles' drops come with the arena's behaviour.</summary>
public sealed partial class BattleStage : MonoBehaviour
{
    public const string GroundTag = "Ground";
    public const string PlayerTag = "Player";

    /// <summary>The standing tiles, in the arena's creation order; dropped tiles leave it, risen ones rejoin at
    /// the end.</summary>
    public static readonly List<Ground> onGroundList = new(64);

    /// <summary>The arena's stickman figures, published when it is created.</summary>
    public static GameObject[] stickmans = [];

    // Set by the stage builder, like an editor would.
    public NavMeshSurface? navMeshSurface;
    public GameObject? meteorPrefab;
    public GameObject[] skickman = [];
    public Transform? snowParticle;

    public float dropTimer;
    public Random random = null!;
    public Transform? playerTransform;

    /// <summary>Back to the values at program load (tests).</summary>
    public static void ResetStatics()
    {
        onGroundList.Clear();
        stickmans = [];
    }

    protected override void Awake()
    {
        onGroundList.Clear();
        foreach (var tile in GameObject.FindGameObjectsWithTag(GroundTag))
        {
            if (tile.TryGetComponent<Ground>(out var ground))
            {
                onGroundList.Add(ground);
            }
        }

        playerTransform = GameObject.FindWithTag(PlayerTag)?.Transform;
        stickmans = skickman;
        dropTimer = 3f;

        // Seeded from the shared source, so a seeded run repeats.
        random = new Random(GameRandom.Range(0, int.MaxValue));
    }

    protected override void Start() => StartDropping();

    /// <summary>Starts the drops; nothing in the game calls it.</summary>
    public void StartGame() => StartDropping();

    // The drop routine (a random standing tile every 5 s from 3 s on, while more than 10 stand) comes with
    // the arena's behaviour.
    partial void StartDropping();
}

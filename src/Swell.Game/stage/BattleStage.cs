using System.Collections;
using Swell.Engine;

namespace Swell.Game.Stage;

/// <summary>The battle arena's controller: keeps the class-wide list of standing tiles, which the rival
/// manager places the battle rivals on, and from 3 s after it starts drops a random tile every 5 s while
/// more than 10 stand.</summary>
public sealed class BattleStage : MonoBehaviour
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

    private const float FirstDrop = 3f;
    private const float DropPeriod = 5f;
    private const int FewestToDrop = 11;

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
        dropTimer = FirstDrop;
        if (navMeshSurface is null)
        {
            Debug.LogError("BattleStage: no navigation surface set; rivals will not re-plan around holes.");
        }

        // Seeded from the shared source, so a seeded run repeats.
        random = new Random(GameRandom.Range(0, int.MaxValue));
    }

    protected override void Start() => StartDropping();

    /// <summary>Starts the drops; nothing in the game calls it.</summary>
    public void StartGame() => StartDropping();

    private void StartDropping() => StartCoroutine(GroundDropRoutine());

    /// <summary>Once per physics step, run or no run: counts down, drops a random standing tile, and keeps
    /// the snow over the player.</summary>
    public IEnumerator GroundDropRoutine()
    {
        Action rebuild = RebuildNavMesh;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            DropStep(rebuild);
            if (snowParticle is not null && playerTransform is not null)
            {
                snowParticle.Position = playerTransform.Position;
            }
        }
    }

    private void DropStep(Action rebuild)
    {
        if (dropTimer > 0f)
        {
            dropTimer -= Time.FixedDeltaTime;
            if (dropTimer > 0f)
            {
                return;
            }

            dropTimer = 0f;
        }

        if (onGroundList.Count < FewestToDrop)
        {
            return;
        }

        var index = random.Next(0, onGroundList.Count);
        var tile = onGroundList[index];
        if (Exists(tile))
        {
            tile.OffGround(rebuild, meteorPrefab);
        }

        // A tile that is gone stands no more either.
        onGroundList.RemoveAt(index);

        dropTimer = DropPeriod;
    }

    private void RebuildNavMesh() => navMeshSurface?.BuildNavMesh();
}

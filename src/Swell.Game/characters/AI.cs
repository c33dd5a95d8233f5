using System.Globalization;
using Swell.Engine;
using Swell.Game.Flow;
using Swell.Game.Stage;

namespace Swell.Game.Characters;

/// <summary>The rival manager: makes all 50 rivals once, when it is created, and takes them out of its pool
/// for each run (one per remaining marker in a stage, 20 on the arena's tiles in battle mode, none in the
/// bonus stage). Its class-wide lists are the registry of the current run's rivals.</summary>
public sealed class AI : MonoBehaviour
{
    public const int PoolSize = 50;
    public const int BattleRivals = 20;

    /// <summary>The rivals of the current run, in spawn order; the dead stay listed until the next reset.</summary>
    public static readonly List<Enemy> enemyList = new(PoolSize);

    /// <summary>Idle rivals, inactive, first in first out.</summary>
    public static readonly Queue<Enemy> enemyPool = new(PoolSize);

    /// <summary>Rival sizes saved for a retry, in list order.</summary>
    public static readonly Queue<float> enemyscale = new(PoolSize);

    /// <summary>Rival removed flags saved for a retry, in list order.</summary>
    public static readonly Queue<bool> enemybool = new(PoolSize);

    // Set by the scene builder, like an editor would.
    public Material[] enemyMaterial = [];
    public GameObject? enemyPrefab;

    /// <summary>Empties the class-wide lists (a fresh start in the same process).</summary>
    public static void ResetStatics()
    {
        enemyList.Clear();
        enemyPool.Clear();
        enemyscale.Clear();
        enemybool.Clear();
    }

    protected override void Awake()
    {
        // One manager per process; a previous runtime's rivals are gone with it.
        ResetStatics();
        if (enemyPrefab is null)
        {
            Debug.LogError("The rival manager has no rival template; stages are played without rivals.");
            return;
        }

        for (var k = 0; k < PoolSize; k++)
        {
            var made = Instantiate(enemyPrefab, Vector3.Zero, Quaternion.Identity);
            made.Transform.SetParent(Transform, worldPositionStays: true);
            var rival = made.GetComponentInChildren<Enemy>(includeInactive: true);
            if (rival is null)
            {
                Debug.LogError("The rival template carries no rival character.");
                Destroy(made);
                return;
            }

            rival.GameObject.SetActive(false);
            rival.isDead = true;
            rival.removeName = true;
            rival.identity = k;
            enemyPool.Enqueue(rival);
        }
    }

    /// <summary>Spawns the rivals of the coming run. Never takes more rivals or materials than exist.</summary>
    public void Init()
    {
        if (MainScene.isBonusMode)
        {
            return;
        }

        if (MainScene.isBattleMode)
        {
            InitBattle();
            return;
        }

        var markers = World.randomPositionList;
        for (var i = 0; i < markers.Count; i++)
        {
            if (i >= enemyMaterial.Length || enemyPool.Count == 0)
            {
                Debug.LogWarning($"Rival marker {i} skipped: {enemyPool.Count} rivals in the pool, {enemyMaterial.Length} materials.");
                continue;
            }

            var marker = markers[i];
            if (!Exists(marker))
            {
                Debug.LogWarning($"Rival marker {i} is gone; skipped.");
                continue;
            }

            var rival = enemyPool.Dequeue();
            rival.Init(marker.Transform.Position);
            ApplyMaterial(rival, enemyMaterial[i]);
            enemyList.Add(rival);
        }
    }

    private void InitBattle()
    {
        var tiles = BattleStage.onGroundList;
        for (var i = 0; i < BattleRivals; i++)
        {
            var material = GameRandom.Range(0, enemyMaterial.Length);
            if (enemyPool.Count == 0)
            {
                Debug.LogWarning($"The rival pool is empty after {i} battle rivals.");
                break;
            }

            if (tiles.Count == 0)
            {
                Debug.LogWarning("The battle arena has no standing tile; no rival is placed.");
                break;
            }

            // Rivals beyond the tile count share tiles from the first on.
            var rival = enemyPool.Dequeue();
            rival.Init(tiles[i % tiles.Count].position);
            if (material < enemyMaterial.Length)
            {
                ApplyMaterial(rival, enemyMaterial[material]);
            }

            enemyList.Add(rival);
        }

        Debug.Log("battleMode 시작 " + enemyPool.Count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Starts the play loop of every rival still in the run.</summary>
    public void StartGame()
    {
        foreach (var rival in enemyList)
        {
            if (!rival.removeName)
            {
                rival.PlayRoutine();
            }
        }
    }

    /// <summary>The rival's colour on its ball and on its death burst.</summary>
    public static void ApplyMaterial(Enemy rival, Material material)
    {
        ArgumentNullException.ThrowIfNull(rival);
        var ball = rival.model?.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        if (ball is not null)
        {
            ball.Material = material;
        }

        if (rival.destroyEffect is not null && rival.destroyEffect.TryGetComponent<ParticleSystem>(out var burst))
        {
            burst.Material = material;
        }
    }

    /// <summary>Returns every rival of the run to the back of the pool, reset and inactive, and empties the
    /// list. The scene hub does this after a map load and on a retry.</summary>
    public static void ReturnAllToPool()
    {
        foreach (var rival in enemyList)
        {
            rival.isDead = true;
            rival.removeName = true;
            rival.Init();
            rival.GameObject.SetActive(false);
            rival.StopAllCoroutine();
            enemyPool.Enqueue(rival);
        }

        enemyList.Clear();
    }

    /// <summary>Before a retry: each rival records its removed flag and size.</summary>
    public static void RecordForRetry()
    {
        foreach (var rival in enemyList)
        {
            rival.SetRetryValue();
        }
    }

    /// <summary>On a retry, after the new spawn: each rival takes the record of the one before it at its place.
    /// The queues are emptied afterwards.</summary>
    public static void RestoreForRetry()
    {
        foreach (var rival in enemyList)
        {
            rival.Retry();
        }

        enemyscale.Clear();
        enemybool.Clear();
    }
}

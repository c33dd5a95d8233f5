using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Hazards;

/// <summary>The falling-floor stage: once the run starts, one tile goes every <see cref="fallingTime"/>
/// seconds, in list order or at random, until one is left. Each gone tile rebuilds the navigation and has
/// the rivals plan again.</summary>
public sealed class FallingStage : MonoBehaviour
{
    public const string FallingGroundTag = "FallingGround";
    public const string NavMeshSurfaceTag = "NavMeshSurface";

    /// <summary>The drop of the last tile sent off, shared by all tiles: 0.02 and 0.03 by turns.</summary>
    public static float groundOffset = 0.001f;

    public bool hasSequence;
    public FallingGround?[] fallingGrounds = [];
    public float fallingTime = 3f;
    public NavMeshSurface? navMeshSurface;
    public float fallingDistance = 30f;
    public AnimationCurve distance = new();

    private Action? rebuild;

    public static void ResetStatics() => groundOffset = 0.001f;

    /// <summary>Rebuilds <paramref name="surface"/> and sends every rival still in play to a new goal, so none
    /// walks on toward a tile that has gone.</summary>
    public static void RebuildNavigation(NavMeshSurface? surface)
    {
        if (Exists(surface))
        {
            surface.BuildNavMesh();
        }

        foreach (var rival in AI.enemyList)
        {
            if (!rival.isDead && !rival.removeName && rival.GameObject.ActiveInHierarchy && rival.isPlaying)
            {
                rival.GetPath();
            }
        }
    }

    protected override void Awake()
    {
        navMeshSurface = GameObject.FindWithTag(NavMeshSurfaceTag)?.GetComponent<NavMeshSurface>();
        if (fallingGrounds.Length == 0)
        {
            hasSequence = false;
            var tagged = GameObject.FindGameObjectsWithTag(FallingGroundTag);
            var found = new List<FallingGround>(tagged.Length);
            foreach (var go in tagged)
            {
                if (go.GetComponent<FallingGround>() is { } tile)
                {
                    found.Add(tile);
                }
            }

            fallingGrounds = [.. found];
        }

        groundOffset = 0.001f;
        rebuild = () => RebuildNavigation(navMeshSurface);
        StartCoroutine(DropGroundsRoutine());
    }

    public IEnumerator DropGroundsRoutine()
    {
        var nextIndex = 0;
        var dropped = 0;
        yield return WaitForFixedUpdate.Instance;
        while (!MainScene.isGameStart || MainScene.endGame)
        {
            yield return WaitForFixedUpdate.Instance;
        }

        while (true)
        {
            yield return YieldCache.GetWait(fallingTime);
            if (dropped >= fallingGrounds.Length - 1)
            {
                yield break;
            }

            FallingGround? tile;
            if (hasSequence)
            {
                tile = fallingGrounds[nextIndex++];
            }
            else if ((tile = DrawStandingTile()) is null)
            {
                yield break;
            }

            if (tile is not null)
            {
                tile.fallingDistance = fallingDistance;
                tile.fallingCurve = distance;
                tile.OffGround(rebuild);
            }

            dropped++;
        }
    }

    /// <summary>A random tile not yet sent off; none once every tile is off.</summary>
    private FallingGround? DrawStandingTile()
    {
        var standing = 0;
        foreach (var t in fallingGrounds)
        {
            if (t is { isOff: false })
            {
                standing++;
            }
        }

        if (standing == 0)
        {
            return null;
        }

        while (true)
        {
            var t = fallingGrounds[GameRandom.Range(0, fallingGrounds.Length)];
            if (t is { isOff: false })
            {
                return t;
            }
        }
    }
}

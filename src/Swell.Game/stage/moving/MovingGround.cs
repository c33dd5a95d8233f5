using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Content.Stages;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Moving;

/// <summary>A platform that waits for the run, sizes its riding rivals, then travels in a straight line to its
/// target carrying whoever stands on it, and there becomes ordinary ground: tag "Ground", layer 8, and a
/// rebuilt navigation surface.</summary>
public sealed class MovingGround : MonoBehaviour, IMovingGround
{
    public const float ArriveRadius = 5f;

    // Set by the stage builder, like an editor would.
    public Transform? targetTransform;
    public float startMoveDelayTime = 3f;
    public Transform ownTransform = null!;
    public float speed = 10f;
    public bool onGround;
    public NavMeshSurface? navSurface;
    public float[] startScale = [];
    public Vector3 direction;
    public bool moveStart;
    public List<Enemy> enemies = [];

    protected override void Awake()
    {
        if (targetTransform is null)
        {
            throw new InvalidOperationException($"{GameObject.Name} needs a target to travel to");
        }

        StopAllCoroutines();
        enemies.Clear();
        moveStart = false;
        ownTransform = Transform;
        onGround = false;
        navSurface = GameObject.FindWithTag("NavMeshSurface")?.GetComponent<NavMeshSurface>();
        direction = Vector3.Normalize(targetTransform.Position - ownTransform.Position);
        if (!float.IsFinite(direction.X))
        {
            direction = Vector3.Zero;
        }

        StartCoroutine(GroundMoveRoutine());
    }

    /// <summary>Moves a rider with the platform while it travels; a rival joins the list of riders while the
    /// list has sizes left to give.</summary>
    public void Carry(PlayerParents rider)
    {
        ArgumentNullException.ThrowIfNull(rider);
        if (onGround)
        {
            return;
        }

        if (rider is Enemy rival)
        {
            if (enemies.Count < startScale.Length)
            {
                enemies.Add(rival);
            }

            rival.onMovingGround = true;
        }

        if (moveStart)
        {
            rider.thisTransform.Position += direction * (speed * Time.FixedDeltaTime);
        }
    }

    public IEnumerator GroundMoveRoutine()
    {
        yield return WaitForFixedUpdate.Instance;
        while (!MainScene.isGameStart)
        {
            yield return WaitForFixedUpdate.Instance;
        }

        yield return YieldCache.GetWait(1f);
        for (var i = 0; i < enemies.Count && i < startScale.Length; i++)
        {
            var size = startScale[i];
            enemies[i].thisTransform.LocalScale = new Vector3(size, size, size);
            enemies[i].scale = size;
        }

        if (startMoveDelayTime < 1f)
        {
            startMoveDelayTime = 1f;
        }

        yield return YieldCache.GetWait(startMoveDelayTime - 1f);
        moveStart = true;
        var target = targetTransform!.Position;
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // A step longer than the arrival radius would jump past the target for ever: the last one is cut short.
            var stepLength = speed * Time.FixedDeltaTime;
            var remaining = Vector3.Distance(ownTransform.Position, target);
            ownTransform.Position += direction * MathF.Min(stepLength, remaining);
            if (Vector3.Distance(ownTransform.Position, target) < ArriveRadius || remaining <= stepLength)
            {
                Arrive(target);
                yield break;
            }
        }
    }

    private void Arrive(Vector3 target)
    {
        ownTransform.Position = target;
        onGround = true;
        GameObject.Tag = LocalPlayer.GroundTag;
        GameObject.Layer = GameLayers.Ground;
        navSurface?.BuildNavMesh();

        // The new ground joins the mesh, so the riders plan again from where they stand.
        foreach (var rival in enemies)
        {
            if (rival.isPlaying && !rival.removeName)
            {
                rival.onMovingGround = false;
                rival.GetPath();
            }
        }
    }
}

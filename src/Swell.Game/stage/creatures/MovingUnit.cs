using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Creatures;

/// <summary>A creature that walks its territory on the navigation mesh: wanders, may chase a character found in
/// its seek box, and after a death hides for 15 s and comes back where it died.</summary>
public abstract class MovingUnit : MonoBehaviour
{
    public const float RespawnDelay = 15f;
    private const float NoCandidate = 100000f;

    // Set by the stage builder, like an editor would.
    public NavMeshAgent? navMeshAgent;
    public float scale;
    public Vector3 wanderTarget;
    public Transform ownTransform = null!;
    public bool isActive;
    public GameObject? model;
    public Collider? boxCollider;
    public float speed;
    public float boundary = 200f;
    public Vector3 startPosition;
    public NavMeshPath path = new();
    public int cornerIndex;
    public float headingAngle;
    public bool isChasing;
    public Transform? target;
    public float chaseTimer;
    public float chaseTime;
    public float seekBoundary;
    public float minimunDistance;
    public bool pathStarted;
    public bool isAttacking;
    public float seekDelayTime = 2f;
    public float seekTimer;

    private readonly Collider[] seekHits = new Collider[64];

    protected override void Awake()
    {
        SetUp();
        StartCoroutine(WanderRoutine());
    }

    /// <summary>The creation step; kinds that add to it run this first.</summary>
    protected virtual void SetUp()
    {
        ownTransform = Transform;
        startPosition = ownTransform.Position;
        pathStarted = false;
        scale = ownTransform.LocalScale.Y * 0.5f;
        isActive = true;
        if (navMeshAgent is not null)
        {
            navMeshAgent.Speed = speed;
        }

        chaseTime = 0f;
        isAttacking = false;
        seekTimer = seekDelayTime + 1f;
    }

    /// <summary>A new random destination in the territory, which the agent walks to.</summary>
    public virtual void GetPath()
    {
        wanderTarget = NavMeshRandom.RandomNavSphere(startPosition, boundary * 0.5f);
        if (navMeshAgent is { IsOnNavMesh: true })
        {
            navMeshAgent.SetDestination(wanderTarget);
        }
    }

    /// <summary>The per-step routine, started at creation and at every reappearance.</summary>
    public virtual IEnumerator WanderRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            if (MainScene.isGameStart && !MainScene.winGame && Vector3.Distance(wanderTarget, ownTransform.Position) < 4f)
            {
                GetPath();
            }
        }
    }

    /// <summary>One physics step of turning and walking: toward the chased character, else along the path
    /// corners or toward the wander target. Arrival is measured on x and z, so a raised pivot still arrives.</summary>
    public virtual void MoveStep()
    {
        var step = Time.FixedDeltaTime;
        if (isChasing && target is not null && EngineObject.Exists(target.GameObject))
        {
            TurnAndWalk(target.Position, step * 5f);
            var dead = target.GameObject.GetComponent<PlayerParents>() is { isDead: true };
            if (dead)
            {
                isChasing = false;
            }

            if (isAttacking)
            {
                return;
            }

            chaseTimer += step;
            if (chaseTimer >= chaseTime || dead)
            {
                chaseTimer = 0f;
                isChasing = false;
            }

            if (OutsideTerritory())
            {
                isChasing = false;
                chaseTimer = 0f;
                GetPath();
            }

            if (navMeshAgent is not { IsOnNavMesh: true })
            {
                GetPath();
                isChasing = false;
            }

            return;
        }

        isChasing = false;
        var corners = path.Corners;
        if (corners.Count > 0)
        {
            var corner = corners[Math.Min(cornerIndex, corners.Count - 1)];
            TurnAndWalk(corner, step);
            if (FlatDistance(corner, ownTransform.Position) < 10f)
            {
                cornerIndex++;
                if (cornerIndex >= corners.Count)
                {
                    GetPath();
                    cornerIndex = 0;
                }
            }

            return;
        }

        TurnAndWalk(wanderTarget, step);
        if (FlatDistance(wanderTarget, ownTransform.Position) < 5f)
        {
            GetPath();
        }
    }

    /// <summary>The target scan over the seek box: a valid rival or the player becomes the chased one, the
    /// nearest of them when it is nearer than <see cref="minimunDistance"/>.</summary>
    public virtual void UpdateAction()
    {
        if (navMeshAgent is not { IsOnNavMesh: true })
        {
            return;
        }

        if (seekTimer > seekDelayTime)
        {
            seekTimer += Time.FixedDeltaTime;
            return;
        }

        seekTimer = 0f;
        if (OutsideTerritory())
        {
            return;
        }

        var half = seekBoundary * 0.5f;
        var count = Physics.OverlapBoxNonAlloc(startPosition, new Vector3(half, half, half), seekHits);
        var here = ownTransform.Position;
        var rivalSeen = false;
        var best = float.MaxValue;
        PlayerParents? nearest = null;
        for (var i = 0; i < count; i++)
        {
            var go = seekHits[i].GameObject;
            if (!go.CompareTag("Player") && !go.CompareTag("Enemy"))
            {
                continue;
            }

            float distance;
            if (go.TryGetComponent<Enemy>(out var rival))
            {
                distance = rival.removeName || rival.isPressed ? NoCandidate : Vector3.Distance(rival.thisTransform.Position, here);
                if (distance < NoCandidate)
                {
                    isChasing = true;
                    target = rival.thisTransform;
                    rivalSeen = true;
                }
            }
            else if (go.TryGetComponent<LocalPlayer>(out var player))
            {
                distance = player.isDead || player.isPressed ? NoCandidate : Vector3.Distance(player.thisTransform.Position, here);
                if (distance < NoCandidate && !rivalSeen)
                {
                    isChasing = true;
                    target = player.thisTransform;
                }
            }
            else
            {
                continue;
            }

            if (distance < best)
            {
                best = distance;
                nearest = go.GetComponent<PlayerParents>();
            }
        }

        if (nearest is not null && best < minimunDistance)
        {
            isChasing = true;
            target = nearest.thisTransform;
        }
    }

    /// <summary>Dies: every routine stops, the agent stands, and the unit comes back in place after 15 s.</summary>
    public void Death()
    {
        StopAllCoroutines();
        StartCoroutine(UnitRespawnRoutine());
    }

    public IEnumerator UnitRespawnRoutine()
    {
        model?.SetActive(false);
        if (boxCollider is not null)
        {
            boxCollider.Enabled = false;
        }

        isActive = false;

        // A walking agent would carry the hidden unit away from where it died.
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = false;
        }

        yield return YieldCache.GetWait(RespawnDelay);
        model?.SetActive(true);
        if (boxCollider is not null)
        {
            boxCollider.Enabled = true;
        }

        isActive = true;
        if (navMeshAgent is not null)
        {
            navMeshAgent.Enabled = true;
        }

        GetPath();
        StartCoroutine(WanderRoutine());
    }

    /// <summary>Whether the unit stands outside the square territory round its home.</summary>
    protected bool OutsideTerritory()
    {
        var p = ownTransform.Position;
        var half = boundary * 0.5f;
        return p.X > startPosition.X + half || p.X < startPosition.X - half || p.Z > startPosition.Z + half || p.Z < startPosition.Z - half;
    }

    protected static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>The yaw from <paramref name="from"/> toward <paramref name="to"/>: 0 along +z, 90 along +x.</summary>
    public static float Heading(Vector3 from, Vector3 to) => (MathF.Atan2(to.Z - from.Z, to.X - from.X) * -57.29578f) + 90f;

    /// <summary>Turns the transform toward the yaw by <paramref name="rate"/>, keeping its pitch and roll.</summary>
    public static void TurnToward(Transform transform, float yaw, float rate)
    {
        var euler = transform.EulerAngles;
        transform.Rotation = Quaternion.Slerp(transform.Rotation, QuaternionUtil.Euler(euler.X, yaw, euler.Z), Math.Clamp(rate, 0f, 1f));
    }

    private void TurnAndWalk(Vector3 aim, float rate)
    {
        headingAngle = Heading(ownTransform.Position, aim);
        TurnToward(ownTransform, headingAngle, rate);
        ownTransform.Position += ownTransform.Forward * (speed * Time.FixedDeltaTime);
    }
}

/*
 * Patrols between waypoints and turns a sighting into a timed attack. Each running step of
 * PatrolRoutine turns, moves and then scans; a tagged hit calls StartAttack, which raises isAttack
 * and switches the animator. Attack and EndAttack then arm and disarm the hit collider, and
 * EndAttack starts the cooldown that lowers isAttack again. That flag holds back the scan but not
 * the movement, so the monster keeps following its route during a swing.
 */
using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Hazards;

/// <summary>A creature that walks its waypoints, looks ahead with five rays and, when it sees a character,
/// plays its attack; the clip's <see cref="Attack"/> and <see cref="EndAttack"/> events arm and disarm its
/// <see cref="AttackCol"/>.</summary>
public sealed class AttackMonster : MonoBehaviour
{
    public const string AttackParameter = "Attack";
    public const string WalkParameter = "Walk";

    private const float ReachDistance = 5f;

    public Transform ownTransform = null!;
    public Animator? animator;
    public Transform[] movePositions = [];
    public Transform? visionPoint;
    public float visionRange = 20f;
    public float visioinAngle = 30f;
    public VisionCone? visionCone;
    public float targetYaw;
    public float speed = 8f;
    public int waypointIndex;
    public bool isAttack;
    public AttackCol? attackCol;
    public float damage = 1f;
    public float attackdelay = 1f;
    public bool randomMove;

    private readonly Quaternion[] rayTurns = new Quaternion[5];
    private int visionMask;
    private ResumableRoutine? cooldown;

    /// <summary>The swing lands: arms the hit collider for one hit.</summary>
    public void Attack()
    {
        // Ignored while isAttack is false. The flag stays up through the cooldown, not just
        // through the swing.
        if (isAttack && attackCol is not null)
        {
            attackCol.onHit = true;
        }
    }

    /// <summary>The swing is over: back to walking, and blind until the cooldown ends.</summary>
    public void EndAttack()
    {
        animator?.SetBool(AttackParameter, false);
        animator?.SetBool(WalkParameter, true);
        if (attackCol is not null)
        {
            // AttackCol disarms itself only when it hurts someone, so a swing that touched nobody
            // has to be disarmed here.
            attackCol.onHit = false;
        }

        // Every swing ends in a cooldown: one, rewound, serves them all unless the last is still running.
        cooldown = cooldown is { } current && current.TryRewind(this) ? current : new ResumableRoutine(this, AttackCooldownRoutine());
        cooldown.Start();
    }

    public void StartAttack()
    {
        // Stays set until the cooldown begun by EndAttack runs out, so one sighting starts one
        // attack instead of one on every step.
        isAttack = true;
        animator?.SetBool(AttackParameter, true);
        animator?.SetBool(WalkParameter, false);
    }

    protected override void Awake()
    {
        ownTransform = Transform;
        isAttack = false;
        waypointIndex = 0;
        visionMask = LayerMask.GetMask("PlayerColiision", "EnemyCollision");
        // Straight ahead first, then half and full angle to either side: 30 gives 0, 15, -15, 30
        // and -30 degrees. The order matters because the scan stops at the first ray that hits.
        // The count has to match the length of rayTurns.
        float[] angles = [0f, visioinAngle * 0.5f, -visioinAngle * 0.5f, visioinAngle, -visioinAngle];
        for (var i = 0; i < angles.Length; i++)
        {
            rayTurns[i] = QuaternionUtil.AngleAxis(angles[i], Vector3.UnitY);
        }

        if (attackCol is not null)
        {
            // Copied once, so a later change to damage does not reach the collider.
            attackCol.damage = damage;
        }

        if (visionCone is not null)
        {
            visionCone.ViewAngle = 2f * visioinAngle;
            var yScale = ownTransform.LocalScale.Y;
            // Divided by the vertical scale, so 20 at scale 2 becomes 10; a zero or negative scale
            // leaves the range undivided.
            visionCone.ViewRange = yScale > 0f ? visionRange / yScale : visionRange;
            var vp = (visionPoint ?? ownTransform).Position;
            visionCone.Transform.Position = new Vector3(vp.X, 0.1f, vp.Z);
        }

        if (movePositions.Length == 0)
        {
            Debug.LogError($"AttackMonster {Name}: no waypoints; it stands where it is.");
        }
    }

    protected override void OnEnable()
    {
        StartCoroutine(PatrolRoutine());
        animator?.SetBool(AttackParameter, false);
        animator?.SetBool(WalkParameter, true);
    }

    public IEnumerator PatrolRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            // Skips the step but keeps the routine alive. The length check also protects the
            // waypoint index and the modulo in the calls below.
            if (!MainScene.isGameStart || MainScene.winGame || movePositions.Length == 0)
            {
                continue;
            }

            TurnToWaypoint();
            PatrolStep();
            ScanForTargets();
        }
    }

    public void TurnToWaypoint()
    {
        var here = ownTransform.Position;
        var aim = movePositions[waypointIndex].Position;
        // Yaw 0 faces +Z, while Atan2 counts from +X in the opposite sense: a waypoint along +X
        // gives 0 + 90 = 90, one along +Z gives -90 + 90 = 0.
        targetYaw = (MathF.Atan2(aim.Z - here.Z, aim.X - here.X) * -57.29578f) + 90f;
        var euler = ownTransform.EulerAngles;
        var target = QuaternionUtil.Euler(euler.X, targetYaw, euler.Z);
        // Closes a share of the remaining angle, 8% for a 0.02 s step, so the heading eases round
        // instead of snapping.
        ownTransform.Rotation = QuaternionUtil.Slerp(ownTransform.Rotation, target, Time.DeltaTime * 4f);
    }

    public void PatrolStep()
    {
        ownTransform.Position += ownTransform.Forward * (speed * Time.DeltaTime);
        if (VectorUtil.FlatDistance(ownTransform.Position, movePositions[waypointIndex].Position) >= ReachDistance)
        {
            return;
        }

        waypointIndex = randomMove
            ? GameRandom.Range(0, movePositions.Length)
            : (waypointIndex + 1) % movePositions.Length;
    }

    public void ScanForTargets()
    {
        if (isAttack)
        {
            return;
        }

        var from = (visionPoint ?? ownTransform).Position;
        var forward = ownTransform.Forward;
        for (var i = 0; i < rayTurns.Length; i++)
        {
            var direction = Vector3.Transform(forward, rayTurns[i]);
            if (!Physics.Raycast(from, direction, out var hit, visionRange, visionMask, QueryTriggerInteraction.Ignore))
            {
                continue;
            }

            var go = hit.Collider!.GameObject;
            if (go.CompareTag(Enemy.PlayerTag) || go.CompareTag(Enemy.EnemyTag))
            {
                StartAttack();
            }

            // Whatever the ray hit ends the scan, tagged or not, so the remaining rays are not
            // cast.
            return;
        }
    }

    public IEnumerator AttackCooldownRoutine() => new Cooldown(this);

    /// <summary>Waits <see cref="attackdelay"/>, then lets the monster see again.</summary>
    private sealed class Cooldown(AttackMonster owner) : RewindableRoutine
    {
        protected override bool Begin()
        {
            // Read as the cooldown begins, so a changed delay counts from the next one.
            Current = YieldCache.GetWait(owner.attackdelay);
            return true;
        }

        protected override bool Step()
        {
            owner.isAttack = false;
            return false;
        }
    }
}

using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;

namespace Swell.Game.Stage.Moving;

/// <summary>An edible snowman that patrols its waypoints. Eaten, it hides for <see cref="respawnTime"/>, wakes up
/// at its start ("Awake") and walks again when its animation calls <see cref="PlayIdle"/>.</summary>
public sealed class MovingSnowman : MonoBehaviour, IEdibleItem
{
    public const string IdleTrigger = "Idle";
    public const string AwakeTrigger = "Awake";
    public const float ItemFactor = 2f;

    // Set by the stage builder, like an editor would.
    public Transform ownTransform = null!;
    public Animator? animator;
    public GameObject? wakeUpEffect;
    public GameObject? alwaysEffect;
    public MeshRenderer? skinnedMeshRenderer;
    public GameObject? shadow;
    public Transform[] movePositions = [];
    public bool randomMove;
    public float respawnTime = 20f;
    public float speed = 6f;
    public float scale = 6f;
    public bool isActive;
    public int positionIndex;
    public MeshRenderer[] meshRenderers = [];
    public CapsuleCollider? capsuleCollider;
    public float headingAngle;
    public float delayTime;
    public bool isWaiting;
    public Vector3 initPosition;

    // Made once each: a wake, a waypoint or a meal in play starts no new routine.
    private ResumableRoutine? walk;
    private ReusableDelay? lapPause;
    private ReusableDelay? comeBack;

    public bool IsEdible => isActive;

    protected override void Awake()
    {
        ownTransform = Transform;
        meshRenderers = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        capsuleCollider = GetComponent<CapsuleCollider>();
        initPosition = ownTransform.Position;
        walk = new ResumableRoutine(this, WanderRoutine());
        lapPause = new ReusableDelay(this, EndWaiting);
        comeBack = new ReusableDelay(this, WakeUp);
        if (movePositions.Length == 0)
        {
            throw new InvalidOperationException($"{GameObject.Name} needs at least one waypoint");
        }
    }

    protected override void Start()
    {
        // Without an animator nothing would ever call PlayIdle: the figure would never walk.
        if (animator is null)
        {
            PlayIdle();
        }
    }

    public void EatenBy(PlayerParents eater)
    {
        ArgumentNullException.ThrowIfNull(eater);
        if (!isActive)
        {
            return;
        }

        eater.GrowFromItem(scale, ItemFactor);
        RespawnRoutine();
    }

    /// <summary>Called by the figure's animation when it stands up: edible, and walking. A looping idle calls it
    /// again and again, so the walk restarts in one handle instead of stacking.</summary>
    public void PlayIdle()
    {
        animator?.SetTrigger(IdleTrigger);
        wakeUpEffect?.SetActive(false);
        if (capsuleCollider is not null)
        {
            capsuleCollider.Enabled = true;
        }

        shadow?.SetActive(true);
        alwaysEffect?.SetActive(true);
        isActive = true;
        walk!.Start();
    }

    /// <summary>Eaten: every routine stops and the hide-and-wake routine starts.</summary>
    public void RespawnRoutine()
    {
        StopAllCoroutines();
        Hide();
        comeBack!.Start(respawnTime);
    }

    public IEnumerator WanderRoutine()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            TurnToTarget();
            if (!isWaiting)
            {
                PatrolStep();
            }
        }
    }

    public void TurnToTarget()
    {
        var aim = movePositions[positionIndex].Position;
        headingAngle = Creatures.MovingUnit.Heading(ownTransform.Position, aim);
        Creatures.MovingUnit.TurnToward(ownTransform, headingAngle, Time.FixedDeltaTime * 4f);
    }

    public void PatrolStep()
    {
        ownTransform.Position += ownTransform.Forward * (speed * Time.FixedDeltaTime);
        var aim = movePositions[positionIndex].Position;
        var dx = aim.X - ownTransform.Position.X;
        var dz = aim.Z - ownTransform.Position.Z;
        if ((dx * dx) + (dz * dz) < 25f && NextPosition())
        {
            lapPause!.Start(delayTime);
        }
    }

    public IEnumerator NextPositionRoutine()
    {
        if (NextPosition())
        {
            yield return YieldCache.GetWait(delayTime);
        }

        EndWaiting();
    }

    // On to the next waypoint; true when a lap has ended and the snowman waits before the next.
    private bool NextPosition()
    {
        isWaiting = delayTime != 0f;
        if (randomMove)
        {
            positionIndex = GameRandom.Range(0, movePositions.Length);
            isWaiting = false;
            return false;
        }

        positionIndex = (positionIndex + 1) % movePositions.Length;
        if (positionIndex == 0)
        {
            return true;
        }

        isWaiting = false;
        return false;
    }

    private void EndWaiting() => isWaiting = false;

    public IEnumerator HideAndRespawnRoutine()
    {
        Hide();
        yield return YieldCache.GetWait(respawnTime);
        WakeUp();
    }

    private void Hide()
    {
        isActive = false;
        SetRenderers(false);
        if (capsuleCollider is not null)
        {
            capsuleCollider.Enabled = false;
        }

        shadow?.SetActive(false);
        alwaysEffect?.SetActive(false);
        isWaiting = false;
    }

    // Back at its start, standing up; the animation's end makes it edible and walking again.
    private void WakeUp()
    {
        ownTransform.Position = initPosition;
        positionIndex = 0;
        SetRenderers(true);
        wakeUpEffect?.SetActive(true);
        if (animator is null)
        {
            PlayIdle();
        }
        else
        {
            animator.SetTrigger(AwakeTrigger);
        }
    }

    private void SetRenderers(bool shown)
    {
        foreach (var r in meshRenderers)
        {
            r.Enabled = shown;
        }

        if (skinnedMeshRenderer is not null)
        {
            skinnedMeshRenderer.Enabled = shown;
        }
    }
}

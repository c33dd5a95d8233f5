using System.Collections;
using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>The common base of the player's character and the rivals: size, stats, the speed rule, growth,
/// the face and crown, vibration, and the moves that hazards start. A character's size is its uniform local
/// scale. Hazards act on a character only through the overridable operations, so each kind gets its own
/// version.</summary>
public abstract partial class PlayerParents : MonoBehaviour
{
    public const string MoveParameter = "Move";

    public int moveHash;
    public float speed;
    public Transform thisTransform = null!;
    public float scale;
    public float directionAngle;
    public int identity;
    public string playerName = string.Empty;
    public string country = string.Empty;
    public Vector3 position;
    public bool isDead;
    public Rigidbody? playerBody;
    public Animator? playerAnimator;
    public Transform? model;
    public TrailRenderer? trailRenderer;
    public GameObject[] snowEffects = [];
    public bool outOfStage;
    public GameObject? crownPrefab;
    public Transform? facePos;
    public GameObject? face;
    public float baseSpeed = 20f;
    public GameObject? destroyEffect;
    public GameObject? hitEffect;
    public bool hitEffectOn;
    public float continueScale;
    public float vibrateTimer = 10f;
    public float animSpeed = 1f;
    public Vector3 groundPoint;
    public float increaseRatio = 0.4f;
    public float increaseColRatio = 0.5f;
    public float increaseItemRatio = 2f / 3f;
    public float reduceRatio = 15f;
    public float onceIncreaseRatio = 2f;
    public float defenceRatio = 0.2f;
    public float attackRatio = 0.1f;
    public float growthRatio = 0.1f;
    public float growthOnceRatio = 0.5f;
    public float growthItemRatio = 0.5f;
    public GameObject? formUp;
    public bool onSlope;
    public float speedStat;
    public float growthStat;
    public SnowEffect? snowEffectLeft;
    public SnowEffect? snowEffectRight;
    public bool onIce;
    public ResumableRoutine? moveRoutine;
    public ResumableRoutine? iceRoutine;
    public Vector3 slideDirection;
    public Vector3 iceEntryRotation;
    public SphereCollider? colliderCol;
    public SphereCollider? colliderTrigger;
    public bool isPressed;
    public bool inTyphoon;
    public bool usePortal;
    public bool useRope;
    public bool isJump;
    public float speedUpRatio = 1f;
    public GameObject? insideCollider;
    public float ropeSpeed;
    public bool isFalling;
    public NavMeshSurface? navSurface;
    public Coroutine? hitEffectRoutine;
    public GameObject? shadow;
    public bool crushed;
    public Coroutine? ropeRoutine;

    protected PlayerParents()
    {
        moveHash = Animator.StringToHash(MoveParameter);
    }

    // The overridable operations, in their slot order. Hazards call only these.
    public virtual void EndJump() => EndJumpBase();

    public virtual void UseRope(Vector3 normal, float ropeSpeedValue, float time) => UseRopeBase(normal, ropeSpeedValue, time);

    public virtual IEnumerator JumpCorou(Vector3 destination, LocalPlayer? attacker) => JumpRoutine(destination, attacker);

    /// <summary>The hammer's press; a dead character is not pressed.</summary>
    public virtual void Pressed()
    {
        // A character already lying flat is not pressed again: its flat height is not its size.
        if (!isDead && !isPressed)
        {
            StartCoroutine(PressedRoutine());
        }
    }

    public virtual void SetStat() => SetStatBase();

    public virtual void UsePortal(Vector3 targetPosition, Vector3 targetRotation) => UsePortalBase(targetPosition, targetRotation);

    public virtual void EatSpeedItem(float ratio, float time) => StartCoroutine(EatSpeedItemCorou(ratio, time));

    public virtual void Init() => InitBase();

    public virtual void MoveStep() => speed = SpeedRule();

    public virtual void StuckInTyphoon(float time, Vector3 centre)
    {
        if (!inTyphoon)
        {
            StartCoroutine(SpinRoutine(time, centre));
        }
    }

    public virtual void GetDamaged(float damage, LocalPlayer? attacker)
    {
        if (AcceptHit())
        {
            ApplyDamage(damage, attacker);
        }
    }

    public virtual IEnumerator UseRopeCorou(float time) => RopeRoutine(time);

    public virtual void Jump(Vector3 destination, LocalPlayer? attacker) => StartCoroutine(JumpCorou(destination, attacker));
}

using System.Collections;
using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Flow;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Stage.Hazards;

/// <summary>A hazard that hangs, falls after a delay while its shadow on the ground darkens, sticks into the
/// ground hurting the first character under it, stays a while and hangs again.</summary>
public sealed class Icicle : MonoBehaviour
{
    public const float shadowMaxAlpha = 130f / 255f;

    // Height above the ground at which the shadow is fully clear.
    private const float FadeHeight = 230f;

    public float gravityScale = 100f;
    public LayerMask groundMask;
    public float checkLength = 10f;
    public float burrowLength = 2f;
    public MeshRenderer? shadow;
    public float fallDelayTime = 5f;
    public float remainTime = 5f;
    public float damage = 1f;
    public CollisionDetector? detector;
    public Vector3 velocity;
    public RaycastHit[] groundHits = [];
    public Transform? groundTransform;
    public float groundHeight;
    public float startHeight;
    public PlayerParents? hitPlayer;

    private Material? shadowMaterial;
    private Vector3 lastPosition;

    protected override void Awake()
    {
        groundHits = new RaycastHit[5];
        detector ??= GetComponentInChildren<CollisionDetector>();
        startHeight = Transform.Position.Y;
        if (shadow is not null)
        {
            // Its own copy, so one icicle's fade never shows on another's shadow.
            shadowMaterial = shadow.Material is { } m ? new Material(m) : new Material("Icicle shadow", Color.Black);
            shadow.Material = shadowMaterial;
        }
    }

    protected override void OnEnable()
    {
        groundTransform = null;
        velocity = Vector3.Zero;
        StartCoroutine(FallRoutine());
    }

    /// <summary>Cycle after cycle: hang, wait for the run and the delay, fall, land, rest. Each cycle starts
    /// over as a fresh enable would, in the same routine, so a stage of icicles makes no garbage.</summary>
    public IEnumerator FallRoutine()
    {
        while (true)
        {
            SetShadowAlpha(0f);
            var p = Transform.Position;
            Transform.Position = p with { Y = startHeight };
            lastPosition = Transform.Position;
            while (!MainScene.isGameStart)
            {
                yield return WaitForFixedUpdate.Instance;
            }

            yield return YieldCache.GetWait(fallDelayTime);
            while (true)
            {
                yield return null;
                if (MainScene.winGame)
                {
                    continue;
                }

                var dt = Time.DeltaTime;
                lastPosition = Transform.Position;
                velocity += -Vector3.UnitY * (gravityScale * dt);
                Transform.Position += velocity * dt;
                PlaceShadow();
                if (groundTransform is null)
                {
                    continue;
                }

                var height = Transform.Position.Y;
                SetShadowAlpha(shadowMaxAlpha * (1f - Math.Clamp((height - groundHeight) / FadeHeight, 0f, 1f)));
                if (height < groundHeight - 1f)
                {
                    Land();
                    break;
                }
            }

            yield return YieldCache.GetWait(remainTime);
            groundTransform = null;
            velocity = Vector3.Zero;
        }
    }

    /// <summary>Looks for the ground below. The ray starts where the icicle was a frame ago and reaches as far
    /// as it moved since, so a long frame cannot carry it past the ground unseen.</summary>
    public void PlaceShadow()
    {
        var down = -Transform.Up;
        var moved = Vector3.Distance(lastPosition, Transform.Position);
        var count = Physics.RaycastNonAlloc(lastPosition, down, groundHits, checkLength + moved, groundMask, QueryTriggerInteraction.Ignore);
        var taken = false;
        var candidate = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = groundHits[i].Collider?.Transform;
            if (t is null || t == groundTransform)
            {
                continue;
            }

            groundTransform = t;
            candidate = taken ? Math.Max(candidate, groundHits[i].Point.Y) : groundHits[i].Point.Y;
            taken = true;
        }

        if (!taken)
        {
            return;
        }

        groundHeight = candidate;
        if (shadow is not null)
        {
            var s = shadow.Transform.Position;
            shadow.Transform.Position = s with { Y = groundHeight + 0.1f };
        }
    }

    private void Land()
    {
        var p = Transform.Position;
        Transform.Position = p with { Y = groundHeight };
        Transform.LocalPosition -= new Vector3(0f, burrowLength, 0f);
        hitPlayer = null;
        if (detector is null || !detector.detected)
        {
            return;
        }

        foreach (var hit in detector.results)
        {
            if (hit?.GetComponentInParent<PlayerParents>() is { isDead: false } character)
            {
                hitPlayer = character;
                character.GetDamaged(damage, null);
                return;
            }
        }
    }

    private void SetShadowAlpha(float alpha)
    {
        if (shadowMaterial is not null)
        {
            shadowMaterial.Color = shadowMaterial.Color with { A = alpha };
        }
    }
}

using Swell.Engine;

namespace Swell.Game.Stage.Hazards;

/// <summary>A pooled projectile: it flies toward its target for <see cref="lifeDuration"/> and goes back to
/// the pool, or on its first collision bursts into its impact effect and goes back at once.</summary>
public sealed class Bullet : MonoBehaviour
{
    private const float ImpactEffectLife = 1f;

    public Transform? target;
    public float speed;
    public float lifeDuration = 1f;
    public float remainingLife;
    public Transform bulletTransform = null!;

    /// <summary>The template of the impact effect; each hit pulls its own copy from the pool.</summary>
    public GameObject? impactParticle;
    public Vector3 impactNormal = Vector3.UnitY;
    public bool hasHit;

    protected override void Awake()
    {
        bulletTransform = Transform;
        remainingLife = lifeDuration;
    }

    // A bullet pulled again starts a fresh life.
    protected override void OnEnable()
    {
        remainingLife = lifeDuration;
        hasHit = false;
        FaceTarget();
    }

    protected override void Start() => FaceTarget();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        bulletTransform.Position += bulletTransform.Forward * (speed * dt);
        remainingLife -= dt;
        if (remainingLife <= 0f)
        {
            ObjectManager.Push(GameObject);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (hasHit)
        {
            return;
        }

        hasHit = true;
        if (impactParticle is not null)
        {
            var effect = ObjectManager.Pull(impactParticle);
            effect.Transform.SetParent(null, worldPositionStays: true);
            effect.Transform.Position = bulletTransform.Position;
            effect.Transform.Rotation = UpAlong(impactNormal);
            effect.SetActive(true);
            effect.GetComponent<ParticleSystem>()?.Play();
            ObjectManager.ReservePush(effect, ImpactEffectLife, useRealTime: false);
        }

        ObjectManager.Push(GameObject);
    }

    /// <summary>A turn whose up axis points along <paramref name="normal"/>.</summary>
    private static Quaternion UpAlong(Vector3 normal)
    {
        var up = VectorUtil.SafeNormalize(normal);
        if (up == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        var side = MathF.Abs(up.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        return QuaternionUtil.LookRotation(Vector3.Normalize(Vector3.Cross(side, up)), up);
    }

    private void FaceTarget()
    {
        if (Exists(target) && bulletTransform is not null)
        {
            bulletTransform.LookAt(target.Position);
        }
    }
}

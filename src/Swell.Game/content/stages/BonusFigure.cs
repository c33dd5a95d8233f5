using Swell.Engine;
using Swell.Game.Stage;

namespace Swell.Game.Content.Stages;

/// <summary>The edible snowman of the ordinary stages: a character that rolls into it grows, and it pops back
/// up a while later. Its "Awake" clip grows it out of the ground and ends by making it edible again.</summary>
internal static class BonusFigure
{
    public const string IdleState = "Idle";
    public const string AwakeState = "Awake";

    /// <summary>What an eater grows by, through the item rule.</summary>
    public const float ItemScale = 10f;

    private const float AwakeLength = 0.6f;
    private const float Height = 3.4f;

    private static readonly Color SnowWhite = Color.FromBytes(246, 249, 255);
    private static readonly Color Coal = Color.FromBytes(40, 40, 48);
    private static readonly Color Carrot = Color.FromBytes(255, 140, 40);
    private static readonly Color Scarf = Color.FromBytes(230, 50, 60);

    /// <summary>A figure standing on a top height at (x, z).</summary>
    public static GameObject Place(StageKit kit, float x, float z, float top)
    {
        var go = new GameObject("Bonus") { Tag = "Bonus" };
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = new Vector3(x, top, z);
        go.Transform.EulerAngles = new Vector3(0f, 180f, 0f);

        var shadow = Body(go);
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller();

        var bonus = go.AddComponent<Bonus>();
        bonus.animator = animator;
        bonus.scale = ItemScale;
        bonus.shadow = shadow;
        bonus.wakeUpEffect = Puff(go);
        bonus.alwaysEffect = Sparkles(go);
        bonus.alwaysEffect.SetActive(true);
        return go;
    }

    /// <summary>The figure's trigger capsule, its snowman model and its blob shadow (returned).</summary>
    internal static GameObject Body(GameObject go)
    {
        // Set before the item's own Awake finds the renderers and the collider.
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Center = new Vector3(0f, Height * 0.5f, 0f);
        capsule.Radius = 1.3f;
        capsule.Height = Height;

        var model = go.CreateChild("Figure");
        Ball(model, "Body", new Vector3(0f, 1.1f, 0f), 2.2f, SnowWhite);
        Ball(model, "Head", new Vector3(0f, 2.65f, 0f), 1.5f, SnowWhite);
        Part(model, "Scarf", PrimitiveMesh.Cylinder, new Vector3(0f, 2.05f, 0f), new Vector3(1.45f, 0.14f, 1.45f), Scarf);
        Part(model, "Nose", PrimitiveMesh.Capsule, new Vector3(0f, 2.65f, 0.85f), new Vector3(0.18f, 0.25f, 0.18f), Carrot).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Ball(model, "Eye L", new Vector3(-0.28f, 2.9f, 0.62f), 0.18f, Coal);
        Ball(model, "Eye R", new Vector3(0.28f, 2.9f, 0.62f), 0.18f, Coal);
        Ball(model, "Button", new Vector3(0f, 1.4f, 1.05f), 0.2f, Coal);

        var shadow = go.CreateChild("Shadow");
        shadow.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        shadow.Transform.LocalScale = new Vector3(2.8f, 0.02f, 2.8f);
        StageKit.Render(shadow, new Color(0f, 0f, 0f, 0.35f), PrimitiveMesh.Cylinder).CastShadows = false;

        return shadow;
    }

    /// <summary>"Idle" sways gently; "Awake" grows the figure out of the ground and then calls
    /// <see cref="Bonus.PlayIdle"/>.</summary>
    public static AnimatorController Controller() =>
        Controller(static go => go.GetComponent<Bonus>()?.PlayIdle(), startAwake: false);

    /// <summary>The same clips for any figure: the "Awake" clip ends by calling <paramref name="playIdle"/>; with
    /// <paramref name="startAwake"/> the figure begins by standing up, so the first call comes on its own.</summary>
    internal static AnimatorController Controller(Action<GameObject> playIdle, bool startAwake)
    {
        var c = new AnimatorController("Bonus figure").AddTrigger(Bonus.IdleTrigger).AddTrigger(Bonus.AwakeTrigger);
        var idle = c.AddState(IdleState, new AnimationClip("Idle", 2.4f, loop: true, PoseIdle));
        var awakeClip = new AnimationClip("Awake", AwakeLength, loop: false, PoseAwake);
        awakeClip.AddEvent(AwakeLength, nameof(Bonus.PlayIdle), playIdle);
        var awake = c.AddState(AwakeState, awakeClip);
        if (startAwake)
        {
            c.EntryState = awake;
        }

        c.AddAnyStateTransition(awake).AddCondition(AnimatorConditionMode.If, 0f, Bonus.AwakeTrigger);
        awake.AddTransition(idle).AddCondition(AnimatorConditionMode.If, 0f, Bonus.IdleTrigger);
        return c;
    }

    private static void PoseIdle(Transform root, float t) => Pose(root, 1f, 4f * MathF.Sin(t * MathF.Tau));

    // A quick rise with a little overshoot, from nothing to full size.
    private static void PoseAwake(Transform root, float t)
    {
        var u = Math.Clamp(t, 0f, 1f);
        var rise = 1f + (1.3f * MathF.Pow(u - 1f, 3f)) + (0.3f * MathF.Pow(u - 1f, 2f));
        Pose(root, Math.Max(rise, 0.01f), 0f);
    }

    private static void Pose(Transform root, float size, float sway)
    {
        // The model is the first child; a lookup by name would cost a string split every frame.
        if (root.ChildCount == 0)
        {
            return;
        }

        var model = root.GetChild(0);

        model.LocalScale = new Vector3(size, size, size);
        model.LocalEulerAngles = new Vector3(0f, 0f, sway);
    }

    internal static GameObject Puff(GameObject root)
    {
        var go = root.CreateChild("WakeUpEffect");
        go.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = AwakeLength;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, 30)];
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.StartLifetime = FloatRange.Between(0.4f, 0.8f);
        p.StartSpeed = FloatRange.Between(3f, 7f);
        p.StartSize = FloatRange.Between(0.25f, 0.5f);
        p.StartColor = new Color(0.95f, 0.97f, 1f, 0.9f);
        p.GravityModifier = 1f;
        p.Shape = ParticleShape.Sphere;
        p.Radius = 1f;
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        p.Material = new Material("Puff", Color.White);
        go.SetActive(false);
        return go;
    }

    // Slow sparkles rising round the figure while it can be eaten, so it reads as a pickup from afar.
    internal static GameObject Sparkles(GameObject root)
    {
        var go = root.CreateChild("AlwaysEffect");
        go.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var p = go.AddComponent<ParticleSystem>();
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.EmissionRate = 6f;
        p.StartLifetime = FloatRange.Between(1f, 1.6f);
        p.StartSpeed = FloatRange.Between(1.5f, 2.5f);
        p.StartSize = FloatRange.Between(0.12f, 0.22f);
        p.StartColor = ColorRange.Between(new Color(1f, 0.95f, 0.55f), new Color(0.7f, 0.9f, 1f));
        p.Shape = ParticleShape.Cone;
        p.ConeAngle = 10f;
        p.Radius = 1.4f;
        p.MaxParticles = 16;
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        p.Material = new Material("Sparkle", Color.White);
        return go;
    }

    private static GameObject Ball(GameObject parent, string name, Vector3 at, float size, Color color) =>
        Part(parent, name, PrimitiveMesh.Sphere, at, new Vector3(size, size, size), color);

    private static GameObject Part(GameObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color color)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        StageKit.Render(go, color, mesh);
        return go;
    }
}

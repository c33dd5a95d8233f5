using Swell.Engine;
using Swell.Game.Stage.Devices;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Content.Stages;

/// <summary>The hazard devices laid into a stage the way an editor would: fire grills, icicles, bulldozers,
/// portal pairs, speed items, a cannon with its pooled bullets. There is no art: each is built from the
/// primitive shapes in colours that read at a glance.</summary>
internal static class DeviceModels
{
    private static readonly Color Metal = Color.FromBytes(70, 70, 80);
    private static readonly Color Grill = Color.FromBytes(230, 110, 40);
    private static readonly Color IceBlue = Color.FromBytes(170, 225, 255);
    private static readonly Color Dozer = Color.FromBytes(250, 190, 30);
    private static readonly Color Boost = Color.FromBytes(255, 230, 40);

    /// <summary>The mask of the characters' solid colliders: what devices look for.</summary>
    public static LayerMask CharacterMask => LayerMask.GetMask("PlayerColiision", "EnemyCollision");

    /// <summary>A fire grill: a square pad whose detector hurts whoever is on it while it burns. Timed grills
    /// burn <paramref name="onTime"/> s after each <paramref name="offTime"/> s of rest; untimed ones always.</summary>
    public static AttackUnit FireGrill(StageKit kit, float x, float z, float top, float size, float damage, float offTime = 0f, float onTime = 0f)
    {
        var go = Under(kit, "Fire grill", new Vector3(x, top, z));
        Part(go, "Pad", PrimitiveMesh.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(size, 0.3f, size), Metal);
        for (var i = 0; i < 4; i++)
        {
            var bar = (-0.375f + (i * 0.25f)) * size;
            Part(go, "Bar", PrimitiveMesh.Cube, new Vector3(bar, 0.3f, 0f), new Vector3(size * 0.08f, 0.15f, size * 0.9f), Grill);
        }

        var sensor = go.CreateChild("Detector");
        var detector = sensor.AddComponent<CollisionDetector>();
        detector.shape = DetectorShape.Box;
        detector.size = new Vector3(size, 6f, size);
        detector.centerOffset = new Vector3(0f, 3f, 0f);
        detector.layerMask = CharacterMask;
        detector.resultLength = 8;

        var unit = go.AddComponent<AttackUnit>();
        unit.damage = damage;
        unit.effects = [Flames(go, size)];
        unit.bonusStage = offTime > 0f;
        unit.autoAttack = offTime <= 0f;
        unit.attackDelayTime = offTime;
        unit.bonusAttackTime = onTime;
        unit.attackTime = onTime > 0f ? onTime : 2f;
        return unit;
    }

    /// <summary>An icicle hanging <paramref name="height"/> above the ground at <paramref name="top"/>, with its
    /// shadow on that ground and a ground ray long enough to find it from the top.</summary>
    public static Icicle Icicle(StageKit kit, float x, float z, float top, float height, float delay, float remain)
    {
        var root = Under(kit, "Icicle", new Vector3(x, top, z));
        var go = root.CreateChild("Spike");
        go.Transform.Position = new Vector3(x, top + height, z);

        // The pivot is the tip: the spike stands above it.
        Part(go, "Spike", PrimitiveMesh.Capsule, new Vector3(0f, 3.5f, 0f), new Vector3(1.2f, 3.5f, 1.2f), IceBlue);
        Part(go, "Root", PrimitiveMesh.Cylinder, new Vector3(0f, 7f, 0f), new Vector3(2.4f, 0.6f, 2.4f), Color.FromBytes(220, 240, 255));
        var sensor = go.CreateChild("Detector");
        var detector = sensor.AddComponent<CollisionDetector>();
        detector.shape = DetectorShape.Box;
        detector.size = new Vector3(5f, 10f, 5f);
        detector.centerOffset = new Vector3(0f, 2f, 0f);
        detector.layerMask = CharacterMask;

        var shadow = root.CreateChild("Shadow");
        shadow.Transform.Position = new Vector3(x, top + 0.1f, z);
        shadow.Transform.LocalScale = new Vector3(6f, 0.02f, 6f);
        var shadowRenderer = StageKit.Render(shadow, new Color(0f, 0f, 0.1f, 0f), PrimitiveMesh.Cylinder);
        shadowRenderer.CastShadows = false;

        var icicle = go.AddComponent<Icicle>();
        icicle.groundMask = LayerMask.GetMask("Ground", "Ice");
        icicle.checkLength = height + 10f;
        icicle.shadow = shadowRenderer;
        icicle.detector = detector;
        icicle.fallDelayTime = delay;
        icicle.remainTime = remain;
        icicle.damage = 2f;
        return icicle;
    }

    /// <summary>A bulldozer driving the loop through <paramref name="loop"/>, its blade in front. It is solid:
    /// the physics step shoves whoever stands in its way.</summary>
    public static BullDozer BullDozer(StageKit kit, float top, float speed, params (float X, float Z)[] loop)
    {
        var go = Under(kit, "Bulldozer", new Vector3(loop[0].X, top, loop[0].Z));

        // A kinematic body: the physics step knows it moves, and shoves what it drives into.
        var drive = go.AddComponent<Rigidbody>();
        drive.IsKinematic = true;
        drive.UseGravity = false;
        var body = Part(go, "Body", PrimitiveMesh.Cube, new Vector3(0f, 2.2f, 0f), new Vector3(7f, 3.2f, 9f), Dozer);
        body.AddComponent<BoxCollider>();
        Part(go, "Cab", PrimitiveMesh.Cube, new Vector3(0f, 5f, -1.5f), new Vector3(5f, 2.6f, 4f), Color.FromBytes(90, 160, 220));
        var blade = Part(go, "Blade", PrimitiveMesh.Cube, new Vector3(0f, 1.8f, 5.6f), new Vector3(10f, 3.2f, 1f), Color.FromBytes(150, 150, 160));
        blade.AddComponent<BoxCollider>();
        foreach (var side in new[] { -1f, 1f })
        {
            Part(go, "Track", PrimitiveMesh.Cube, new Vector3(side * 3.8f, 0.9f, 0f), new Vector3(1.4f, 1.8f, 9.5f), Color.FromBytes(40, 40, 40));
        }

        var points = new Transform[loop.Length];
        for (var i = 0; i < loop.Length; i++)
        {
            points[i] = Under(kit, $"Dozer point {i}", new Vector3(loop[(i + 1) % loop.Length].X, top, loop[(i + 1) % loop.Length].Z)).Transform;
        }

        go.Transform.LookAt(points[0].Position);
        var dozer = go.AddComponent<BullDozer>();
        dozer.movePositions = points;
        dozer.speed = AnimationCurve.EaseInOut(0f, speed * 0.3f, 1.5f, speed);
        return dozer;
    }

    /// <summary>Two pads that send characters to each other; each turns its arrivals along its own facing.</summary>
    public static (Portal A, Portal B) PortalPair(StageKit kit, Vector3 a, float yawA, Vector3 b, float yawB)
    {
        var first = Pad(kit, "Portal A", a, yawA, Color.FromBytes(80, 200, 255));
        var second = Pad(kit, "Portal B", b, yawB, Color.FromBytes(255, 120, 220));
        first.otherPortal = second;
        second.otherPortal = first;
        return (first, second);
    }

    /// <summary>A speed pickup: a yellow chevron over a pedestal, tagged like the items rivals go for.</summary>
    public static SpeedItem SpeedItem(StageKit kit, float x, float z, float top)
    {
        var go = Under(kit, "SpeedItem", new Vector3(x, top + 1.8f, z));
        go.Tag = "Bonus";
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(4f, 4f, 4f);
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = Part(go, "Chevron", PrimitiveMesh.Cube, new Vector3(side * 0.7f, 0f, 0f), new Vector3(0.6f, 0.6f, 2.2f), Boost);
            arm.Transform.LocalEulerAngles = new Vector3(0f, side * -40f, 0f);
        }

        Part(go, "Glow", PrimitiveMesh.Cylinder, new Vector3(0f, -1.6f, 0f), new Vector3(3f, 0.1f, 3f), Color.FromBytes(255, 240, 120, 150));
        var item = go.AddComponent<SpeedItem>();
        item.speedUpRatio = 1.6f;
        item.speedUpTime = 3f;
        return item;
    }

    /// <summary>A cannon at the near end of a lane that, during a run, fires pooled bullets at a backstop.</summary>
    public static BulletLauncher Cannon(StageKit kit, GameObject bullet, Vector3 at, Vector3 aim, float interval)
    {
        var go = Under(kit, "Cannon", at);
        go.Transform.LookAt(aim with { Y = at.Y });
        Part(go, "Base", PrimitiveMesh.Cube, new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), Metal);
        var barrel = Part(go, "Barrel", PrimitiveMesh.Cylinder, new Vector3(0f, 2.5f, 1f), new Vector3(1.4f, 1.5f, 1.4f), Color.FromBytes(40, 40, 50));
        barrel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var muzzle = go.CreateChild("Muzzle");
        muzzle.Transform.LocalPosition = new Vector3(0f, 2.5f, 3.2f);
        var target = Under(kit, "Cannon target", aim);
        var launcher = go.AddComponent<BulletLauncher>();
        launcher.bulletPrefab = bullet;
        launcher.muzzle = muzzle.Transform;
        launcher.target = target.Transform;
        launcher.fireInterval = interval;
        return launcher;
    }

    /// <summary>The bullet template: a dark ball on a kinematic body, so that it meets what it flies into.</summary>
    public static GameObject BulletTemplate()
    {
        var go = GameObject.CreateTemplate("Bullet");
        go.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<SphereCollider>().Radius = 0.5f;
        StageKit.Render(go, Color.FromBytes(30, 30, 35), PrimitiveMesh.Sphere);
        var bullet = go.AddComponent<Bullet>();
        bullet.speed = 45f;
        bullet.lifeDuration = 2f;
        bullet.impactParticle = SparkTemplate();
        return go;
    }

    /// <summary>An empty object in the stage at a world position.</summary>
    public static GameObject Under(StageKit kit, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = at;
        return go;
    }

    public static GameObject Part(GameObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color color)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        StageKit.Render(go, color, mesh);
        return go;
    }

    private static Portal Pad(StageKit kit, string name, Vector3 at, float yaw, Color color)
    {
        var go = Under(kit, name, at);
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0f, 2f, 0f);
        trigger.Size = new Vector3(6f, 4f, 6f);
        Part(go, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.1f, 0f), new Vector3(8f, 0.15f, 8f), color);
        Part(go, "Core", PrimitiveMesh.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(5.5f, 0.15f, 5.5f), Color.FromBytes(30, 20, 60));
        Part(go, "Arrow", PrimitiveMesh.Cube, new Vector3(0f, 0.3f, 2.5f), new Vector3(1f, 0.1f, 2f), color);
        var swirl = go.CreateChild("Swirl").AddComponent<ParticleSystem>();
        swirl.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        swirl.EmissionRate = 12f;
        swirl.StartLifetime = FloatRange.Between(0.6f, 1f);
        swirl.StartSpeed = FloatRange.Between(3f, 5f);
        swirl.StartSize = FloatRange.Between(0.3f, 0.5f);
        swirl.StartColor = color;
        swirl.Shape = ParticleShape.Cone;
        swirl.ConeAngle = 5f;
        swirl.Radius = 2.5f;
        swirl.MaxParticles = 24;
        swirl.Material = new Material("Swirl", Color.White);
        return go.AddComponent<Portal>();
    }

    private static ParticleSystem Flames(GameObject go, float size)
    {
        var p = go.CreateChild("Flames").AddComponent<ParticleSystem>();
        p.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        p.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        p.PlayOnAwake = false;
        p.EmissionRate = 40f;
        p.StartLifetime = FloatRange.Between(0.4f, 0.8f);
        p.StartSpeed = FloatRange.Between(4f, 8f);
        p.StartSize = FloatRange.Between(0.8f, 1.5f);
        p.StartColor = ColorRange.Between(Color.FromBytes(255, 200, 40), Color.FromBytes(255, 70, 20));
        p.Shape = ParticleShape.Box;
        p.BoxSize = new Vector3(size * 0.9f, size * 0.9f, 0.2f);
        p.MaxParticles = 60;
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        p.Material = new Material("Flame", Color.White);
        return p;
    }

    private static GameObject SparkTemplate()
    {
        var go = GameObject.CreateTemplate("Spark");
        var p = go.AddComponent<ParticleSystem>();
        p.Loop = false;
        p.Duration = 1f;
        p.EmissionRate = 0f;
        p.Bursts = [new ParticleBurst(0f, 20)];
        p.StartLifetime = FloatRange.Between(0.3f, 0.6f);
        p.StartSpeed = FloatRange.Between(6f, 12f);
        p.StartSize = FloatRange.Between(0.3f, 0.6f);
        p.StartColor = ColorRange.Between(Color.FromBytes(255, 240, 150), Color.FromBytes(255, 140, 40));
        p.Shape = ParticleShape.Sphere;
        p.Radius = 0.5f;
        p.SimulationSpace = ParticleSystemSimulationSpace.World;
        p.SizeOverLifetime = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        p.Material = new Material("Spark", Color.White);
        return go;
    }
}

using Swell.Engine;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Content.Stages;

/// <summary>The devices that act on characters themselves: hammers, jump panels, ropes, wipers and pinwheels.</summary>
internal static partial class DeviceKit
{
    // The hammer's arm pivots this high and lands this far ahead; its head covers this much floor.
    private const float HammerPivot = 2.5f;
    private const float HammerReach = 10f;
    private const float HammerSwing = 88f;
    private static readonly Vector3 HammerHead = new(8f, 5f, 6f);

    private static readonly Color Wood = Color.FromBytes(150, 100, 60);
    private static readonly Color HeadRed = Color.FromBytes(190, 40, 45);
    private static readonly Color PanelOrange = Color.FromBytes(255, 150, 40);
    private static readonly Color ArrowYellow = Color.FromBytes(255, 240, 120);
    private static readonly Color RopeWhite = Color.FromBytes(245, 245, 250);
    private static readonly Color Wind = new(0.45f, 0.7f, 1f, 0.5f);

    /// <summary>A hammer standing at (x, z) whose arm slams down <see cref="HammerReach"/> ahead along the yaw,
    /// with a shadow that darkens on the landing spot as the arm comes down.</summary>
    public static Hammer Hammer(StageKit kit, float x, float z, float top, float yaw, float rest, float playDelay = 0f)
    {
        var root = Root(kit, "Hammer", x, z, top, yaw);
        Part(root, "Post", PrimitiveMesh.Cube, new Vector3(0f, HammerPivot * 0.5f, 0f), new Vector3(3f, HammerPivot, 3f), DarkSteel, solid: true);
        var arm = root.CreateChild("Arm");
        arm.Transform.LocalPosition = new Vector3(0f, HammerPivot, 0f);
        Part(arm, "Handle", PrimitiveMesh.Cube, new Vector3(0f, HammerReach * 0.5f, 0f), new Vector3(1.2f, HammerReach, 1.2f), Wood);
        var head = Part(arm, "Head", PrimitiveMesh.Cube, new Vector3(0f, HammerReach, 0f), new Vector3(HammerHead.X, HammerHead.Z, HammerHead.Y), HeadRed);
        Part(head, "Band", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(1.02f, 0.3f, 1.02f), Warning);

        var hammer = root.AddComponent<Hammer>();
        hammer.movePart = arm.Transform;
        hammer.moveType = ObstacleMoveType.ReturnWindmill;
        hammer.moveSpeed = new Vector3(110f, 0f, 0f);
        hammer.maxMoveLength = HammerSwing;
        hammer.startDelay = rest;
        hammer.playDelay = playDelay;

        // Slow to lift off, fast at the end: a slam. The way back eases in and out.
        hammer.moveToDestCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2.2f, 2.2f));
        hammer.moveToInitCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        Detector(root, "Detector", new Vector3(0f, HammerHead.Y * 0.5f, HammerReach), HammerHead, CharacterMask);

        var shade = root.CreateChild("Shadow");
        shade.Transform.LocalPosition = new Vector3(0f, 0.08f, HammerReach);
        shade.Transform.LocalScale = new Vector3(HammerHead.X, 0.01f, HammerHead.Z);
        var shadeRenderer = StageKit.Render(shade, new Color(0f, 0f, 0f, 0f));
        shadeRenderer.CastShadows = false;
        var shadow = shade.AddComponent<HammerShadow>();
        shadow.movePart = arm.Transform;
        shadow.spriteRenderer = shadeRenderer;
        return hammer;
    }

    /// <summary>A panel that throws whoever stands on it <paramref name="offset"/> units ahead along the yaw.
    /// Its plate flips up in a short clip. With <paramref name="useOtherTrigger"/> only a button fires it.</summary>
    public static JumpPanel JumpPanel(StageKit kit, float x, float z, float top, float yaw, float offset, bool useOtherTrigger = false)
    {
        const float side = 9f;
        var root = Root(kit, "JumpPanel", x, z, top, yaw);
        root.Tag = "JumpTrigger";
        var zone = root.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, 1.5f, 0f);
        zone.Size = new Vector3(side, 3f, side);

        Part(root, "Frame", PrimitiveMesh.Cube, new Vector3(0f, 0.1f, 0f), new Vector3(side + 1f, 0.2f, side + 1f), DarkSteel);
        var plate = root.CreateChild("Plate");
        plate.Transform.LocalPosition = new Vector3(0f, 0.25f, -side * 0.5f);
        Part(plate, "Top", PrimitiveMesh.Cube, new Vector3(0f, 0f, side * 0.5f), new Vector3(side, 0.3f, side), PanelOrange);
        for (var i = 0; i < 2; i++)
        {
            // Two chevrons pointing where the panel throws.
            var z0 = 2f + (i * 3.5f);
            Chevron(plate, new Vector3(-1.3f, 0.2f, z0), 40f);
            Chevron(plate, new Vector3(1.3f, 0.2f, z0), -40f);
        }

        var clip = new AnimationClip("Flip", 0.5f, pose: static (t, time) =>
            t.LocalEulerAngles = new Vector3(-35f * MathF.Sin(MathF.PI * MathUtil.Clamp01(time / 0.5f)), 0f, 0f));
        plate.AddComponent<Animation>().Clip = clip;

        var panel = root.AddComponent<JumpPanel>();
        panel.movePart = plate.Transform;
        panel.moveType = ObstacleMoveType.UseAnimation;
        panel.animDestRatio = 0.5f;
        panel.destinationOffset = offset;
        panel.useOtherTrigger = useOtherTrigger;
        Detector(root, "Detector", new Vector3(0f, 2.5f, 0f), new Vector3(side, 5f, side), CharacterMask);
        return panel;
    }

    /// <summary>A rope between two posts, <paramref name="width"/> long, facing characters that come along the
    /// yaw's forward. Run into it and it stretches, springs back and flings you the way you came.</summary>
    public static WrestlingRope Rope(StageKit kit, float x, float z, float top, float yaw, float width)
    {
        // The rope's right axis points where the characters go, so its negated right faces them.
        var root = Root(kit, "WrestlingRope", x, z, top, yaw - 90f);
        for (var s = -1; s <= 1; s += 2)
        {
            Part(root, "Post", PrimitiveMesh.Cylinder, new Vector3(0f, 3.5f, s * width * 0.5f), new Vector3(1.6f, 3.5f, 1.6f), s < 0 ? HeadRed : Color.FromBytes(60, 110, 220), solid: true);
        }

        var ropes = root.CreateChild("Ropes");
        var band = ropes.AddComponent<BoxCollider>();
        band.Center = new Vector3(0f, 3f, 0f);
        band.Size = new Vector3(0.8f, 6f, width - 1.6f);
        for (var i = 0; i < 3; i++)
        {
            Part(ropes, "Strand", PrimitiveMesh.Cube, new Vector3(0f, 1.6f + (i * 1.8f), 0f), new Vector3(0.45f, 0.45f, width - 1.6f), RopeWhite);
        }

        var rope = root.AddComponent<WrestlingRope>();
        rope.movePart = ropes.Transform;
        rope.moveType = ObstacleMoveType.PistonOnce;
        rope.moveSpeed = new Vector3(14f, 0f, 0f);
        rope.maxMoveLength = 2.5f;
        rope.startDelay = 0.6f;
        rope.autoMove = false;
        Detector(root, "Detector", new Vector3(-2f, 3f, 0f), new Vector3(5f, 6f, width), CharacterMask);
        return rope;
    }

    /// <summary>A bar <paramref name="length"/> long sweeping about a pillar at (x, z), from −<paramref name="arc"/>
    /// to +<paramref name="arc"/> degrees of yaw and back every <paramref name="cycle"/> seconds.</summary>
    public static WiperObstacle Wiper(StageKit kit, float x, float z, float top, float length, float arc, float cycle)
    {
        var root = Root(kit, "Wiper", x, z, top, 0f);
        Part(root, "Pillar", PrimitiveMesh.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(3f, 2f, 3f), DarkSteel);
        var bar = Part(root, "Bar", PrimitiveMesh.Cube, new Vector3(length * 0.5f, 1.4f, 0f), new Vector3(length, 2.4f, 1.6f), Warning, solid: true);
        bar.Tag = "Obstacle";
        Part(bar, "Tip", PrimitiveMesh.Cube, new Vector3(0.45f, 0f, 0f), new Vector3(0.1f, 1.05f, 1.05f), Color.FromBytes(30, 30, 34));

        var wiper = root.AddComponent<WiperObstacle>();
        wiper.movePart = bar.Transform;
        wiper.acTime = cycle;
        wiper.rotationAngle = new AnimationCurve(
            new Keyframe(0f, -arc), new Keyframe(cycle * 0.5f, arc), new Keyframe(cycle, -arc));
        return wiper;
    }

    /// <summary>A fan at (x, z) whose wind blows back along the yaw's forward over <paramref name="reach"/>
    /// units in front of it. Always on, or, with <paramref name="offTime"/> and <paramref name="onTime"/>,
    /// off and on in turn.</summary>
    public static Pinwheel Pinwheel(StageKit kit, float x, float z, float top, float yaw, float width, float reach, float windRatio, float offTime = 0f, float onTime = 0f)
    {
        // Its forward points away from the characters it blows back.
        var root = Root(kit, "PinWheel", x, z, top, yaw);
        root.Tag = "PinWheel";
        var wind = root.AddComponent<BoxCollider>();
        wind.IsTrigger = true;
        wind.Center = new Vector3(0f, 4f, -reach * 0.5f);
        wind.Size = new Vector3(width, 8f, reach);

        Part(root, "Mast", PrimitiveMesh.Cube, new Vector3(0f, 4.5f, 1.5f), new Vector3(1.2f, 9f, 1.2f), DarkSteel);
        var blades = root.CreateChild("Blades");
        blades.Transform.LocalPosition = new Vector3(0f, 8.5f, 0.6f);
        blades.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Color[] colors = [HeadRed, Warning, Color.FromBytes(60, 170, 240), Color.FromBytes(90, 200, 110)];
        for (var i = 0; i < 4; i++)
        {
            var blade = Part(blades, "Blade", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(1.8f, 0.3f, 6.5f), colors[i]);
            var a = i * 90f * MathUtil.Deg2Rad;
            blade.Transform.LocalPosition = new Vector3(MathF.Sin(a) * 3.4f, 0f, MathF.Cos(a) * 3.4f);
            blade.Transform.LocalEulerAngles = new Vector3(0f, i * 90f, 20f);
        }

        Part(blades, "Hub", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(1.6f, 0.4f, 1.6f), RopeWhite);

        var streaks = root.CreateChild("Wind");
        for (var i = 0; i < 5; i++)
        {
            var sx = ((i / 4f) - 0.5f) * (width - 2f);
            var streak = Part(streaks, "Streak", PrimitiveMesh.Cube, new Vector3(sx, 1.2f + ((i % 3) * 2.2f), -reach * 0.5f), new Vector3(0.35f, 0.2f, reach * 0.8f), Wind);
            streak.GetComponent<MeshRenderer>()!.CastShadows = false;
        }

        var fan = blades.AddComponent<Pinwheel>();
        fan.boxCollider = wind;
        fan.windEffect = streaks;
        fan.rotateSpeed = 360f;
        fan.windRatio = windRatio;
        fan.OnOFF = onTime > 0f;
        fan.startDelay = offTime;
        fan.activateTime = onTime;
        return fan;
    }

    private static void Chevron(GameObject plate, Vector3 at, float yaw)
    {
        var bar = Part(plate, "Arrow", PrimitiveMesh.Cube, at, new Vector3(0.7f, 0.12f, 3.2f), ArrowYellow);
        bar.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }
}

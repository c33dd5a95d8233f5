/*
 * Builds stage devices out of primitive shapes: a floor button, a sliding piston and a turning
 * windmill, using helpers that the hazard builders of this partial class share. Each public
 * builder places a root under the stage, hangs coloured shapes on it, then adds the behaviour
 * component, fills in its fields and returns it. No motion is computed here; the component only
 * receives the transform to move and the values to move it by. An obstacle that a button starts
 * has to be built first, because the button takes the finished component.
 */
using Swell.Engine;
using Swell.Game.Stage.Devices;

namespace Swell.Game.Content.Stages;

/// <summary>Lays out stage devices the way an editor would: their moving parts, detectors and values, in
/// shapes and colours a player reads at a glance. Positions are (x, z) on a top height; a yaw turns the
/// whole device.</summary>
internal static partial class DeviceKit
{
    /// <summary>The layers of the characters' solid and inner colliders: what device detectors look for.</summary>
    public static int CharacterMask => (1 << GameLayers.PlayerColiision) | (1 << GameLayers.EnemyCollision);

    private static readonly Color Steel = Color.FromBytes(120, 128, 140);
    /// <summary>
    /// Shared with the hazard builders, as is Warning, so a change here also repaints hammers,
    /// wipers and pinwheels.
    /// </summary>
    private static readonly Color DarkSteel = Color.FromBytes(70, 76, 88);
    private static readonly Color Warning = Color.FromBytes(250, 200, 40);
    private static readonly Color CapRed = Color.FromBytes(235, 60, 55);

    /// <summary>A floor button whose cap sinks under a character; pressing it starts <paramref name="obstacle"/>.
    /// While the player is within <paramref name="lureRadius"/>, it sends the biggest rival near it over.</summary>
    public static Trigger Button(StageKit kit, float x, float z, float top, Obstacle? obstacle, float lureRadius = 28f)
    {
        var root = Root(kit, "Trigger", x, z, top, 0f);
        root.Tag = "Trigger";
        var zone = root.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        // The centre sits at half the height, so the zone reaches from the floor at y 0 up to 3.
        zone.Center = new Vector3(0f, 1.5f, 0f);
        zone.Size = new Vector3(6f, 3f, 6f);

        Part(root, "Base", PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(7f, 0.15f, 7f), DarkSteel);
        var cap = Part(root, "Cap", PrimitiveMesh.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(5f, 0.4f, 5f), CapRed);

        var trigger = root.AddComponent<Trigger>();
        // Null is accepted and stored as it is, which gives a button with no obstacle linked to
        // it.
        trigger.obstacle = obstacle;
        trigger.button = cap.Transform;
        trigger.pressedButtonHeight = -0.5f;
        Detector(root, "Detector", new Vector3(0f, 1.5f, 0f), new Vector3(5.5f, 3f, 5.5f), CharacterMask);

        // The lure's eye sees only the player.
        var near = SphereDetector(root, "PlayerNear", Vector3.Zero, lureRadius, 1 << GameLayers.PlayerColiision);
        // The list holds the lure sphere alone; the character box above is attached as a child of
        // the root instead.
        trigger.collisionDetectors = [near];
        return trigger;
    }

    /// <summary>A block that slides out along the device's +x by <paramref name="stroke"/> and back.</summary>
    public static Obstacle Piston(StageKit kit, float x, float z, float top, float yaw, float stroke, float speed, bool once, bool autoMove, float startDelay, float playDelay = 0f)
    {
        var root = Root(kit, "Piston", x, z, top, yaw);
        // The housing fills x -6 to -2 and the block -2 to 2, so they touch at rest; a stroke of 5
        // would carry the block to 3 to 7.
        Part(root, "Housing", PrimitiveMesh.Cube, new Vector3(-4f, 2.5f, 0f), new Vector3(4f, 5f, 8f), DarkSteel, solid: true);
        // An unscaled parent carries block and stripe together, so neither is stretched by the
        // other's scale.
        var ram = root.CreateChild("Ram");
        var block = Part(ram, "Block", PrimitiveMesh.Cube, new Vector3(0f, 2.5f, 0f), new Vector3(4f, 4.6f, 7f), Steel, solid: true);
        block.Tag = "Obstacle";
        // Lies on the leading face, from x 2.0 to 2.1, and is 0.01 wider than the block at each
        // end so that their side faces don't coincide.
        Part(ram, "Stripe", PrimitiveMesh.Cube, new Vector3(2.05f, 2.5f, 0f), new Vector3(0.1f, 1.2f, 7.02f), Warning);

        var piston = root.AddComponent<Obstacle>();
        piston.movePart = ram.Transform;
        piston.moveType = once ? ObstacleMoveType.PistonOnce : ObstacleMoveType.Piston;
        piston.moveSpeed = new Vector3(speed, 0f, 0f);
        piston.maxMoveLength = stroke;
        piston.startDelay = startDelay;
        piston.playDelay = playDelay;
        piston.autoMove = autoMove;
        return piston;
    }

    /// <summary>A cross of bars turning about its hub.</summary>
    public static Obstacle Windmill(StageKit kit, float x, float z, float top, float armLength, float degreesPerSecond)
    {
        var root = Root(kit, "Windmill", x, z, top, 0f);
        Part(root, "Hub", PrimitiveMesh.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(3f, 1.5f, 3f), DarkSteel, solid: true);
        var rotor = root.CreateChild("Rotor");
        rotor.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        for (var i = 0; i < 2; i++)
        {
            // Each bar is centred on the hub and spans both sides, so two of them at 0 and 90
            // degrees make four arms of armLength.
            var bar = Part(rotor, "Bar", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(armLength * 2f, 2f, 1.6f), i == 0 ? Warning : CapRed, solid: true);
            bar.Transform.LocalEulerAngles = new Vector3(0f, i * 90f, 0f);
            bar.Tag = "Obstacle";
        }

        var windmill = root.AddComponent<Obstacle>();
        windmill.movePart = rotor.Transform;
        windmill.moveType = ObstacleMoveType.Windmill;
        // Only y is set, so the rotor turns flat about the vertical axis; here the speed is an
        // angle, while the piston's is a distance along x.
        windmill.moveSpeed = new Vector3(0f, degreesPerSecond, 0f);
        return windmill;
    }

    /// <summary>
    /// Takes x, z, top in that order but builds (x, top, z). Position and rotation are set in world
    /// space after parenting, so they hold wherever the stage root stands.
    /// </summary>
    private static GameObject Root(StageKit kit, string name, float x, float z, float top, float yaw)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = new Vector3(x, top, z);
        go.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return go;
    }

    /// <summary>
    /// Position and scale are relative to the parent, so a child of a scaled part is sized in
    /// fractions of it: the hammer band's 0.3 on a head 6 tall comes to 1.8. A solid part gets a
    /// box collider whatever its mesh, so round hubs collide as boxes.
    /// </summary>
    private static GameObject Part(GameObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color color, bool solid = false)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = scale;
        StageKit.Render(go, color, mesh);
        if (solid)
        {
            go.AddComponent<BoxCollider>();
        }

        return go;
    }

    /// <summary>
    /// The child stays at the parent's origin; the offset goes into centerOffset, not into its
    /// transform.
    /// </summary>
    private static CollisionDetector Detector(GameObject parent, string name, Vector3 offset, Vector3 size, int mask)
    {
        var detector = parent.CreateChild(name).AddComponent<CollisionDetector>();
        detector.shape = DetectorShape.Box;
        detector.centerOffset = offset;
        detector.size = size;
        detector.layerMask = mask;
        detector.resultLength = 8;
        return detector;
    }

    private static CollisionDetector SphereDetector(GameObject parent, string name, Vector3 offset, float radius, int mask)
    {
        var detector = parent.CreateChild(name).AddComponent<CollisionDetector>();
        detector.shape = DetectorShape.Sphere;
        detector.centerOffset = offset;
        detector.radius = radius;
        detector.layerMask = mask;
        detector.resultLength = 2;
        return detector;
    }
}

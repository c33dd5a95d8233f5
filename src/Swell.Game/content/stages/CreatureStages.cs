using Swell.Engine;
using Swell.Game.Characters;
using Swell.Game.Stage;
using Swell.Game.Stage.Scripts;

namespace Swell.Game.Content.Stages;

/// <summary>The creature group: a snowy den of bears and a dinosaur with a ground that takes imprints, a ferry
/// crossing that moves, a plaza of pushed crates, and a bonus stage. Every danger stands in the open, walks
/// slower than a fresh player rolls and bites for less than a fresh player's size.</summary>
internal static class CreatureStages
{
    private const float Low = OrdinaryStages.Low;

    // Every so often the rivals that have kept to the edges are called into the open middle, where a player
    // grown too big to chase them along the edges meets them.
    private const float GatherEvery = 40f;
    private const int Gatherings = 5;

    // Ground that runs on from a bank reaches twice this far into it, so its top covers the bank's rim and the
    // way on does not read as an edge.
    private const float Overlap = 2f;

    /// <summary>A snowy near bank and a broad far field that keeps the tracks for a while: a bear roams the
    /// east of the bank and a dinosaur the east of the field, with wandering figures to eat, a frozen pond, a
    /// rope fence, and the rivals called together in the middle.</summary>
    public static void Den(Scene scene)
    {
        _ = scene;
        var kit = BankedStage.Open("Stage Den", StageTheme.Snow);
        var field = kit.Ground(-15f, 110f - Overlap, 230f, 120f + (2f * Overlap), Low);
        Imprint(kit, field, new Vector2(230f, 120f + (2f * Overlap)));
        kit.Ice(10f, 70f, 50f, 18f, Low);
        kit.Ground(55f, 150f, 30f, 24f, Low + 3f, raised: true);

        // The biters keep to the east, in full view of the runs from the markers in the west.
        CreatureModels.Bear(kit, 45f, 15f, Low, boundary: 40f);
        CreatureModels.Dinosaur(kit, 45f, 125f, Low, boundary: 40f);
        CreatureModels.HumanBonus(kit, -30f, 75f, Low, boundary: 40f);
        CreatureModels.HumanBonus(kit, 0f, 145f, Low, boundary: 40f);
        MovingParts.RopeFence(kit, new Vector3(-110f, Low, 60f), new Vector3(-110f, Low, 80f));
        MovingParts.Ornament(kit, -20f, 100f, Low, Color.FromBytes(120, 190, 255));
        OrdinaryStages.Trees(kit, Low, (-120f, 45f), (80f, 95f), (-120f, 160f));
        Gathers(kit, -30f, 70f);
        OrdinaryStages.Items(kit, (-30f, 5f, Low), (20f, 25f, Low), (-60f, 60f, Low), (30f, 95f, Low), (-20f, 110f, Low), (40f, 160f, Low), (-40f, 155f, Low), (55f, 150f, Low + 3f));
        DeviceStages.Markers(kit);
        kit.Bake();
    }

    /// <summary>Two banks joined by broad land in the east, with a lake in the west where a ferry sails in from
    /// open water with two rivals on board and docks, becoming more of the way across; lifts and a typhoon on
    /// the far bank.</summary>
    public static void Ferry(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Ferry", StageTheme.Candy);
        kit.Root.AddComponent<MovingStage>();
        OrdinaryStages.Banks(kit, Low);
        kit.Ground(15f, 70f, 170f, 40f + (4f * Overlap), Low);
        kit.Ground(-15f, 130f, 230f, 80f, Low);

        // It sails in from the open water west of the stage and docks in the lake between the banks. It is a
        // little deeper than the lake and overlaps the land it docks against, so no seam opens under a rider.
        MovingParts.Ferry(kit, new Vector3(-165f, Low, 70f), new Vector2(40f, 42f), new Vector3(-89.5f, Low, 70f), 3f, 3.5f);
        var start = kit.Root.CreateChild("RunStart").AddComponent<RunStartEvent>();
        MovingParts.Lifter(kit, start, 20f, 150f, 16f, Low, 4f);
        MovingParts.Lifter(kit, start, 70f, 120f, 16f, Low, 4f);
        CreatureModels.Typhoon(kit, 40f, 140f, Low, boundary: 40f);
        MovingParts.WalkingSnowman(kit, Low, 1.2f, (-30f, 0f), (30f, 0f), (30f, 30f), (-30f, 30f));
        MovingParts.WalkingSnowman(kit, Low, 1.2f, (-40f, 110f), (40f, 110f));
        MovingParts.DriftingCloud(kit, 75f, 40f, -20f);
        var light = kit.Root.CreateChild("Directional Light");
        light.AddComponent<Light>();
        kit.Root.AddComponent<Swell.Game.Stage.Scripts.Stage>().directinalLight = light;
        OrdinaryStages.Items(kit, (-30f, 15f, Low), (60f, 20f, Low), (40f, 70f, Low), (-20f, 150f, Low), (50f, 160f, Low));
        Gathers(kit, 0f, 70f);

        // Two rivals wait on the ferry; the rest start at the west ends of the banks with a long run east.
        kit.PlayerMarker(-75f, 125f, Low);
        OrdinaryStages.Rivals(kit, (-170f, 62f, Low), (-160f, 78f, Low), (-85f, 0f, Low), (-55f, 10f, Low), (-75f, 25f, Low), (-85f, 105f, Low), (-50f, 140f, Low));
        kit.Bake();
    }

    /// <summary>A sandy plaza across both banks strewn with crates the characters shove about, two guards
    /// with clubs, a typhoon and a wandering figure; the navigation follows the crates.</summary>
    public static void Plaza(Scene scene)
    {
        _ = scene;
        var kit = BankedStage.Open("Stage Plaza", StageTheme.Desert);
        kit.Ground(-15f, 110f - Overlap, 230f, 120f + (2f * Overlap), Low);
        kit.Ground(-20f, 72f, 26f, 26f, Low + 3f, raised: true);
        var push = kit.Root.CreateChild("PushStage").AddComponent<PushStage>();
        push.navMeshSurface = kit.Surface;
        Crates(kit, (0f, 20f), (30f, 60f), (55f, 40f), (-50f, 75f), (10f, 95f), (45f, 115f), (20f, 150f));
        CreatureModels.HumanAttacker(kit, 40f, 25f, Low, boundary: 50f);
        CreatureModels.HumanAttacker(kit, 40f, 140f, Low, boundary: 50f);
        CreatureModels.Typhoon(kit, 20f, 80f, Low, boundary: 40f);
        CreatureModels.HumanBonus(kit, -20f, 110f, Low, boundary: 50f);
        OrdinaryStages.Rocks(kit, Low, (-120f, 45f), (80f, 160f));
        OrdinaryStages.Items(kit, (-30f, 15f, Low), (20f, 25f, Low), (-80f, 65f, Low), (-20f, 72f, Low + 3f), (-20f, 130f, Low), (40f, 95f, Low), (-40f, 160f, Low), (60f, 150f, Low));
        Gathers(kit, -15f, 70f);
        DeviceStages.Markers(kit);
        kit.Bake();
    }

    /// <summary>Gems round a walking snowman's lap.</summary>
    public static void GemLoop(Scene scene)
    {
        _ = scene;
        var kit = new StageKit("Stage Bonus Loop", StageTheme.Snow);
        kit.Ground(0f, 30f, 90f, 90f, 0f);
        kit.PlayerMarker(0f, -8f, 0f);
        var gems = SpecialStages.GemRoot(kit);
        SpecialStages.Ring(gems, new Vector3(0f, 2f, 35f), 14f, 10);
        SpecialStages.Ring(gems, new Vector3(0f, 2f, 35f), 28f, 12);
        MovingParts.WalkingSnowman(kit, 0f, 1.2f, (-25f, 10f), (25f, 10f), (25f, 60f), (-25f, 60f));
        SpecialStages.Manager(kit, gems);
        kit.Bake();
    }

    // The imprint camera looks straight down on the field; the field's top skin takes the map.
    private static void Imprint(StageKit kit, GameObject field, Vector2 size)
    {
        var top = field.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()!;
        top.Material!.ShaderName = ImprintManager.GroundShader;
        var cameraObject = kit.Root.CreateChild("ImprintCamera");
        cameraObject.Transform.Position = field.Transform.Position + new Vector3(0f, 40f, 0f);
        cameraObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Enabled = false;
        var imprint = kit.Root.CreateChild("ImprintManager").AddComponent<ImprintManager>();
        imprint.OrthographicCamera = camera;
        imprint.GroundRenderer = top;
        // About a unit a cell across the field, so a track reads as a groove, not a row of blocks.
        imprint.RenderSize_X = (int)MathF.Round(size.X / 1.2f);
        imprint.RenderSize_Y = (int)MathF.Round(size.Y / 1.2f);

        // Pressed snow is a shade of grey: blue grooves would read as water.
        imprint.pressedColor = new Color(0.62f, 0.64f, 0.7f);
        imprint.Refill = true;
        imprint.RefillSpeed = 0.2f;
        imprint.viewSize = size;
    }

    private static void Gathers(StageKit kit, float x, float z)
    {
        for (var i = 1; i <= Gatherings; i++)
        {
            Gather(kit, x, z, GatherEvery * i);
        }
    }

    private static void Gather(StageKit kit, float x, float z, float playTime)
    {
        var go = kit.Root.CreateChild("EnemyAssemble");
        go.Transform.Position = new Vector3(x, Low, z);
        go.AddComponent<EnemyAssemble>().playTime = playTime;
    }

    private static void Crates(StageKit kit, params (float X, float Z)[] at)
    {
        foreach (var (x, z) in at)
        {
            var go = new GameObject("Crate") { Tag = "Obstacle", Layer = GameLayers.Ground };
            go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
            go.Transform.Position = new Vector3(x, Low + 2.5f, z);
            go.Transform.LocalScale = new Vector3(6f, 5f, 6f);
            go.AddComponent<BoxCollider>();
            var body = go.AddComponent<Rigidbody>();
            body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
            StageKit.Render(go, Color.FromBytes(190, 130, 70));

            // A crate shoved far from its place comes back, so the plaza never empties into a corner.
            go.AddComponent<ResetPosition>().distanceToReset = 30f;
        }
    }
}

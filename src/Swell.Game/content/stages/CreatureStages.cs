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
    private const float Low = 0f;
    private const float Deck = 36f;
    private const float DeckDepth = 40f;

    /// <summary>Two snowfields: a bear in the left of the first and a dinosaur in the right of the second,
    /// wandering figures to eat, a rope fence, and a snow that keeps the tracks for a while.</summary>
    public static void Den(Scene scene)
    {
        _ = scene;
        var kit = OrdinaryStages.StartDeck("Stage Den", StageTheme.Snow, DeckDepth);
        var fieldA = kit.Ground(0f, 60f, 110f, 80f, Low);
        kit.Ground(0f, 130f, 110f, 60f, Low);
        kit.Ground(38f, 130f, 30f, 30f, Low + 3f, raised: true);
        Imprint(kit, fieldA, new Vector2(110f, 80f));
        CreatureModels.Bear(kit, -32f, 70f, Low, boundary: 50f);
        CreatureModels.Dinosaur(kit, 25f, 135f, Low, boundary: 55f);
        CreatureModels.HumanBonus(kit, 30f, 55f, Low, boundary: 40f);
        CreatureModels.HumanBonus(kit, -30f, 140f, Low, boundary: 40f);
        OrdinaryStages.Items(kit, (-10f, 40f, Low), (20f, 80f, Low), (40f, 45f, Low), (-40f, 120f, Low), (0f, 150f, Low), (38f, 130f, Low + 3f));
        MovingParts.RopeFence(kit, new Vector3(-54f, Low, 35f), new Vector3(-54f, Low, 95f));
        MovingParts.Ornament(kit, 50f, 105f, Low, Color.FromBytes(120, 190, 255));
        Gather(kit, 0f, 130f, playTime: 25f);
        OrdinaryStages.Rivals(kit, (-15f, 8f, Deck), (15f, -8f, Deck), (0f, 50f, Low), (35f, 75f, Low), (-20f, 110f, Low), (10f, 135f, Low), (40f, 150f, Low));
        kit.Bake();
    }

    /// <summary>A lake between two shores: a fixed bridge on the right, and a ferry that sails in from the left
    /// with two rivals on board and becomes the second bridge; lifts and a typhoon on the far shore.</summary>
    public static void Ferry(Scene scene)
    {
        _ = scene;
        var kit = OrdinaryStages.StartDeck("Stage Ferry", StageTheme.Candy, DeckDepth);
        kit.Root.AddComponent<MovingStage>();
        kit.Ground(0f, 55f, 110f, 70f, Low);
        kit.Ground(38f, 105f, 14f, 30f, Low);
        kit.Ground(0f, 150f, 110f, 60f, Low);
        MovingParts.Ferry(kit, new Vector3(-70f, Low, 105f), new Vector2(30f, 30f), new Vector3(-15f, Low, 105f), 3f, 3.5f);
        var start = kit.Root.CreateChild("RunStart").AddComponent<RunStartEvent>();
        MovingParts.Lifter(kit, start, -35f, 150f, 16f, Low, 4f);
        MovingParts.Lifter(kit, start, 35f, 165f, 16f, Low, 4f);
        CreatureModels.Typhoon(kit, 0f, 160f, Low, boundary: 60f);
        MovingParts.WalkingSnowman(kit, Low, 1.2f, (-30f, 45f), (30f, 45f), (30f, 75f), (-30f, 75f));
        MovingParts.WalkingSnowman(kit, Low, 1.2f, (-40f, 140f), (40f, 140f));
        MovingParts.DriftingCloud(kit, 75f, 40f, -20f);
        var light = kit.Root.CreateChild("Directional Light");
        light.AddComponent<Light>();
        kit.Root.AddComponent<Swell.Game.Stage.Scripts.Stage>().directinalLight = light;
        OrdinaryStages.Items(kit, (20f, 35f, Low), (-40f, 60f, Low), (0f, 140f, Low), (40f, 175f, Low));
        OrdinaryStages.Rivals(kit, (-14f, 8f, Deck), (14f, -8f, Deck), (-75f, 100f, Low), (-65f, 110f, Low), (25f, 55f, Low), (-20f, 160f, Low), (20f, 150f, Low));
        kit.Bake();
    }

    /// <summary>A sandy plaza strewn with crates the characters shove about, two guards with clubs, a typhoon
    /// and a wandering figure; the navigation follows the crates.</summary>
    public static void Plaza(Scene scene)
    {
        _ = scene;
        var kit = OrdinaryStages.StartDeck("Stage Plaza", StageTheme.Desert, DeckDepth);
        kit.Ground(0f, 81f, 120f, 122f, Low);
        kit.Ground(-40f, 120f, 26f, 26f, Low + 3f, raised: true);
        var push = kit.Root.CreateChild("PushStage").AddComponent<PushStage>();
        push.navMeshSurface = kit.Surface;
        Crates(kit, (-20f, 50f), (15f, 60f), (35f, 45f), (-35f, 85f), (0f, 95f), (30f, 110f), (-10f, 125f));
        CreatureModels.HumanAttacker(kit, -25f, 65f, Low, boundary: 50f);
        CreatureModels.HumanAttacker(kit, 25f, 125f, Low, boundary: 50f);
        CreatureModels.Typhoon(kit, 20f, 80f, Low, boundary: 60f);
        CreatureModels.HumanBonus(kit, -30f, 110f, Low, boundary: 50f);
        OrdinaryStages.Items(kit, (-40f, 40f, Low), (40f, 70f, Low), (0f, 135f, Low), (-40f, 120f, Low + 3f));
        OrdinaryStages.Rivals(kit, (-16f, 8f, Deck), (16f, -8f, Deck), (-10f, 45f, Low), (40f, 95f, Low), (-45f, 60f, Low), (10f, 130f, Low), (-35f, 135f, Low));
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
        imprint.RenderSize_X = 128;
        imprint.RenderSize_Y = 128;
        imprint.Refill = true;
        imprint.RefillSpeed = 0.2f;
        imprint.viewSize = size;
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

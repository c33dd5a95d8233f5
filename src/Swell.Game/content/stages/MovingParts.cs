using Swell.Engine;
using Swell.Game.Stage.Moving;
using Swell.Game.Stage.Scripts;

namespace Swell.Game.Content.Stages;

/// <summary>The moving pieces of the creature stages: ferry platforms, lifts, walking snowmen, drifting clouds,
/// spinning ornaments and rope fences.</summary>
internal static class MovingParts
{
    private static readonly Color Deck = Color.FromBytes(200, 120, 60);
    private static readonly Color Stripe = Color.FromBytes(255, 230, 90);
    private static readonly Color Lift = Color.FromBytes(120, 200, 230);
    private static readonly Color Cloud = Color.FromBytes(250, 250, 255);
    private static readonly Color Post = Color.FromBytes(120, 80, 50);
    private static readonly Color Rope = Color.FromBytes(230, 200, 140);

    /// <summary>A ferry: a platform on the "MovingGround" layer that travels to <paramref name="to"/> once the
    /// run is under way, carrying its riders, and becomes ground there.</summary>
    public static MovingGround Ferry(StageKit kit, Vector3 top, Vector2 size, Vector3 to, params float[] riderSizes)
    {
        var go = new GameObject("MovingGround") { Tag = "MovingGround", Layer = GameLayers.MovingGround };
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = top - new Vector3(0f, 1f, 0f);
        go.Transform.LocalScale = new Vector3(size.X, 2f, size.Y);
        go.AddComponent<BoxCollider>();
        StageKit.Render(go, Deck);
        var stripe = go.CreateChild("Stripe");
        stripe.Transform.LocalPosition = new Vector3(0f, 0.52f, 0f);
        stripe.Transform.LocalScale = new Vector3(0.9f, 0.05f, 0.2f);
        StageKit.Render(stripe, Stripe);
        var target = new GameObject("FerryTarget");
        target.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        target.Transform.Position = to - new Vector3(0f, 1f, 0f);
        var ferry = go.AddComponent<MovingGround>();
        ferry.targetTransform = target.Transform;
        ferry.startMoveDelayTime = 7f;
        ferry.speed = 12f;
        ferry.startScale = riderSizes;
        return ferry;
    }

    /// <summary>A lift: a square of ground that rises and sinks by <paramref name="rise"/> for ever once the run
    /// starts.</summary>
    public static MoveGround Lifter(StageKit kit, RunStartEvent start, float x, float z, float size, float top, float rise)
    {
        var go = kit.Ground(x, z, size, size, top);
        go.Name = "MoveGround";
        go.GetComponent<MeshRenderer>()!.Material!.Color = Lift;
        var mover = go.AddComponent<MoveGround>();
        mover.type = 1;
        mover.moveOffset = new Vector3(0f, rise, 0f);
        mover.moveTime = 2.5f;
        mover.startDelay = 0.5f;
        mover.endDelay = 1.5f;
        mover.curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        start.onRunStart += mover.StartMove;
        return mover;
    }

    /// <summary>A snowman that walks a loop of waypoints, edible while it walks; it stands up at the start.</summary>
    public static MovingSnowman WalkingSnowman(StageKit kit, float top, float scale, params (float X, float Z)[] loop)
    {
        var go = new GameObject("MovingSnowman") { Tag = "Bonus" };
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = new Vector3(loop[0].X, top, loop[0].Z);
        go.Transform.LocalScale = new Vector3(scale);
        var shadow = BonusFigure.Body(go);
        var animator = go.AddComponent<Animator>();
        animator.Controller = BonusFigure.Controller(static g => g.GetComponent<MovingSnowman>()?.PlayIdle(), startAwake: true);
        var snowman = go.AddComponent<MovingSnowman>();
        snowman.animator = animator;
        snowman.shadow = shadow;
        snowman.wakeUpEffect = BonusFigure.Puff(go);
        snowman.alwaysEffect = BonusFigure.Sparkles(go);
        snowman.speed = 7f;
        snowman.scale = BonusFigure.ItemScale;
        snowman.delayTime = 1f;
        var points = new Transform[loop.Length];
        for (var i = 0; i < loop.Length; i++)
        {
            var p = new GameObject("SnowmanPoint");
            p.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
            p.Transform.Position = new Vector3(loop[(i + 1) % loop.Length].X, top, loop[(i + 1) % loop.Length].Z);
            points[i] = p.Transform;
        }

        snowman.movePositions = points;
        return snowman;
    }

    /// <summary>A cloud drifting along world z between 0 and −260 behind the start.</summary>
    public static MoveMe DriftingCloud(StageKit kit, float x, float y, float z)
    {
        var go = kit.Prop("Cloud", PrimitiveMesh.Sphere, new Vector3(x, y, z), new Vector3(18f, 6f, 10f), Cloud);
        return go.AddComponent<MoveMe>();
    }

    /// <summary>A spinning ornament on a pole, turning about the middle of its parts.</summary>
    public static RotateMe Ornament(StageKit kit, float x, float z, float top, Color color)
    {
        kit.Prop("Pole", PrimitiveMesh.Cylinder, new Vector3(x, top + 5f, z), new Vector3(0.8f, 5f, 0.8f), Post);
        var go = kit.Prop("Ornament", PrimitiveMesh.Cube, new Vector3(x, top + 12f, z), new Vector3(3f, 3f, 3f), color);
        var arm = go.CreateChild("Arm");
        arm.Transform.LocalScale = new Vector3(2.4f, 0.3f, 0.3f);
        StageKit.Render(arm, color);
        return go.AddComponent<RotateMe>();
    }

    /// <summary>Two posts with a rope drawn between them.</summary>
    public static LineMaker RopeFence(StageKit kit, Vector3 a, Vector3 b)
    {
        var left = kit.Prop("Post", PrimitiveMesh.Cylinder, a + new Vector3(0f, 2f, 0f), new Vector3(0.8f, 2f, 0.8f), Post);
        var right = kit.Prop("Post", PrimitiveMesh.Cylinder, b + new Vector3(0f, 2f, 0f), new Vector3(0.8f, 2f, 0.8f), Post);
        var go = new GameObject("Rope");
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        var line = go.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.StartWidth = line.EndWidth = 0.4f;
        line.StartColor = line.EndColor = Rope;
        var maker = go.AddComponent<LineMaker>();
        maker.lineRenderer = line;
        maker.left = left.Transform;
        maker.rihgt = right.Transform;
        return maker;
    }
}

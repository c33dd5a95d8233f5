/*
 * Builds five creatures from primitives and wires up their colliders, agents, animation and unit
 * components. Each builder starts from CreatureKit.Root, whose first child is the model, hangs the
 * visible parts on it and returns the finished unit. The three biters then follow a fixed order:
 * animator, attack triggers that need the animator, and the unit that is handed the triggers. The
 * pose functions at the end are clip callbacks; they and CreatureKit.Unit find the model by index,
 * so it must stay the root's first child.
 */
using Swell.Engine;
using Swell.Game.Stage.Creatures;
using static Swell.Game.Content.Stages.CreatureKit;

namespace Swell.Game.Content.Stages;

/// <summary>The placeholder creatures, each placed on a top height: a brown round bear, a long green dinosaur
/// with a tail and back plates, a red figure with a club, a yellow waving figure, and a grey funnel.</summary>
internal static class CreatureModels
{
    /// <summary>
    /// By the half-of-scale-y rule noted in HumanBonus, 14 is worth 7 to an eater. Box and model
    /// are divided by the same number, so changing it alters the gain but not the visible size.
    /// </summary>
    public const float HumanBonusRootScale = 14f;

    private static readonly Color BearBrown = Color.FromBytes(120, 75, 40);
    private static readonly Color BearMuzzle = Color.FromBytes(200, 160, 110);
    private static readonly Color DinoGreen = Color.FromBytes(60, 160, 70);
    private static readonly Color DinoPlate = Color.FromBytes(250, 170, 40);
    private static readonly Color Shirt = Color.FromBytes(220, 50, 50);
    private static readonly Color Skin = Color.FromBytes(250, 210, 170);
    private static readonly Color Club = Color.FromBytes(110, 80, 60);
    private static readonly Color Gold = Color.FromBytes(255, 215, 60);
    private static readonly Color Wind = new(0.75f, 0.82f, 0.92f, 0.8f);
    private static readonly Color WindDark = new(0.45f, 0.55f, 0.72f, 0.85f);
    private static readonly Color Debris = Color.FromBytes(110, 90, 70);
    private static readonly Color Eye = Color.FromBytes(30, 30, 30);

    /// <summary>
    /// Forward is +z, where the head sits. The boundary also serves as the seek range, a quarter of
    /// which becomes the unit's minimum distance: 70 gives 17.5, and the den's 40 gives 10.
    /// </summary>
    public static Bear Bear(StageKit kit, float x, float z, float top, float boundary = 70f)
    {
        var go = Root(kit, "Bear", new Vector3(x, top, z), new Vector3(5f, 5f, 7f));
        var model = go.Transform.GetChild(0).GameObject;
        Part(model, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 2.6f, 0f), new Vector3(5f, 4.6f, 6.5f), BearBrown);
        Part(model, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 4.4f, 3.4f), new Vector3(3.2f, 3f, 3f), BearBrown);
        Part(model, "Muzzle", PrimitiveMesh.Sphere, new Vector3(0f, 4f, 4.9f), new Vector3(1.6f, 1.2f, 1.2f), BearMuzzle);
        Part(model, "Ear L", PrimitiveMesh.Sphere, new Vector3(-1.2f, 5.9f, 3.2f), new Vector3(1f, 1f, 0.6f), BearBrown);
        Part(model, "Ear R", PrimitiveMesh.Sphere, new Vector3(1.2f, 5.9f, 3.2f), new Vector3(1f, 1f, 0.6f), BearBrown);
        Eyes(model, 4.8f, 4.6f, 0.7f);
        // The shadow hangs from the root, not the model, so it stays on the ground while Trot
        // lifts the body.
        Shadow(go, 6f);
        // Clip time reaches the poses as a share from 0 to 1. The blow fires at 0.35 of 0.8
        // seconds, a share of 0.4375, and Bite starts its snap at 0.44 to match: pitch runs from 0
        // to -25, up to 20 by 0.56, then back to 0 at the end. Change the blow time and these
        // shares together.
        var animator = Biter(go, Trot, Bite);
        // The detection box is centred at 0.35 × 9 = 3.15 ahead and spans z -1.35 to 7.65. The hit
        // sphere sits at z 4 with radius 3.2.
        var col = AttackTriggers<BearCol>(go, new Vector3(7f, 5f, 9f), 4f, animator);
        // The speed is given twice, to the agent and to the unit, so change both numbers together.
        var bear = Unit<Bear>(go, Agent(go, 9f), 9f, boundary, boundary);
        bear.bearCol = col;
        bear.damage = 1f;
        return bear;
    }

    public static Dinosaur Dinosaur(StageKit kit, float x, float z, float top, float boundary = 80f)
    {
        var go = Root(kit, "Dinosaur", new Vector3(x, top, z), new Vector3(5f, 7f, 11f));
        var model = go.Transform.GetChild(0).GameObject;
        // The quarter turn about x lays the capsule's y axis along z, so the 3.4 is a length here,
        // not a height.
        Part(model, "Body", PrimitiveMesh.Capsule, new Vector3(0f, 3.6f, 0f), new Vector3(3.6f, 3.4f, 3.6f), DinoGreen).Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        Part(model, "Neck", PrimitiveMesh.Cylinder, new Vector3(0f, 5.6f, 3.6f), new Vector3(1.4f, 1.8f, 1.4f), DinoGreen).Transform.LocalEulerAngles = new Vector3(35f, 0f, 0f);
        Part(model, "Head", PrimitiveMesh.Cube, new Vector3(0f, 7f, 5.2f), new Vector3(2.2f, 1.8f, 3.4f), DinoGreen);
        Part(model, "Jaw", PrimitiveMesh.Cube, new Vector3(0f, 6f, 5.4f), new Vector3(1.9f, 0.6f, 2.8f), DinoPlate);
        Part(model, "Tail", PrimitiveMesh.Capsule, new Vector3(0f, 3.2f, -5.5f), new Vector3(1.4f, 3.2f, 1.4f), DinoGreen).Transform.LocalEulerAngles = new Vector3(105f, 0f, 0f);
        for (var i = 0; i < 4; i++)
        {
            // The plates step down and back along the spine, from y 6, z 1.6 for the first to y
            // 4.95, z -4.1 for the last.
            Part(model, "Plate", PrimitiveMesh.Cube, new Vector3(0f, 6f - (i * 0.35f), 1.6f - (i * 1.9f)), new Vector3(0.3f, 1.4f, 1.2f), DinoPlate).Transform.LocalEulerAngles = new Vector3(0f, 0f, 0f);
        }

        Part(model, "Leg L", PrimitiveMesh.Cylinder, new Vector3(-1.3f, 1f, 0f), new Vector3(1.2f, 1.1f, 1.2f), DinoGreen);
        Part(model, "Leg R", PrimitiveMesh.Cylinder, new Vector3(1.3f, 1f, 0f), new Vector3(1.2f, 1.1f, 1.2f), DinoGreen);
        Eyes(model, 7.4f, 6.5f, 0.8f);
        Shadow(go, 7f);
        var animator = Biter(go, Trot, Bite);
        // The longer body needs a longer reach: the box spans z -1.95 to 11.05, and the sphere at
        // 5.5 has radius 4.4.
        var col = AttackTriggers<DinosaurCol>(go, new Vector3(8f, 7f, 13f), 5.5f, animator);
        var dino = Unit<Dinosaur>(go, Agent(go, 8f), 8f, boundary, boundary);
        dino.dinosaurCol = col;
        dino.damage = 1.5f;
        return dino;
    }

    public static HumanAttacker HumanAttacker(StageKit kit, float x, float z, float top, float boundary = 60f)
    {
        var go = Root(kit, "HumanAttacker", new Vector3(x, top, z), new Vector3(2.4f, 6f, 2.4f));
        var model = go.Transform.GetChild(0).GameObject;
        Figure(model, Shirt);
        // A child of the model, so the club tips with the whole figure when Swing pitches it.
        var club = Part(model, "Club", PrimitiveMesh.Cylinder, new Vector3(1.6f, 4.2f, 0.8f), new Vector3(0.7f, 1.8f, 0.7f), Club);
        club.Transform.LocalEulerAngles = new Vector3(30f, 0f, 0f);
        Shadow(go, 3f);
        var animator = Biter(go, Trot, Swing);
        // Made ahead of the triggers because they and the unit must share one agent; a second call
        // to Agent would add another component.
        var agent = Agent(go, 7f);
        var col = AttackTriggers<HumanAttackerCol>(go, new Vector3(6f, 6f, 7f), 3f, animator);
        col.navMeshAgent = agent;
        var human = Unit<HumanAttacker>(go, agent, 7f, boundary, boundary);
        human.humanAttackerCol = col;
        human.damage = 1f;
        return human;
    }

    public static HumanBonus HumanBonus(StageKit kit, float x, float z, float top, float boundary = 60f)
    {
        var go = Root(kit, "HumanBonus", new Vector3(x, top, z), new Vector3(3f, 6f, 3f));
        go.Tag = "Bonus";
        // Root has just added this box, so the lookup can't come back null.
        var box = go.GetComponent<BoxCollider>()!;

        // An eater gains from the root's scale y × 0.5, so the root is big and the model inside it is not.
        go.Transform.LocalScale = new Vector3(HumanBonusRootScale);
        // Root sized the box for a scale of 1. Dividing cancels the enlarged root: a height of 6 /
        // 14, scaled by 14, is 6 again in the world.
        box.Size /= HumanBonusRootScale;
        box.Center /= HumanBonusRootScale;
        var model = go.Transform.GetChild(0).GameObject;
        // The inverse scale lets the parts below be written in ordinary world sizes.
        model.Transform.LocalScale = new Vector3(1f / HumanBonusRootScale);
        Figure(model, Gold);
        // Only the arms differ between the two frames, at y 5.2 here and 3.2 in the other; the
        // rest of the figure stays shown.
        var up = model.CreateChild("Frame Up");
        Part(up, "Arm L", PrimitiveMesh.Capsule, new Vector3(-1.3f, 5.2f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Gold);
        Part(up, "Arm R", PrimitiveMesh.Capsule, new Vector3(1.3f, 5.2f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Gold);
        var down = model.CreateChild("Frame Down");
        Part(down, "Arm L", PrimitiveMesh.Capsule, new Vector3(-1.3f, 3.2f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Gold);
        Part(down, "Arm R", PrimitiveMesh.Capsule, new Vector3(1.3f, 3.2f, 0f), new Vector3(0.5f, 0.9f, 0.5f), Gold);
        // Starts hidden so that just one pair of arms shows, matching the first entry of the
        // unit's frame list.
        up.SetActive(false);
        // Put under the model, unlike the other shadows: on the enlarged root a size of 3 would
        // come out 42 wide.
        Shadow(model, 3f);
        var unit = Unit<HumanBonus>(go, Agent(go, 6f), 6f, boundary, boundary);
        unit.ani = [down, up];
        unit.aniChangeTime = 0.3f;
        return unit;
    }

    public static Typhoon Typhoon(StageKit kit, float x, float z, float top, float boundary = 70f)
    {
        var go = Root(kit, "Typhoon", new Vector3(x, top, z), new Vector3(6f, 10f, 6f));
        var model = go.Transform.GetChild(0).GameObject;
        for (var i = 0; i < 5; i++)
        {
            // The rings widen as they climb, from 2 wide at y 1 to 8.4 wide at y 9.4.
            var w = 2f + (i * 1.6f);
            Part(model, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 1f + (i * 2.1f), 0f), new Vector3(w, 0.9f, w), (i & 1) == 0 ? Wind : WindDark);
        }

        // Seen from the follow view the funnel is a disc: the bands and the debris it whirls round show it spin.
        Part(model, "Debris", PrimitiveMesh.Cube, new Vector3(4.4f, 11f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Debris);
        Part(model, "Debris", PrimitiveMesh.Cube, new Vector3(-4.4f, 11f, 0f), new Vector3(1f, 1f, 1f), Debris);

        // Spin makes one full turn per clip, so half a second means two turns a second.
        Loop(go, 0.5f, Spin);
        var unit = Unit<Typhoon>(go, Agent(go, 10f), 10f, boundary, boundary);
        unit.stuckTime = 1.5f;
        return unit;
    }

    /// <summary>
    /// Leaves the arms out, so HumanBonus can add its two swappable pairs.
    /// </summary>
    private static void Figure(GameObject model, Color shirt)
    {
        Part(model, "Legs", PrimitiveMesh.Cylinder, new Vector3(0f, 1.2f, 0f), new Vector3(1.4f, 1.2f, 1.2f), Color.FromBytes(50, 60, 120));
        Part(model, "Body", PrimitiveMesh.Capsule, new Vector3(0f, 3.5f, 0f), new Vector3(2f, 1.4f, 1.4f), shirt);
        Part(model, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 5.4f, 0f), new Vector3(1.6f, 1.6f, 1.6f), Skin);
        Eyes(model, 5.6f, 0.7f, 0.35f);
    }

    /// <summary>
    /// The last argument is each eye's offset from the centre line, so 0.7 leaves 1.4 between them.
    /// </summary>
    private static void Eyes(GameObject model, float y, float z, float apart)
    {
        Part(model, "Eye L", PrimitiveMesh.Sphere, new Vector3(-apart, y, z), new Vector3(0.35f, 0.35f, 0.35f), Eye);
        Part(model, "Eye R", PrimitiveMesh.Sphere, new Vector3(apart, y, z), new Vector3(0.35f, 0.35f, 0.35f), Eye);
    }

    // A bob as it walks.
    private static void Trot(Transform root, float t) => Pose(root, 0.25f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0f);

    // Rears back, then snaps forward at the blow.
    private static void Bite(Transform root, float t) => Pose(root, 0f, t < 0.44f ? -25f * (t / 0.44f) : -25f + (45f * MathF.Min(1f, (t - 0.44f) / 0.12f)) - (20f * MathF.Max(0f, (t - 0.56f) / 0.44f)));

    /// <summary>
    /// Half a sine wave: level at both ends and 15 degrees at the middle, so the blow at 0.4375
    /// lands close to the peak, at about 14.7.
    /// </summary>
    private static void Swing(Transform root, float t) => Pose(root, 0f, 15f * MathF.Sin(t * MathF.PI));

    /// <summary>
    /// The turn ends at 360 degrees, the same pose as 0, so the loop repeats without a jump.
    /// </summary>
    private static void Spin(Transform root, float t)
    {
        if (root.ChildCount > 0)
        {
            root.GetChild(0).LocalEulerAngles = new Vector3(0f, t * 360f, 0f);
        }
    }

    /// <summary>
    /// Writes both position and rotation on every call, so a bite clears the lift left by the walk
    /// and the walk clears the pitch left by a bite. The root is left alone, since the agent moves
    /// it.
    /// </summary>
    private static void Pose(Transform root, float lift, float pitch)
    {
        if (root.ChildCount == 0)
        {
            return;
        }

        var model = root.GetChild(0);
        model.LocalPosition = new Vector3(0f, lift, 0f);
        model.LocalEulerAngles = new Vector3(pitch, 0f, 0f);
    }
}

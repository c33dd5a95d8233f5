/*
 * Builds the patrolling monster as a tree of objects and drives its body with poses computed in
 * code. Place assembles the parts, colliders, patrol points and animator, then hands these to one
 * AttackMonster. Controller defines two states whose clips call PoseWalk or PoseAttack, and both
 * end in Pose, which writes the transforms. Pose finds the model and arms by child index, so the
 * order in which Place creates children is part of the contract. The attack clip's events call
 * back into AttackMonster on the animated object.
 */
using Swell.Engine;
using Swell.Game.Stage.Hazards;

namespace Swell.Game.Content.Stages;

/// <summary>The patrolling monster: a purple body with horns and two big fists, its vision cone on the floor,
/// a hit box in front and a scripted clip timeline. The attack clip calls <see cref="AttackMonster.Attack"/>
/// as the fists come down and <see cref="AttackMonster.EndAttack"/> at its end.</summary>
internal static class MonsterModel
{
    public const float AttackLength = 0.8f;
    /// <summary>
    /// Seconds from the start of the clip. It must stay above zero and below AttackLength, because
    /// PoseAttack divides by it and the slam has to finish inside the clip.
    /// </summary>
    public const float AttackHitTime = 0.35f;
    private const float WalkLength = 0.6f;

    private static readonly Color Hide = Color.FromBytes(130, 70, 180);
    private static readonly Color Belly = Color.FromBytes(200, 160, 230);
    private static readonly Color Horn = Color.FromBytes(250, 240, 210);

    /// <summary>A monster at the first of <paramref name="waypoints"/>, walking the loop through them.</summary>
    public static AttackMonster Place(StageKit kit, float top, float damage, params (float X, float Z)[] waypoints)
    {
        // At least one waypoint is required; an empty list throws here.
        var go = DeviceModels.Under(kit, "Monster", new Vector3(waypoints[0].X, top, waypoints[0].Z));
        // Has to be the first child of the monster, since Pose takes child 0 as the model.
        var model = go.CreateChild("Model");
        // The four body parts take child indices 0 to 3 and the horns 4 and 5. A part added before
        // the arms would shift them, and the clips would turn the wrong pieces.
        DeviceModels.Part(model, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 3f, 0f), new Vector3(5f, 5.5f, 4.5f), Hide);
        DeviceModels.Part(model, "Belly", PrimitiveMesh.Sphere, new Vector3(0f, 2.6f, 1.3f), new Vector3(3.2f, 3.4f, 2.2f), Belly);
        DeviceModels.Part(model, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 4.3f, 1.9f), new Vector3(1.4f, 1.4f, 1f), Color.White);
        DeviceModels.Part(model, "Pupil", PrimitiveMesh.Sphere, new Vector3(0f, 4.3f, 2.35f), new Vector3(0.6f, 0.6f, 0.3f), Color.Black);
        foreach (var side in new[] { -1f, 1f })
        {
            var horn = DeviceModels.Part(model, "Horn", PrimitiveMesh.Capsule, new Vector3(side * 1.4f, 5.8f, 0f), new Vector3(0.5f, 0.7f, 0.5f), Horn);
            horn.Transform.LocalEulerAngles = new Vector3(0f, 0f, side * -25f);
        }

        // Arms: children 6 and 7 of the model, posed by the clips.
        foreach (var side in new[] { -1f, 1f })
        {
            var arm = model.CreateChild(side < 0f ? "Arm L" : "Arm R");
            // The arm's origin is the shoulder and the fist hangs below it, so turning the arm
            // about x swings the fist in an arc.
            arm.Transform.LocalPosition = new Vector3(side * 2.8f, 4f, 0f);
            DeviceModels.Part(arm, "Fist", PrimitiveMesh.Sphere, new Vector3(0f, -1.6f, 0.6f), new Vector3(1.8f, 1.8f, 1.8f), Hide);
        }

        var cone = go.CreateChild("VisionCone").AddComponent<VisionCone>();

        var hit = go.CreateChild("AttackCol");
        hit.Transform.LocalPosition = new Vector3(0f, 2.5f, 4.5f);
        var box = hit.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(7f, 5f, 6f);
        var col = hit.AddComponent<AttackCol>();

        var eye = go.CreateChild("VisionPoint");
        eye.Transform.LocalPosition = new Vector3(0f, 2f, 2.5f);

        var points = new Transform[waypoints.Length];
        for (var i = 0; i < waypoints.Length; i++)
        {
            // Shifted by one because the monster already stands on waypoint 0: with three
            // waypoints the targets are 1, 2, 0, which closes the loop.
            var (x, z) = waypoints[(i + 1) % waypoints.Length];
            points[i] = DeviceModels.Under(kit, $"Monster point {i}", new Vector3(x, top, z)).Transform;
        }

        go.Transform.LookAt(points[0].Position);
        var animator = go.AddComponent<Animator>();
        animator.Controller = Controller();

        var monster = go.AddComponent<AttackMonster>();
        monster.animator = animator;
        monster.movePositions = points;
        monster.visionPoint = eye.Transform;
        monster.visionRange = 18f;
        monster.visioinAngle = 25f;
        monster.visionCone = cone;
        monster.attackCol = col;
        monster.damage = damage;
        monster.attackdelay = 1.5f;
        monster.speed = 7f;
        return monster;
    }

    /// <summary>"Walk" sways and swings the arms; "Attack" raises both fists and brings them down.</summary>
    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Monster").AddBool(AttackMonster.AttackParameter).AddBool(AttackMonster.WalkParameter, true);
        var walk = c.AddState("Walk", new AnimationClip("Walk", WalkLength, loop: true, PoseWalk));
        var attackClip = new AnimationClip("Attack", AttackLength, loop: false, PoseAttack);
        attackClip.AddEvent(AttackHitTime, nameof(AttackMonster.Attack), static go => go.GetComponent<AttackMonster>()?.Attack());
        attackClip.AddEvent(AttackLength, nameof(AttackMonster.EndAttack), static go => go.GetComponent<AttackMonster>()?.EndAttack());
        var attack = c.AddState("Attack", attackClip);
        // Each transition tests a single bool, so while both are true the exit condition of either
        // state holds.
        walk.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, AttackMonster.AttackParameter);
        attack.AddTransition(walk).AddCondition(AnimatorConditionMode.If, 0f, AttackMonster.WalkParameter);
        return c;
    }

    private static void PoseWalk(Transform root, float t)
    {
        // t is the fraction of the clip played, so one full sine wave fits the loop and it
        // restarts without a jump. At t = 0.25 the arms stand at 25 and -25 degrees.
        var swing = 25f * MathF.Sin(t * MathF.Tau);
        Pose(root, 0.3f * MathF.Abs(MathF.Sin(t * MathF.Tau)), 5f * MathF.Sin(t * MathF.Tau), swing, -swing);
    }

    // Up to the top by the hit time, then a quick slam, then back.
    private static void PoseAttack(Transform root, float t)
    {
        var hitAt = AttackHitTime / AttackLength;
        // The hit falls at 0.35 / 0.8 = 0.4375 of the clip. The fists rise until 0.35, fall over
        // the last fifth before the hit, and rest afterwards: t = 0.175 gives raise 0.5 and an arm
        // angle of -80 degrees.
        var raise = t < hitAt * 0.8f ? t / (hitAt * 0.8f) : t < hitAt ? 1f - ((t - (hitAt * 0.8f)) / (hitAt * 0.2f)) : 0f;
        var arm = -160f * raise;
        Pose(root, 0f, -10f * raise, arm, arm);
    }

    private static void Pose(Transform root, float bob, float lean, float left, float right)
    {
        if (root.ChildCount == 0)
        {
            return;
        }

        var model = root.GetChild(0);
        // Absolute values are written on every call, so nothing accumulates and each clip
        // overwrites the pose the other left.
        model.LocalPosition = new Vector3(0f, bob, 0f);
        model.LocalEulerAngles = new Vector3(lean, 0f, 0f);
        if (model.ChildCount >= 8)
        {
            model.GetChild(6).LocalEulerAngles = new Vector3(left, 0f, 0f);
            model.GetChild(7).LocalEulerAngles = new Vector3(right, 0f, 0f);
        }
    }
}

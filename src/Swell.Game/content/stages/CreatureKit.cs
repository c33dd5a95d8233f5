using Swell.Engine;
using Swell.Game.Stage.Creatures;

namespace Swell.Game.Content.Stages;

/// <summary>What every placeholder creature is made of: a root with its agent and body box, a model built from
/// primitives as the root's first child, and for the biters a walk/attack clip pair whose attack clip fires
/// "Attack" at the blow and "EndAttack" at its end.</summary>
internal static class CreatureKit
{
    public const float AttackLength = 0.8f;
    public const float AttackBlow = 0.35f;
    public const string WalkState = "Walk";
    public const string AttackState = "Attack";

    /// <summary>A creature root standing on a top height, its model child already made. Its body box is a
    /// trigger: a creature bites, knocks or spins whoever it meets, and never shoves a character bigger than
    /// itself off the stage by walking into it.</summary>
    public static GameObject Root(StageKit kit, string name, Vector3 at, Vector3 body)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(kit.Root.Transform, worldPositionStays: true);
        go.Transform.Position = at;
        go.CreateChild("Model");
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, body.Y * 0.5f, 0f);
        box.Size = body;
        return go;
    }

    public static NavMeshAgent Agent(GameObject go, float speed)
    {
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Speed = speed;
        agent.UpdateRotation = true;
        return agent;
    }

    /// <summary>Fills the unit's shared editor values.</summary>
    public static T Unit<T>(GameObject go, NavMeshAgent agent, float speed, float boundary, float seek)
        where T : MovingUnit, new()
    {
        var unit = go.AddComponent<T>();
        unit.navMeshAgent = agent;
        unit.model = go.Transform.GetChild(0).GameObject;
        unit.boxCollider = go.GetComponent<BoxCollider>();
        unit.speed = speed;
        unit.boundary = boundary;
        unit.seekBoundary = seek;
        unit.minimunDistance = seek * 0.25f;
        return unit;
    }

    /// <summary>The two attack triggers on a child: a detection box ahead and a hit sphere on the jaws.</summary>
    public static T AttackTriggers<T>(GameObject root, Vector3 box, float reach, Animator animator)
        where T : UnitAttackCol, new()
    {
        var go = root.CreateChild("AttackCol");
        var detect = go.AddComponent<BoxCollider>();
        detect.IsTrigger = true;
        detect.Center = new Vector3(0f, box.Y * 0.5f, box.Z * 0.35f);
        detect.Size = box;
        var hit = go.AddComponent<SphereCollider>();
        hit.IsTrigger = true;
        hit.Center = new Vector3(0f, box.Y * 0.4f, reach);
        hit.Radius = reach * 0.8f;
        var col = go.AddComponent<T>();
        col.boxCollider = detect;
        col.sphereCollider = hit;
        col.animator = animator;
        return col;
    }

    /// <summary>A walk loop and an attack clip whose events call the unit's <see cref="AttackingUnit.Attack"/> and
    /// <see cref="AttackingUnit.EndAttack"/>; the bools "Attack" and "Walk" switch between them.</summary>
    public static Animator Biter(GameObject go, Action<Transform, float> walk, Action<Transform, float> bite)
    {
        var c = new AnimatorController(go.Name).AddBool(UnitAttackCol.AttackBool).AddBool(UnitAttackCol.WalkBool, true);
        var walkState = c.AddState(WalkState, new AnimationClip(WalkState, 0.7f, loop: true, walk));
        var clip = new AnimationClip(AttackState, AttackLength, loop: false, bite);
        clip.AddEvent(AttackBlow, "Attack", static g => g.GetComponent<AttackingUnit>()?.Attack());
        clip.AddEvent(AttackLength, "EndAttack", static g => g.GetComponent<AttackingUnit>()?.EndAttack());
        var attackState = c.AddState(AttackState, clip);
        walkState.AddTransition(attackState).AddCondition(AnimatorConditionMode.If, 0f, UnitAttackCol.AttackBool);
        attackState.AddTransition(walkState).AddCondition(AnimatorConditionMode.If, 0f, UnitAttackCol.WalkBool);
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    /// <summary>One looping clip, for the creatures without states.</summary>
    public static Animator Loop(GameObject go, float length, Action<Transform, float> pose)
    {
        var c = new AnimatorController(go.Name);
        c.AddState("Loop", new AnimationClip("Loop", length, loop: true, pose));
        var animator = go.AddComponent<Animator>();
        animator.Controller = c;
        return animator;
    }

    /// <summary>The model, the root's first child.</summary>
    public static Transform Model(Transform root) => root.GetChild(0);

    public static GameObject Part(GameObject parent, string name, PrimitiveMesh mesh, Vector3 at, Vector3 size, Color color)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        StageKit.Render(go, color, mesh);
        return go;
    }

    public static GameObject Shadow(GameObject root, float size)
    {
        var shadow = root.CreateChild("Shadow");
        shadow.Transform.LocalPosition = new Vector3(0f, 0.06f, 0f);
        shadow.Transform.LocalScale = new Vector3(size, 0.02f, size);
        StageKit.Render(shadow, new Color(0f, 0f, 0f, 0.35f), PrimitiveMesh.Cylinder).CastShadows = false;
        return shadow;
    }
}

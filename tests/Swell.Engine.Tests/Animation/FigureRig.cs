/*
 * Builds a ready-to-step figure for the animator tests. The constructor creates the host first,
 * then the clips, the controller with its parameters and transitions, and last the figure whose
 * Animator gets that controller. Tests then change parameters, step Host and read State, Pose and
 * Log.
 */
namespace Swell.Engine.Tests.Animation;

/// <summary>A small test figure: a controller with idle, walk, attack and death states whose clips pose the
/// root's local x to "state index + normalised time", and whose events write into <see cref="Log"/>.</summary>
internal sealed class FigureRig
{
    public FigureRig(float frameTime = 0.25f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Idle = Clip("Idle", 0, 1f, loop: true);
        Walk = Clip("Walk", 1, 1f, loop: true);
        Attack = Clip("Attack", 2, 0.5f, loop: false)
            .AddEvent(0.2f, "Attack", go => Log.Add($"{go.Name}.Attack"))
            .AddEvent(0.5f, "EndAttack", go => Log.Add($"{go.Name}.EndAttack"));
        Death = Clip("Death", 3, 1f, loop: false);

        // Speed's default of 0.25 is below the 0.5 threshold, so a new figure stays idle.
        Controller = new AnimatorController("Figure")
            .AddBool("Walk")
            .AddTrigger("Hit")
            .AddTrigger("Death")
            .AddFloat("Speed", 0.25f)
            .AddInteger("Mode");
        // Idle is added first, and the figure starts in it; no other call here picks an entry
        // state.
        var idle = Controller.AddState("Idle", Idle);
        var walk = Controller.AddState("Walk", Walk);
        var attack = Controller.AddState("Attack", Attack);
        var death = Controller.AddState("Death", Death);
        // Three separate transitions mean that any one condition starts the walk, while the two
        // conditions chained on the way back must both hold.
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.If, 0f, "Walk");
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Greater, 0.5f, "Speed");
        idle.AddTransition(walk).AddCondition(AnimatorConditionMode.Equals, 2f, "Mode");
        walk.AddTransition(idle).AddCondition(AnimatorConditionMode.IfNot, 0f, "Walk").AddCondition(AnimatorConditionMode.Less, 0.5f, "Speed");
        idle.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "Hit");
        walk.AddTransition(attack).AddCondition(AnimatorConditionMode.If, 0f, "Hit");
        // The exit time is a share of the clip, so 1 means its end at 0.5 s, two default frames
        // after entry.
        attack.AddTransition(idle).WithExitTime(1f);
        Controller.AddAnyStateTransition(death).AddCondition(AnimatorConditionMode.If, 0f, "Death");

        Figure = new GameObject("figure");
        Animator = Figure.AddComponent<Animator>();
        Animator.Controller = Controller;
    }

    public HeadlessHost Host { get; }

    public List<string> Log { get; } = [];

    public AnimationClip Idle { get; }

    public AnimationClip Walk { get; }

    public AnimationClip Attack { get; }

    public AnimationClip Death { get; }

    public AnimatorController Controller { get; }

    public GameObject Figure { get; }

    public Animator Animator { get; }

    public string State => Animator.GetCurrentAnimatorStateInfo().Name;

    /// <summary>What the last pose wrote: state index + normalised time.</summary>
    public float Pose => Figure.Transform.LocalPosition.X;

    /// <summary>
    /// Walk at its middle gives 1 + 0.5 = 1.5. Attack at its end and Death at its start would both
    /// give 3, so a whole number alone does not tell the state.
    /// </summary>
    private static AnimationClip Clip(string name, int index, float length, bool loop) =>
        new(name, length, loop, (root, t) => root.LocalPosition = new Vector3(index + t, 0f, 0f));
}

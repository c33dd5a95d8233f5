namespace Swell.Engine;

/// <summary>A switch to <see cref="Destination"/> taken when every condition holds and, with an exit time,
/// once the source state's normalised time has reached it. Switches are instant (there is no blending:
/// the new state's clip poses from its start). A transition with neither a condition nor an exit time
/// would fire every frame and is ignored.</summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        Destination = destination;
    }

    public AnimatorState Destination { get; }

    public bool HasExitTime { get; set; }

    /// <summary>Normalised time of the source state (1 = the end of its first pass).</summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>For "any state" transitions: may restart the state that is already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    internal bool IsUsable => HasExitTime || conditions.Count > 0;

    /// <summary>Adds a condition on a parameter the controller already has. Returns the transition for chaining.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        var index = controller.IndexOf(parameter);
        if (index < 0)
        {
            throw new ArgumentException($"controller \"{controller.Name}\" has no parameter \"{parameter}\"", nameof(parameter));
        }

        var type = controller.Parameters[index].Type;
        var fits = mode switch
        {
            AnimatorConditionMode.If => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
            AnimatorConditionMode.IfNot => type == AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less =>
                type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
            AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type == AnimatorControllerParameterType.Int,
            _ => false,
        };
        if (!fits)
        {
            throw new ArgumentException($"a {mode} condition cannot test the {type} parameter \"{parameter}\"", nameof(mode));
        }

        conditions.Add(new AnimatorCondition(mode, parameter, threshold, index));
        return this;
    }

    /// <summary>Switches once the source state's normalised time reaches <paramref name="exitTime"/>.</summary>
    public AnimatorStateTransition WithExitTime(float exitTime = 1f)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }
}

namespace Swell.Engine;

/// <summary>Transitions: "any state" ones first, then the current state's own, in the order they were added;
/// the first whose conditions (and exit time) hold is taken, using up the triggers it reads.</summary>
public sealed partial class Animator
{
    private void TryTransition()
    {
        if (controller is null || current is null)
        {
            return;
        }

        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.CanTransitionToSelf || t.Destination != current) && Holds(t))
            {
                Take(t);
                return;
            }
        }

        var own = current.Transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (Holds(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Holds(AnimatorStateTransition t)
    {
        // A state without a clip has nothing to wait for: its exit time has come at once.
        var time = current?.Clip is null ? 1f : player.NormalizedTime;
        if (!t.IsUsable || (t.HasExitTime && time < t.ExitTime))
        {
            return false;
        }

        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            var v = values[c.ParameterIndex];
            var ok = c.Mode switch
            {
                AnimatorConditionMode.If => v.B,
                AnimatorConditionMode.IfNot => !v.B,
                AnimatorConditionMode.Greater => NumberOf(c.ParameterIndex) > c.Threshold,
                AnimatorConditionMode.Less => NumberOf(c.ParameterIndex) < c.Threshold,
                AnimatorConditionMode.Equals => v.I == (int)c.Threshold,
                AnimatorConditionMode.NotEqual => v.I != (int)c.Threshold,
                _ => false,
            };
            if (!ok)
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorStateTransition t)
    {
        // A trigger is used up by the transition that reads it.
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = conditions[i].ParameterIndex;
            if (controller!.Parameters[index].Type == AnimatorControllerParameterType.Trigger)
            {
                values[index].B = false;
            }
        }

        Enter(t.Destination, 0f);
    }

    private float NumberOf(int index) =>
        controller!.Parameters[index].Type == AnimatorControllerParameterType.Int ? values[index].I : values[index].F;
}

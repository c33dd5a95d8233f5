namespace Swell.Engine;

/// <summary>One test a transition makes on a parameter (by its index in the controller).</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold, int ParameterIndex);

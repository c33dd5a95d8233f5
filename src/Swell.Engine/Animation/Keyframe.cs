namespace Swell.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes on each side.
/// An infinite tangent makes the segment a step (it holds the earlier key's value).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

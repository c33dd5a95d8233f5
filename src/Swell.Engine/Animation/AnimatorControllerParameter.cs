namespace Swell.Engine;

/// <summary>A named parameter of a controller with the value every animator starts from (and goes back to on
/// a rebind). Bools and triggers keep their default in <see cref="DefaultBool"/>.</summary>
public sealed record AnimatorControllerParameter(
    string Name,
    AnimatorControllerParameterType Type,
    float DefaultFloat = 0f,
    int DefaultInt = 0,
    bool DefaultBool = false)
{
    public int NameHash { get; } = Animator.StringToHash(Name);
}

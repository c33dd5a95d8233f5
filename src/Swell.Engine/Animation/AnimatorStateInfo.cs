namespace Swell.Engine;

/// <summary>What an animator plays now. <see cref="NormalizedTime"/> counts passes: 0.5 is halfway through the
/// first, 2.25 a quarter into the third; a one-shot state keeps counting past 1 while it holds its end.</summary>
public readonly record struct AnimatorStateInfo(string Name, int NameHash, float NormalizedTime, float Length, bool Loop)
{
    public int ShortNameHash => NameHash;

    public bool IsName(string name) => Animator.StringToHash(name) == NameHash;
}

namespace Swell.Game.Flow;

/// <summary>Exact float equality with the standard hash, so float keys are looked up without boxing.</summary>
public sealed class FloatKeyComparer : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => x == y;

    public int GetHashCode(float obj) => obj.GetHashCode();
}

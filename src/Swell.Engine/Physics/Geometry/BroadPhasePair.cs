/*
 * Puts two ids in order when constructed, so the same two boxes give one value whichever was found
 * first: (7, 3) and (3, 7) both become (3, 7). Equality, hashing and ordering read that ordered
 * pair, and the operators defer to Equals and CompareTo, so they agree with one another.
 */
namespace Swell.Engine.Geometry;

/// <summary>Two ids whose boxes overlap, lower id first; pairs sort by A, then B.</summary>
public readonly struct BroadPhasePair : IEquatable<BroadPhasePair>, IComparable<BroadPhasePair>
{
    public BroadPhasePair(int first, int second)
    {
        A = Math.Min(first, second);
        B = Math.Max(first, second);
    }

    public int A { get; }

    public int B { get; }

    public static bool operator ==(BroadPhasePair left, BroadPhasePair right) => left.Equals(right);

    public static bool operator !=(BroadPhasePair left, BroadPhasePair right) => !left.Equals(right);

    public static bool operator <(BroadPhasePair left, BroadPhasePair right) => left.CompareTo(right) < 0;

    public static bool operator >(BroadPhasePair left, BroadPhasePair right) => left.CompareTo(right) > 0;

    public static bool operator <=(BroadPhasePair left, BroadPhasePair right) => left.CompareTo(right) <= 0;

    public static bool operator >=(BroadPhasePair left, BroadPhasePair right) => left.CompareTo(right) >= 0;

    /// <summary>
    /// B decides only when A is equal: (2, 9) sorts before (3, 4), which sorts before (3, 5). Zero
    /// comes back exactly when Equals is true.
    /// </summary>
    public int CompareTo(BroadPhasePair other) => A != other.A ? A.CompareTo(other.A) : B.CompareTo(other.B);

    public bool Equals(BroadPhasePair other) => A == other.A && B == other.B;

    public override bool Equals(object? obj) => obj is BroadPhasePair other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(A, B);

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({A}, {B})");
}

using Swell.Engine;

namespace Swell.Game.Characters;

/// <summary>Random destinations on the navigation mesh, for the creatures and the rivals.</summary>
public static class NavMeshRandom
{
    /// <summary>A random point within <paramref name="radius"/> of <paramref name="origin"/>, moved to the
    /// nearest point of the navigation mesh within the same radius. On a miss it is the origin, so a creature
    /// aims at home rather than off the mesh (never infinity or NaN).</summary>
    public static Vector3 RandomNavSphere(Vector3 origin, float radius)
    {
        if (TryRandomNavSphere(origin, radius, null, out var point))
        {
            return point;
        }

        return IsFinite(origin) ? origin : Vector3.Zero;
    }

    /// <summary>One draw with <paramref name="random"/> (the shared source when null); false when no walkable
    /// point lies within <paramref name="radius"/> of the random point. <paramref name="point"/> is always
    /// finite: the random point on a miss, or the origin when that is not finite either.</summary>
    public static bool TryRandomNavSphere(Vector3 origin, float radius, Random? random, out Vector3 point)
    {
        if (!IsFinite(origin) || !float.IsFinite(radius))
        {
            point = IsFinite(origin) ? origin : Vector3.Zero;
            return false;
        }

        return TrySampleNear(RandomPointInSphere(origin, radius, random), radius, out point);
    }

    /// <summary>A uniformly random point inside the sphere, before it is moved onto the mesh.</summary>
    public static Vector3 RandomPointInSphere(Vector3 origin, float radius, Random? random) =>
        origin + (InsideUnitSphere(random) * radius);

    /// <summary>The nearest point of the mesh within <paramref name="radius"/> of <paramref name="candidate"/>;
    /// on a miss, the candidate itself.</summary>
    public static bool TrySampleNear(Vector3 candidate, float radius, out Vector3 point)
    {
        if (!IsFinite(candidate) || !float.IsFinite(radius))
        {
            point = IsFinite(candidate) ? candidate : Vector3.Zero;
            return false;
        }

        var found = NavMesh.SamplePosition(candidate, out var hit, MathF.Abs(radius), NavMesh.AllAreas);
        point = found && IsFinite(hit.Position) ? hit.Position : candidate;
        return found;
    }

    private static Vector3 InsideUnitSphere(Random? random)
    {
        if (random is null)
        {
            return GameRandom.InsideUnitSphere;
        }

        while (true)
        {
            var v = new Vector3(Signed(random), Signed(random), Signed(random));
            if (v.LengthSquared() <= 1f)
            {
                return v;
            }
        }
    }

    private static float Signed(Random random) => (float)((random.NextDouble() * 2.0) - 1.0);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

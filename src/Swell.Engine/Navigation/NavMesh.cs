namespace Swell.Engine;

/// <summary>Queries over the current runtime's active navigation surfaces, taken together. The grid has
/// one area, the walkable one (bit 0 of an area mask).</summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    private static NavMeshWorld World => EngineRuntime.Current.Navigation;

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/> of
    /// <paramref name="sourcePosition"/>. A miss leaves the hit's position at the source.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask) =>
        World.SamplePosition(sourcePosition, out hit, maxDistance, areaMask);

    /// <summary>Fills <paramref name="path"/> from source to target; true for a complete or partial path.</summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        World.CalculatePath(sourcePosition, targetPosition, areaMask, path);
}

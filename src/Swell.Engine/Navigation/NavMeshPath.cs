namespace Swell.Engine;

/// <summary>A computed path: corner 0 is the start (on the surface), the last corner the target or, for a
/// partial path, the reachable point nearest it. Filling it again reuses its storage.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> corners = new(16);

    public IReadOnlyList<Vector3> Corners => corners;

    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners.Clear();
        Status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Copies as many corners as fit; returns how many were copied.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var n = Math.Min(results.Length, corners.Count);
        corners.CopyTo(0, results, 0, n);
        return n;
    }
}

namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Casts straight down at (x, z) against the surface's colliders. Returns false when nothing is below;
/// otherwise the height of the first ground hit and its surface normal (a zero normal reads as flat).
/// </summary>
public delegate bool NavGroundSampler(float x, float z, out float height, out Vector3 normal);

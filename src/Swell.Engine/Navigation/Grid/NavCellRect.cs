namespace Swell.Engine.Navigation.Grid;

/// <summary>A rectangle of grid cells, both corners included; empty when a high side is below its low side.</summary>
internal readonly record struct NavCellRect(int X0, int Z0, int X1, int Z1)
{
    public bool IsEmpty => X1 < X0 || Z1 < Z0;

    public NavCellRect Intersect(NavCellRect other) =>
        new(Math.Max(X0, other.X0), Math.Max(Z0, other.Z0), Math.Min(X1, other.X1), Math.Min(Z1, other.Z1));

    /// <summary>Grown by <paramref name="cells"/> on every side, then clamped to a grid of the given size.</summary>
    public NavCellRect Grow(int cells, int width, int depth) =>
        new(Math.Max(0, X0 - cells), Math.Max(0, Z0 - cells), Math.Min(width - 1, X1 + cells), Math.Min(depth - 1, Z1 + cells));
}

namespace Swell.Engine.Geometry;

/// <summary>The block of grid cells a box covers, inclusive on both ends.</summary>
internal readonly struct CellRange : IEquatable<CellRange>
{
    public CellRange(int minX, int minY, int minZ, int maxX, int maxY, int maxZ)
    {
        MinX = minX;
        MinY = minY;
        MinZ = minZ;
        MaxX = maxX;
        MaxY = maxY;
        MaxZ = maxZ;
    }

    public int MinX { get; }

    public int MinY { get; }

    public int MinZ { get; }

    public int MaxX { get; }

    public int MaxY { get; }

    public int MaxZ { get; }

    /// <summary>Number of cells; a double because a huge box's count overflows a long.</summary>
    public double CellCount => (double)(MaxX - MinX + 1) * (MaxY - MinY + 1) * (MaxZ - MinZ + 1);

    public bool Equals(CellRange other) =>
        MinX == other.MinX && MinY == other.MinY && MinZ == other.MinZ &&
        MaxX == other.MaxX && MaxY == other.MaxY && MaxZ == other.MaxZ;

    public override bool Equals(object? obj) => obj is CellRange other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(MinX, MinY, MinZ, MaxX, MaxY, MaxZ);
}

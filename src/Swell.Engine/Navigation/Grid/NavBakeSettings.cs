namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// What a bake covers and which agent it is for. Mutable so a surface can keep one instance and rebake
/// with it as often as its stage changes.
/// </summary>
public sealed class NavBakeSettings
{
    /// <summary>The largest grid a bake accepts; far above any stage, it stops a bad bound from eating memory.</summary>
    public const int MaxCells = 4_000_000;

    /// <summary>Lowest x of the baked area, in world units.</summary>
    public float MinX { get; set; }

    /// <summary>Lowest z of the baked area, in world units.</summary>
    public float MinZ { get; set; }

    /// <summary>Extent of the baked area along x.</summary>
    public float SizeX { get; set; } = 10f;

    /// <summary>Extent of the baked area along z.</summary>
    public float SizeZ { get; set; } = 10f;

    /// <summary>Side of one square cell.</summary>
    public float CellSize { get; set; } = 0.5f;

    /// <summary>Agents keep this far from edges, holes, walls and ledges.</summary>
    public float AgentRadius { get; set; } = 0.5f;

    /// <summary>Free height an agent needs above the ground; handed to the clearance check.</summary>
    public float AgentHeight { get; set; } = 2f;

    /// <summary>Steepest walkable ground, in degrees from flat.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>Largest height difference an agent climbs or drops between neighbouring cells.</summary>
    public float MaxStepHeight { get; set; } = 0.4f;

    /// <summary>Cells along x that cover <see cref="SizeX"/>.</summary>
    public int Width => CellsAcross(SizeX);

    /// <summary>Cells along z that cover <see cref="SizeZ"/>.</summary>
    public int Depth => CellsAcross(SizeZ);

    /// <summary>Throws a plain message when a value cannot make a grid.</summary>
    public void Validate()
    {
        RequireFinite(MinX, nameof(MinX));
        RequireFinite(MinZ, nameof(MinZ));
        RequirePositive(SizeX, nameof(SizeX));
        RequirePositive(SizeZ, nameof(SizeZ));
        RequirePositive(CellSize, nameof(CellSize));
        RequireNonNegative(AgentRadius, nameof(AgentRadius));
        RequireNonNegative(AgentHeight, nameof(AgentHeight));
        RequireNonNegative(MaxStepHeight, nameof(MaxStepHeight));
        if (!(MaxSlope >= 0f && MaxSlope <= 90f))
        {
            throw new ArgumentOutOfRangeException(nameof(MaxSlope), MaxSlope, "Max slope must be between 0 and 90 degrees.");
        }

        long cells = (long)Width * Depth;
        if (cells > MaxCells)
        {
            throw new ArgumentException(
                $"A navigation grid of {cells.ToString(System.Globalization.CultureInfo.InvariantCulture)} cells is too large (at most {MaxCells.ToString(System.Globalization.CultureInfo.InvariantCulture)}); raise the cell size or shrink the bounds.");
        }
    }

    private int CellsAcross(float size)
    {
        // A size that is a whole number of cells must not gain a sliver cell from rounding.
        double cells = Math.Ceiling((size / (double)CellSize) - 1e-4);
        return (int)Math.Clamp(cells, 1.0, int.MaxValue);
    }

    private static void RequireFinite(float value, string name)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number.");
        }
    }

    private static void RequirePositive(float value, string name)
    {
        if (!(float.IsFinite(value) && value > 0f))
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number above zero.");
        }
    }

    private static void RequireNonNegative(float value, string name)
    {
        if (!(float.IsFinite(value) && value >= 0f))
        {
            throw new ArgumentOutOfRangeException(name, value, $"{name} must be a finite number, zero or more.");
        }
    }
}

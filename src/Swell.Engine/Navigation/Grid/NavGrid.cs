namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Walkable cells over a rectangle of the x/z ground plane, one ground height per cell. Baked by
/// <see cref="NavGridBaker"/>; answers nearest-point, path and line-of-sight queries. Cell (x, z) covers
/// [OriginX + x·CellSize, OriginX + (x + 1)·CellSize) and likewise along z; its index is x + z·Width.
/// </summary>
public sealed class NavGrid
{
    /// <summary>Slack on the step limit, so float noise in baked heights never splits flat ground.</summary>
    internal const float StepTolerance = 1e-4f;

    // Points placed inside a cell keep this fraction of a cell from its sides, so they never round into a neighbour.
    private const float CellInset = 1e-3f;

    private readonly NavPathfinder pathfinder;
    private float maxStepHeight;
    private bool[] walkable = [];
    private bool[] open = [];
    private float[] heights = [];
    private float[] scratch = [];
    private int[] regions = [];
    private int[] labelLinks = [];

    public NavGrid()
    {
        pathfinder = new NavPathfinder(this);
    }

    /// <summary>World x of the grid's low corner.</summary>
    public float OriginX { get; private set; }

    /// <summary>World z of the grid's low corner.</summary>
    public float OriginZ { get; private set; }

    /// <summary>Side of one square cell.</summary>
    public float CellSize { get; private set; } = 1f;

    /// <summary>Cells along x.</summary>
    public int Width { get; private set; }

    /// <summary>Cells along z.</summary>
    public int Depth { get; private set; }

    /// <summary>Width × Depth; zero before the first bake.</summary>
    public int CellCount => Width * Depth;

    /// <summary>Walkable cells after the last bake.</summary>
    public int WalkableCount { get; internal set; }

    /// <summary>Radius the last bake kept agents off edges by.</summary>
    public float AgentRadius { get; internal set; }

    /// <summary>Largest height difference a path takes between neighbouring cells.</summary>
    public float MaxStepHeight
    {
        get => maxStepHeight;
        internal set
        {
            maxStepHeight = value;
            Version++;
            StaleFromRow = 0;
        }
    }

    /// <summary>
    /// How far (horizontally) <see cref="FindPath"/> looks for a walkable cell when its start or end is not
    /// over one. A bake sets it to the agent radius plus two cells, so an agent that drifted onto the
    /// eroded rim still finds its way back.
    /// </summary>
    public float SnapDistance { get; set; }

    /// <summary>Changes whenever a bake starts or the step limit changes, so what is worked out from the
    /// cells can be kept until then.</summary>
    internal int Version { get; private set; }

    /// <summary>The lowest row whose cells changed since <see cref="SightBlockers"/> last caught up.</summary>
    internal int StaleFromRow { get; set; }

    /// <summary>Rectangles no sight line can be stopped in; brought up to date by the path search.</summary>
    internal NavSightBlockers SightBlockers { get; } = new();

    internal bool[] Walkable => walkable;

    /// <summary>Per cell: ground flat enough to stand on, before erosion keeps agents off the edges.</summary>
    internal bool[] Open => open;

    internal NavCellRect AllCells => new(0, 0, Width - 1, Depth - 1);

    internal float[] Heights => heights;

    internal float[] Scratch => scratch;

    /// <summary>Per cell: -1 when blocked, else the label (from 1) of the walkable area it belongs to.</summary>
    internal int[] Regions => regions;

    internal int[] LabelLinks => labelLinks;

    /// <summary>True when cell (x, z) lies on the grid and is walkable.</summary>
    public bool IsWalkable(int x, int z) => InBounds(x, z) && walkable[x + (z * Width)];

    /// <summary>Ground height stored for cell (x, z); 0 off the grid or where nothing was below.</summary>
    public float GetHeight(int x, int z) => InBounds(x, z) ? heights[x + (z * Width)] : 0f;

    /// <summary>Centre of cell (x, z) at its ground height.</summary>
    public Vector3 GetCellCentre(int x, int z) =>
        new(OriginX + ((x + 0.5f) * CellSize), GetHeight(x, z), OriginZ + ((z + 0.5f) * CellSize));

    /// <summary>The cell whose column holds <paramref name="position"/> (its height is ignored).</summary>
    public bool TryGetCell(Vector3 position, out int x, out int z)
    {
        x = -1;
        z = -1;
        if (CellCount == 0 || !float.IsFinite(position.X) || !float.IsFinite(position.Z))
        {
            return false;
        }

        float u = MathF.Floor((position.X - OriginX) / CellSize);
        float v = MathF.Floor((position.Z - OriginZ) / CellSize);
        if (u < 0f || v < 0f || u >= Width || v >= Depth)
        {
            return false;
        }

        x = (int)u;
        z = (int)v;
        return true;
    }

    /// <summary>The ground height under <paramref name="position"/> when its column is walkable.</summary>
    public bool TryGetWalkableHeight(Vector3 position, out float height)
    {
        height = 0f;
        if (!TryGetCell(position, out int x, out int z) || !walkable[x + (z * Width)])
        {
            return false;
        }

        height = heights[x + (z * Width)];
        return true;
    }

    /// <summary>
    /// The nearest walkable point to <paramref name="source"/> within <paramref name="maxDistance"/>
    /// (straight-line 3D distance): the point of the nearest walkable cell's square closest to the source,
    /// at that cell's height. On a miss (or a non-finite source or radius) returns false and
    /// <paramref name="hit"/> is the source, or the origin when the source is not finite; never NaN.
    /// Equal distances resolve the same way every time (rings outwards from the source, rows in z order).
    /// </summary>
    public bool SamplePosition(Vector3 source, float maxDistance, out Vector3 hit)
    {
        if (TryFindNearest(source, maxDistance, horizontalOnly: false, out _, out hit))
        {
            return true;
        }

        hit = IsFinite(source) ? source : Vector3.Zero;
        return false;
    }

    /// <summary>
    /// A path from <paramref name="start"/> to <paramref name="end"/> as corners written into
    /// <paramref name="corners"/> (cleared first): A* over 8-connected walkable cells, then straightened by
    /// line of sight. Points are matched to cells by x/z only and take the grid's heights. The first corner
    /// is the start and the last the end (or, for a partial path, the centre of the reachable cell nearest
    /// the end). Allocates nothing once its buffers have grown to the grid.
    /// </summary>
    public NavPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        ArgumentNullException.ThrowIfNull(corners);
        return pathfinder.FindPath(start, end, corners);
    }

    /// <summary>
    /// True when the straight segment between the x/z of the two points crosses only walkable cells,
    /// with every height step along it within <see cref="MaxStepHeight"/>. Where it passes exactly through a
    /// cell corner, both side cells must be passable (no corner cutting).
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to) =>
        NavLineOfSight.Check(this, ToGridX(from.X), ToGridZ(from.Z), ToGridX(to.X), ToGridZ(to.Z));

    internal bool InBounds(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;

    internal bool StepAllowed(float a, float b) => MathF.Abs(a - b) <= MaxStepHeight + StepTolerance;

    internal float ToGridX(float worldX) => (worldX - OriginX) / CellSize;

    internal float ToGridZ(float worldZ) => (worldZ - OriginZ) / CellSize;

    /// <summary>Says that cells from row <paramref name="lowestRow"/> up were baked again in place, so what was
    /// worked out from them is stale.</summary>
    internal void MarkChanged(int lowestRow)
    {
        Version++;
        StaleFromRow = Math.Min(StaleFromRow, lowestRow);
    }

    /// <summary>Sets the extent; the cell arrays are kept whenever they are already big enough.</summary>
    internal void Resize(float originX, float originZ, float cellSize, int width, int depth)
    {
        int count = checked(width * depth);
        Version++;
        StaleFromRow = 0;
        if (walkable.Length < count)
        {
            walkable = new bool[count];
            open = new bool[count];
            heights = new float[count];
            scratch = new float[count];
            regions = new int[count];
            labelLinks = new int[count];
        }

        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
    }

    /// <summary>
    /// Nearest walkable cell to <paramref name="source"/> within <paramref name="maxDistance"/>, and the point
    /// of its square nearest the source. Searches rings of cells outwards and stops once no farther ring can
    /// hold anything nearer, so a query near walkable ground costs a handful of cells. A positive
    /// <paramref name="region"/> only accepts cells of that walkable area.
    /// </summary>
    internal bool TryFindNearest(
        Vector3 source, float maxDistance, bool horizontalOnly, out int cell, out Vector3 point, int region = 0)
    {
        cell = -1;
        point = source;
        if (CellCount == 0 || !IsFinite(source) || !(maxDistance >= 0f))
        {
            return false;
        }

        // Rings are centred on the cell under the source, or the nearest edge cell when it is off the grid:
        // either way a cell k rings out lies at least (k - 1) cells away along some axis.
        int cx = (int)Math.Clamp(MathF.Floor(ToGridX(source.X)), 0f, Width - 1);
        int cz = (int)Math.Clamp(MathF.Floor(ToGridZ(source.Z)), 0f, Depth - 1);
        float maxSq = maxDistance * maxDistance;
        double ringsInReach = Math.Ceiling((maxDistance / (double)CellSize) + 1.0);
        int lastRing = (int)Math.Min(Math.Max(Width, Depth), ringsInReach);
        float bestSq = float.PositiveInfinity;

        for (int k = 0; k <= lastRing; k++)
        {
            if (k > 0)
            {
                float bound = (k - 1) * CellSize;
                if (bound > maxDistance || bound * bound >= bestSq)
                {
                    break;
                }
            }

            int zLow = cz - k;
            int zHigh = cz + k;
            for (int z = Math.Max(zLow, 0); z <= Math.Min(zHigh, Depth - 1); z++)
            {
                if (z == zLow || z == zHigh)
                {
                    for (int x = Math.Max(cx - k, 0); x <= Math.Min(cx + k, Width - 1); x++)
                    {
                        Consider(x, z, source, horizontalOnly, region, maxSq, ref bestSq, ref cell, ref point);
                    }
                }
                else
                {
                    if (cx - k >= 0)
                    {
                        Consider(cx - k, z, source, horizontalOnly, region, maxSq, ref bestSq, ref cell, ref point);
                    }

                    if (cx + k < Width)
                    {
                        Consider(cx + k, z, source, horizontalOnly, region, maxSq, ref bestSq, ref cell, ref point);
                    }
                }
            }
        }

        if (cell < 0)
        {
            point = source;
            return false;
        }

        return true;
    }

    /// <summary>The point of cell <paramref name="index"/>'s square nearest (in x/z) to <paramref name="source"/>.</summary>
    internal Vector3 ClosestPointInCell(int index, Vector3 source)
    {
        int x = index % Width;
        int z = index / Width;
        float inset = CellSize * CellInset;
        float lowX = OriginX + (x * CellSize);
        float lowZ = OriginZ + (z * CellSize);
        return new Vector3(
            Math.Clamp(source.X, lowX + inset, lowX + CellSize - inset),
            heights[index],
            Math.Clamp(source.Z, lowZ + inset, lowZ + CellSize - inset));
    }

    internal Vector3 CellCentre(int index) => GetCellCentre(index % Width, index / Width);

    private void Consider(
        int x, int z, Vector3 source, bool horizontalOnly, int region, float maxSq, ref float bestSq, ref int best, ref Vector3 bestPoint)
    {
        int index = x + (z * Width);
        if (!walkable[index] || (region > 0 && regions[index] != region))
        {
            return;
        }

        Vector3 candidate = ClosestPointInCell(index, source);
        Vector3 delta = candidate - source;
        float distSq = horizontalOnly ? (delta.X * delta.X) + (delta.Z * delta.Z) : delta.LengthSquared();
        if (distSq <= maxSq && distSq < bestSq)
        {
            bestSq = distSq;
            best = index;
            bestPoint = candidate;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}

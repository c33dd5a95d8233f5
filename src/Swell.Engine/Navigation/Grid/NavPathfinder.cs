namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// A* over a grid's 8-connected walkable cells, then string pulling by line of sight. One per grid; every
/// buffer is kept between searches and stamped per search instead of cleared, so a path costs no allocation.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.4142135f;

    // Fixed neighbour order: the straight four, then the diagonals.
    private static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];

    private readonly NavGrid grid;
    private readonly NavOpenHeap open = new();

    // One entry per cell, so a neighbour's whole search state is one memory read.
    private CellState[] state = [];
    private int[] chain = [];
    private int searchId;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
    }

    public NavPathStatus FindPath(Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!TrySnap(start, out int startCell, out Vector3 startPoint) || !TrySnap(end, out int endCell, out Vector3 endPoint))
        {
            return NavPathStatus.None;
        }

        EnsureCapacity(grid.CellCount);
        NavPathStatus status = NavPathStatus.Complete;
        int goal = endCell;
        int startRegion = grid.Regions[startCell];
        if (grid.Regions[endCell] != startRegion)
        {
            // Another area: aim for the point of the start's area nearest the end, instead of letting A*
            // exhaust the whole area to find that out. The start's own cell guarantees a hit.
            grid.TryFindNearest(endPoint, float.PositiveInfinity, horizontalOnly: true, out goal, out _, startRegion);
            status = NavPathStatus.Partial;
            endPoint = grid.CellCentre(goal);
        }

        int reached = Search(startCell, goal);
        if (reached != goal)
        {
            status = NavPathStatus.Partial;
            endPoint = grid.CellCentre(reached);
        }

        int length = TraceChain(reached);
        Straighten(length, startPoint, endPoint, corners);
        return status;
    }

    /// <summary>The point's own cell when walkable (keeping its x/z), else the nearest walkable point nearby.</summary>
    private bool TrySnap(Vector3 point, out int cell, out Vector3 snapped)
    {
        cell = -1;
        snapped = point;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z))
        {
            return false;
        }

        if (grid.TryGetCell(point, out int x, out int z) && grid.IsWalkable(x, z))
        {
            cell = x + (z * grid.Width);
            snapped = new Vector3(point.X, grid.Heights[cell], point.Z);
            return true;
        }

        var flat = new Vector3(point.X, 0f, point.Z);
        return grid.TryFindNearest(flat, grid.SnapDistance, horizontalOnly: true, out cell, out snapped);
    }

    private void EnsureCapacity(int cellCount)
    {
        if (state.Length < cellCount)
        {
            state = new CellState[cellCount];
            chain = new int[cellCount];
        }

        if (searchId == int.MaxValue)
        {
            Array.Clear(state);
            searchId = 0;
        }

        searchId++;
        open.Reset(cellCount);
    }

    /// <summary>Returns the goal when reached, else the reached cell nearest the goal (then the cheaper one).</summary>
    private int Search(int startCell, int goalCell)
    {
        int width = grid.Width;
        int goalX = goalCell % width;
        int goalZ = goalCell / width;
        bool[] walkable = grid.Walkable;

        CellState[] cells = state;
        cells[startCell] = new CellState { Cost = 0f, Parent = -1, Seen = searchId };
        float startH = Heuristic(startCell % width, startCell / width, goalX, goalZ);
        open.PushOrDecrease(startCell, startH, startH);

        int best = startCell;
        long bestDistance = long.MaxValue;
        while (open.Count > 0)
        {
            int cell = open.Pop();
            ref CellState here = ref cells[cell];
            here.Closed = searchId;
            int x = cell % width;
            int z = cell / width;
            long dx = x - goalX;
            long dz = z - goalZ;
            long distance = (dx * dx) + (dz * dz);
            if (distance < bestDistance || (distance == bestDistance && here.Cost < cells[best].Cost))
            {
                best = cell;
                bestDistance = distance;
            }

            if (cell == goalCell)
            {
                return goalCell;
            }

            for (int k = 0; k < StepX.Length; k++)
            {
                int nx = x + StepX[k];
                int nz = z + StepZ[k];
                if (!grid.InBounds(nx, nz))
                {
                    continue;
                }

                int next = nx + (nz * width);
                ref CellState there = ref cells[next];
                if (there.Closed == searchId || !walkable[next])
                {
                    continue;
                }

                bool diagonal = k >= 4;
                if (diagonal)
                {
                    // No corner cutting: both cells beside the diagonal must be passable on the way.
                    int sideX = nx + (z * width);
                    int sideZ = x + (nz * width);
                    if (!CanStep(cell, sideX) || !CanStep(cell, sideZ) || !CanStep(sideX, next) || !CanStep(sideZ, next))
                    {
                        continue;
                    }
                }
                else if (!CanStep(cell, next))
                {
                    continue;
                }

                float g = here.Cost + (diagonal ? Diagonal : 1f);
                if (there.Seen == searchId && g >= there.Cost)
                {
                    continue;
                }

                there.Seen = searchId;
                there.Cost = g;
                there.Parent = cell;
                float h = Heuristic(nx, nz, goalX, goalZ);
                open.PushOrDecrease(next, g + h, h);
            }
        }

        return best;
    }

    // The grid's own step rule (see NavGrid.StepAllowed), on arrays and a limit read once per search.
    private bool CanStep(int from, int to) =>
        grid.Walkable[to] && grid.StepAllowed(grid.Heights[from], grid.Heights[to]);

    /// <summary>Octile distance: exact on an open 8-connected grid, so it never overestimates.</summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX);
        int dz = Math.Abs(z - goalZ);
        int straight = Math.Abs(dx - dz);
        return straight + (Math.Min(dx, dz) * Diagonal);
    }

    /// <summary>Writes the cells from the start to <paramref name="last"/> into <c>chain</c>; returns how many.</summary>
    private int TraceChain(int last)
    {
        int length = 0;
        for (int cell = last; cell >= 0; cell = state[cell].Parent)
        {
            length++;
        }

        int at = length;
        for (int cell = last; cell >= 0; cell = state[cell].Parent)
        {
            chain[--at] = cell;
        }

        return length;
    }

    /// <summary>
    /// Greedy string pulling: from each corner, run along the cell chain while the next point is in sight,
    /// and turn at the last point that was. Points are the chain's cell centres, with the real start and end
    /// at either extreme; an off-centre start or end that cannot see its neighbour goes by its cell centre.
    /// </summary>
    private void Straighten(int length, Vector3 startPoint, Vector3 endPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        Vector3 anchorPoint = startPoint;
        int anchor = 0;
        int k = 1;
        while (k < length)
        {
            Vector3 target = k == length - 1 ? endPoint : grid.CellCentre(chain[k]);
            if (Visible(anchorPoint, target))
            {
                k++;
                continue;
            }

            if (k - 1 > anchor)
            {
                anchor = k - 1;
                anchorPoint = grid.CellCentre(chain[anchor]);
                AddDistinct(corners, anchorPoint);
                continue;
            }

            Vector3 anchorCentre = grid.CellCentre(chain[anchor]);
            if (anchorPoint != anchorCentre)
            {
                anchorPoint = anchorCentre;
                AddDistinct(corners, anchorPoint);
                continue;
            }

            // From a centre every neighbour's centre is in sight; only the off-centre end can fail here.
            anchor = k;
            anchorPoint = grid.CellCentre(chain[k]);
            AddDistinct(corners, anchorPoint);
            k++;
        }

        AddDistinct(corners, endPoint);
    }

    private bool Visible(Vector3 from, Vector3 to) =>
        NavLineOfSight.Check(grid, grid.ToGridX(from.X), grid.ToGridZ(from.Z), grid.ToGridX(to.X), grid.ToGridZ(to.Z));

    private static void AddDistinct(List<Vector3> corners, Vector3 point)
    {
        if (corners.Count == 0 || corners[^1] != point)
        {
            corners.Add(point);
        }
    }

    /// <summary>A cell's part in the current search; <see cref="Seen"/> and <see cref="Closed"/> hold the
    /// search's id when set in it, so nothing is cleared between searches.</summary>
    private struct CellState
    {
        public float Cost;
        public int Parent;
        public int Seen;
        public int Closed;
    }
}

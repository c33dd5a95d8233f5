using System.Runtime.CompilerServices;

namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// A* over a grid's 8-connected walkable cells, then string pulling by line of sight. One per grid; every
/// buffer is kept between searches and stamped per search instead of cleared, so a path costs no allocation.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.4142135f;

    private readonly NavGrid grid;
    private readonly NavOpenHeap open = new();

    private NavSearchCell[] state = [];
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
        grid.SightBlockers.Update(grid);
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
            state = new NavSearchCell[cellCount];
            chain = new int[cellCount];
        }

        // Marks are twice the id (plus one once closed), so ids stop at half the range.
        if (searchId >= (int.MaxValue / 2) - 1)
        {
            Array.Clear(state);
            searchId = 0;
        }

        searchId++;
        open.Reset(state);
    }

    /// <summary>Returns the goal when reached, else the reached cell nearest the goal (then the cheaper one).</summary>
    private int Search(int startCell, int goalCell)
    {
        int width = grid.Width;
        int depth = grid.Depth;
        int goalX = goalCell % width;
        int goalZ = goalCell / width;
        bool[] walkable = grid.Walkable;
        float[] heights = grid.Heights;
        float limit = grid.MaxStepHeight + NavGrid.StepTolerance;
        int waiting = 2 * searchId;
        int closed = waiting + 1;

        NavSearchCell[] cells = state;
        cells[startCell] = new NavSearchCell { Cost = 0f, Parent = -1, Mark = waiting };
        float startH = Heuristic(startCell % width, startCell / width, goalX, goalZ);
        open.Push(startCell, startH, startH);

        int best = startCell;
        long bestDistance = long.MaxValue;
        float bestCost = 0f;
        while (open.Count > 0)
        {
            int cell = open.Pop();
            ref NavSearchCell here = ref cells[cell];
            here.Mark = closed;
            float cost = here.Cost;
            int z = cell / width;
            int x = cell - (z * width);
            long dx = x - goalX;
            long dz = z - goalZ;
            long distance = (dx * dx) + (dz * dz);
            if (distance < bestDistance || (distance == bestDistance && cost < bestCost))
            {
                best = cell;
                bestDistance = distance;
                bestCost = cost;
            }

            if (cell == goalCell)
            {
                return goalCell;
            }

            // The straight four in the fixed order +x, -x, +z, -z, then the diagonals. A diagonal needs both
            // cells beside it passable on the way (no corner cutting): the straight steps just worked out.
            float height = heights[cell];
            int east = cell + 1;
            int west = cell - 1;
            int north = cell + width;
            int south = cell - width;
            bool toEast = x + 1 < width && walkable[east] && MathF.Abs(height - heights[east]) <= limit;
            bool toWest = x > 0 && walkable[west] && MathF.Abs(height - heights[west]) <= limit;
            bool toNorth = z + 1 < depth && walkable[north] && MathF.Abs(height - heights[north]) <= limit;
            bool toSouth = z > 0 && walkable[south] && MathF.Abs(height - heights[south]) <= limit;
            float straight = cost + 1f;
            float diagonal = cost + Diagonal;
            if (toEast)
            {
                Relax(cells, cell, east, straight, x + 1, z, goalX, goalZ, waiting);
            }

            if (toWest)
            {
                Relax(cells, cell, west, straight, x - 1, z, goalX, goalZ, waiting);
            }

            if (toNorth)
            {
                Relax(cells, cell, north, straight, x, z + 1, goalX, goalZ, waiting);
            }

            if (toSouth)
            {
                Relax(cells, cell, south, straight, x, z - 1, goalX, goalZ, waiting);
            }

            if (toNorth)
            {
                float northHeight = heights[north];
                if (toEast && Corner(walkable, heights, north + 1, heights[east], northHeight, limit))
                {
                    Relax(cells, cell, north + 1, diagonal, x + 1, z + 1, goalX, goalZ, waiting);
                }

                if (toWest && Corner(walkable, heights, north - 1, heights[west], northHeight, limit))
                {
                    Relax(cells, cell, north - 1, diagonal, x - 1, z + 1, goalX, goalZ, waiting);
                }
            }

            if (toSouth)
            {
                float southHeight = heights[south];
                if (toEast && Corner(walkable, heights, south + 1, heights[east], southHeight, limit))
                {
                    Relax(cells, cell, south + 1, diagonal, x + 1, z - 1, goalX, goalZ, waiting);
                }

                if (toWest && Corner(walkable, heights, south - 1, heights[west], southHeight, limit))
                {
                    Relax(cells, cell, south - 1, diagonal, x - 1, z - 1, goalX, goalZ, waiting);
                }
            }
        }

        return best;
    }

    /// <summary>A diagonal cell is entered from both cells beside it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Corner(bool[] walkable, float[] heights, int next, float sideX, float sideZ, float limit)
    {
        if (!walkable[next])
        {
            return false;
        }

        float height = heights[next];
        return MathF.Abs(sideX - height) <= limit && MathF.Abs(sideZ - height) <= limit;
    }

    /// <summary>Offers <paramref name="next"/> the cost <paramref name="g"/> by way of <paramref name="from"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Relax(NavSearchCell[] cells, int from, int next, float g, int nx, int nz, int goalX, int goalZ, int waiting)
    {
        ref NavSearchCell there = ref cells[next];
        int mark = there.Mark;
        if (mark > waiting)
        {
            return; // closed
        }

        bool isWaiting = mark == waiting;
        if (isWaiting && g >= there.Cost)
        {
            return;
        }

        there.Cost = g;
        there.Parent = from;
        float h = Heuristic(nx, nz, goalX, goalZ);
        if (isWaiting)
        {
            open.Decrease(next, g + h, h);
        }
        else
        {
            there.Mark = waiting;
            open.Push(next, g + h, h);
        }
    }

    /// <summary>Octile distance: exact on an open 8-connected grid, so it never overestimates.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
}

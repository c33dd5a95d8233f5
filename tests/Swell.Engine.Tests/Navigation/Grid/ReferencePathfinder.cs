/*
 * Finds a path on a baked NavGrid slowly but simply, as the expected answer for the engine's own
 * search. FindPath snaps both ends to walkable cells, swaps an end in another region for the
 * nearest cell the start can reach, and runs Search, which records each cell's parent. The chain
 * of parents is then turned into corners by Straighten, which asks InSight how far it can see from
 * the last corner. Passable holds the step rule shared by search and sight. Since results are
 * compared exactly, the order of neighbours, the float arithmetic and the tie-breaks are all part
 * of the contract.
 */
using Swell.Engine.Navigation.Grid;

namespace Swell.Engine.Tests.Navigation.Grid;

/// <summary>
/// The path search written the plain way, to hold the engine's tuned one to: A* with a lazily pruned
/// priority queue over (f, h, cell), every neighbour checked on its own, and string pulling whose sight lines
/// are found by clipping the segment against each cell rather than by walking it. Same rules and
/// tie-breaks, so the same corners, bit for bit.
/// </summary>
internal static class ReferencePathfinder
{
    /// <summary>
    /// Costs are counted in cells: 1 for a straight step and this float root of two for a diagonal
    /// one.
    /// </summary>
    private const float Diagonal = 1.4142135f;
    private const float CornerTolerance = 1e-5f;

    /// <summary>
    /// The four straight steps come first and the four diagonals after them; Search relies on this
    /// by treating index 4 and up as diagonal. The order also decides which parent wins between
    /// equal costs.
    /// </summary>
    private static readonly int[] StepX = [1, -1, 0, 0, 1, -1, 1, -1];
    private static readonly int[] StepZ = [0, 0, 1, -1, 1, 1, -1, -1];

    public static NavPathStatus FindPath(NavGrid grid, Vector3 start, Vector3 end, List<Vector3> corners)
    {
        corners.Clear();
        if (!TrySnap(grid, start, out int startCell, out Vector3 startPoint) || !TrySnap(grid, end, out int endCell, out Vector3 endPoint))
        {
            return NavPathStatus.None;
        }

        NavPathStatus status = NavPathStatus.Complete;
        int goal = endCell;
        int startRegion = grid.Regions[startCell];
        if (grid.Regions[endCell] != startRegion)
        {
            // With no distance limit this finds a cell, since the start cell itself belongs to the
            // region. The end then moves to that cell's centre, because the asked point can't be
            // reached.
            grid.TryFindNearest(endPoint, float.PositiveInfinity, horizontalOnly: true, out goal, out _, startRegion);
            status = NavPathStatus.Partial;
            endPoint = grid.CellCentre(goal);
        }

        int[] parent = new int[grid.CellCount];
        int reached = Search(grid, startCell, goal, parent);
        // Search returns another cell only when it runs out of cells before meeting the goal.
        if (reached != goal)
        {
            status = NavPathStatus.Partial;
            endPoint = grid.CellCentre(reached);
        }

        var chain = new List<int>();
        // Parents lead from the end back to the start, whose parent is -1, so each cell is put in
        // front to get the chain in walking order.
        for (int cell = reached; cell >= 0; cell = parent[cell])
        {
            chain.Insert(0, cell);
        }

        Straighten(grid, chain, startPoint, endPoint, corners);
        return status;
    }

    private static bool TrySnap(NavGrid grid, Vector3 point, out int cell, out Vector3 snapped)
    {
        cell = -1;
        snapped = point;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z))
        {
            return false;
        }

        // A point over a walkable cell keeps its own x and z and only takes the cell's height; it
        // isn't moved to the centre.
        if (grid.TryGetCell(point, out int x, out int z) && grid.IsWalkable(x, z))
        {
            cell = x + (z * grid.Width);
            snapped = new Vector3(point.X, grid.Heights[cell], point.Z);
            return true;
        }

        // Height plays no part in snapping, and a zero y also keeps a non-finite one out of the
        // search.
        return grid.TryFindNearest(new Vector3(point.X, 0f, point.Z), grid.SnapDistance, horizontalOnly: true, out cell, out snapped);
    }

    /// <summary>
    /// A* from the start cell. Returns the goal, or else the closed cell nearest to it, and fills
    /// parent for the cells it saw; other entries stay 0 and mean nothing.
    /// </summary>
    private static int Search(NavGrid grid, int startCell, int goalCell, int[] parent)
    {
        int width = grid.Width;
        int goalX = goalCell % width;
        int goalZ = goalCell / width;
        float[] cost = new float[grid.CellCount];
        bool[] seen = new bool[grid.CellCount];
        bool[] closed = new bool[grid.CellCount];
        // Tuples compare item by item: lowest f first, then lowest h, then lowest cell index. No
        // two different cells can tie, so the order of expansion is fixed.
        var open = new PriorityQueue<int, (float F, float H, int Cell)>();

        seen[startCell] = true;
        parent[startCell] = -1;
        float startH = Heuristic(startCell % width, startCell / width, goalX, goalZ);
        open.Enqueue(startCell, (startH, startH, startCell));

        int best = startCell;
        // Squared distance in cells, held as long so that large grids don't overflow. Equal
        // distances go to the cheaper cell.
        long bestDistance = long.MaxValue;
        while (open.TryDequeue(out int cell, out _))
        {
            if (closed[cell])
            {
                continue; // an entry left behind by a cheaper way to the same cell
            }

            closed[cell] = true;
            int x = cell % width;
            int z = cell / width;
            long dx = x - goalX;
            long dz = z - goalZ;
            long distance = (dx * dx) + (dz * dz);
            if (distance < bestDistance || (distance == bestDistance && cost[cell] < cost[best]))
            {
                best = cell;
                bestDistance = distance;
            }

            // The goal counts when it is taken from the queue, not when it is first seen, as a
            // cheaper way to it may still turn up until then.
            if (cell == goalCell)
            {
                return goalCell;
            }

            for (int k = 0; k < 8; k++)
            {
                int nx = x + StepX[k];
                int nz = z + StepZ[k];
                if (!grid.InBounds(nx, nz))
                {
                    continue;
                }

                int next = nx + (nz * width);
                if (closed[next] || !grid.Walkable[next])
                {
                    continue;
                }

                bool diagonal = k >= 4;
                if (diagonal)
                {
                    // A diagonal needs both ways round the corner open. From (0, 0) to (1, 1) the
                    // cells (1, 0) and (0, 1) must be walkable, with each of the four steps
                    // between them within the limit.
                    int sideX = nx + (z * width);
                    int sideZ = x + (nz * width);
                    if (!Passable(grid, cell, sideX) || !Passable(grid, cell, sideZ) ||
                        !Passable(grid, sideX, next) || !Passable(grid, sideZ, next))
                    {
                        continue;
                    }
                }
                else if (!Passable(grid, cell, next))
                {
                    continue;
                }

                float g = cost[cell] + (diagonal ? Diagonal : 1f);
                // An equal cost doesn't replace the parent, so the first way found stays.
                if (seen[next] && g >= cost[next])
                {
                    continue;
                }

                seen[next] = true;
                cost[next] = g;
                parent[next] = cell;
                float h = Heuristic(nx, nz, goalX, goalZ);
                open.Enqueue(next, (g + h, h, next));
            }
        }

        return best;
    }

    /// <summary>
    /// Cost on an open grid: diagonals for the shorter axis, straight steps for the rest. For dx =
    /// 5 and dz = 2 that is 3 + 2 * 1.4142 = about 5.83.
    /// </summary>
    private static float Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX);
        int dz = Math.Abs(z - goalZ);
        return Math.Abs(dx - dz) + (Math.Min(dx, dz) * Diagonal);
    }

    /// <summary>
    /// Only the target's walkability is tested, so callers must already know that the cell they
    /// come from is walkable. The height limit is the same up and down.
    /// </summary>
    private static bool Passable(NavGrid grid, int from, int to) =>
        grid.Walkable[to] && MathF.Abs(grid.Heights[from] - grid.Heights[to]) <= grid.MaxStepHeight + NavGrid.StepTolerance;

    /// <summary>
    /// Greedy string pulling. The anchor is the last corner placed, and k is the chain cell being
    /// looked at from it. While k is in sight it moves on; otherwise a new corner is placed and k
    /// is tried again from there.
    /// </summary>
    private static void Straighten(NavGrid grid, List<int> chain, Vector3 startPoint, Vector3 endPoint, List<Vector3> corners)
    {
        corners.Add(startPoint);
        Vector3 anchorPoint = startPoint;
        int anchor = 0;
        int k = 1;
        while (k < chain.Count)
        {
            Vector3 target = k == chain.Count - 1 ? endPoint : grid.CellCentre(chain[k]);
            if (InSight(grid, anchorPoint, target))
            {
                k++;
                continue;
            }

            // The previous cell was the last one seen, so the path turns at its centre.
            if (k - 1 > anchor)
            {
                anchor = k - 1;
                anchorPoint = grid.CellCentre(chain[anchor]);
                AddDistinct(corners, anchorPoint);
                continue;
            }

            // Not even the next cell is in sight. The anchor may be the raw start point near its
            // cell's edge, so its centre is tried first.
            Vector3 anchorCentre = grid.CellCentre(chain[anchor]);
            if (anchorPoint != anchorCentre)
            {
                anchorPoint = anchorCentre;
                AddDistinct(corners, anchorPoint);
                continue;
            }

            // From centre to centre the sight check still refuses, but the search allowed this
            // step, so it is taken as it is. Moving k on here guarantees that the loop ends.
            anchor = k;
            anchorPoint = grid.CellCentre(chain[k]);
            AddDistinct(corners, anchorPoint);
            k++;
        }

        AddDistinct(corners, endPoint);
    }

    /// <summary>
    /// Only the last corner is compared, and exactly. This is what makes a path with equal start
    /// and end a single corner. The list must not be empty.
    /// </summary>
    private static void AddDistinct(List<Vector3> corners, Vector3 point)
    {
        if (corners[^1] != point)
        {
            corners.Add(point);
        }
    }

    /// <summary>
    /// Sight found geometrically rather than by walking: every cell whose closed square the segment touches
    /// (each cell of the segment's bounding box is clipped against it) must be walkable, and every two touched
    /// cells side by side within a step of each other. A segment through a cell corner touches all four cells
    /// round it; one that passes a corner closer than a hundred-thousandth of its own length counts as through it.
    /// </summary>
    private static bool InSight(NavGrid grid, Vector3 from, Vector3 to)
    {
        if (!grid.TryGetCell(from, out _, out _) || !grid.TryGetCell(to, out _, out _))
        {
            return false;
        }

        // In cell units, cell (x, z) covers x to x + 1 and z to z + 1. Doubles keep rounding well
        // below the corner tolerance.
        double u0 = ((double)from.X - grid.OriginX) / grid.CellSize;
        double v0 = ((double)from.Z - grid.OriginZ) / grid.CellSize;
        double u1 = ((double)to.X - grid.OriginX) / grid.CellSize;
        double v1 = ((double)to.Z - grid.OriginZ) / grid.CellSize;
        double du = u1 - u0;
        double dv = v1 - v0;
        double length = Math.Sqrt((du * du) + (dv * dv));

        // How far the line passes from a corner when its crossings of the two grid lines there are that far apart.
        double slack = length > 0 ? CornerTolerance * Math.Abs(du * dv) / length : 0;
        // The slack widens the range of cells tested, and the clamps keep it on the grid. For du =
        // 3 and dv = 4 the slack is 1e-5 * 12 / 5 = 2.4e-5; along an axis it is 0.
        int minX = Math.Max(0, (int)Math.Floor(Math.Min(u0, u1) - slack));
        int maxX = Math.Min(grid.Width - 1, (int)Math.Floor(Math.Max(u0, u1) + slack));
        int minZ = Math.Max(0, (int)Math.Floor(Math.Min(v0, v1) - slack));
        int maxZ = Math.Min(grid.Depth - 1, (int)Math.Floor(Math.Max(v0, v1) + slack));
        var touched = new HashSet<int>();
        for (int z = minZ; z <= maxZ; z++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                if (SegmentTouchesBox(u0, v0, du, dv, x - slack, z - slack, x + 1 + slack, z + 1 + slack))
                {
                    touched.Add(x + (z * grid.Width));
                }
            }
        }

        foreach (int cell in touched)
        {
            // Looking only at the next cell in x and in z covers each pair once. The check against
            // the width stops the last cell of a row from pairing with the first of the next; past
            // the last row no cell can be in the set.
            int x = cell % grid.Width;
            if (!grid.Walkable[cell] ||
                (x + 1 < grid.Width && touched.Contains(cell + 1) && !Passable(grid, cell, cell + 1)) ||
                (touched.Contains(cell + grid.Width) && !Passable(grid, cell, cell + grid.Width)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the segment from (u, v) along (du, dv) meets the closed box, by clipping it to each slab.</summary>
    private static bool SegmentTouchesBox(double u, double v, double du, double dv, double minU, double minV, double maxU, double maxV)
    {
        // The part of the segment still inside, from 0 at its start to 1 at its end. Both calls
        // narrow the same pair, so the box is met only if the two slabs overlap along the segment.
        double enter = 0;
        double leave = 1;
        return Clip(u, du, minU, maxU, ref enter, ref leave) && Clip(v, dv, minV, maxV, ref enter, ref leave);
    }

    private static bool Clip(double start, double delta, double min, double max, ref double enter, ref double leave)
    {
        // A segment parallel to the slab is inside it for its whole length or not at all, and
        // dividing by zero is avoided.
        if (delta == 0)
        {
            return start >= min && start <= max;
        }

        double a = (min - start) / delta;
        double b = (max - start) / delta;
        // Min and Max sort the two crossings, so a negative delta works too. From 0 with delta 4,
        // the slab 1 to 2 gives 0.25 and 0.5. Equal enter and leave still count, so touching at a
        // single point is a hit.
        enter = Math.Max(enter, Math.Min(a, b));
        leave = Math.Min(leave, Math.Max(a, b));
        return enter <= leave;
    }
}

namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Fills a <see cref="NavGrid"/> from ground probes: one downward probe per cell centre, a slope and
/// clearance test, then erosion by the agent radius away from holes, walls, ledges and the grid's rim.
/// Rebaking a grid of the same size reuses its arrays and allocates nothing.
/// </summary>
public static class NavGridBaker
{
    /// <summary>
    /// Bakes <paramref name="grid"/> over the bounds of <paramref name="settings"/>.
    /// <paramref name="sampleGround"/> is asked once per cell centre; <paramref name="isClear"/>, when given,
    /// once per cell whose ground is flat enough (no check means every such cell is clear).
    /// </summary>
    public static void Bake(NavGrid grid, NavBakeSettings settings, NavGroundSampler sampleGround, NavClearanceCheck? isClear = null)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(sampleGround);
        Prepare(grid, settings);
        SampleCells(grid, settings, sampleGround, isClear);
        Finish(grid, settings, grid.AllCells);
    }

    /// <summary>Bakes <paramref name="grid"/> from a ground field cast over the same cells.</summary>
    internal static void Bake(NavGrid grid, NavBakeSettings settings, NavGroundField field)
    {
        Prepare(grid, settings);
        SampleField(grid, settings, field, grid.AllCells);
        Finish(grid, settings, grid.AllCells);
    }

    /// <summary>
    /// Bakes again only what <paramref name="changed"/> (the cells whose ground the field cast again) can
    /// alter: those cells, the rim erosion reaches from them, and the walkable areas, which are labelled
    /// afresh. The grid comes out as a whole bake with the same settings and field would leave it.
    /// </summary>
    internal static void Rebake(NavGrid grid, NavBakeSettings settings, NavGroundField field, NavCellRect changed)
    {
        var eroded = changed.Grow(NavErosion.Reach(grid.CellSize, settings.AgentRadius) + 1, grid.Width, grid.Depth);
        grid.MarkChanged(eroded.Z0);
        SampleField(grid, settings, field, changed);
        Finish(grid, settings, eroded);
    }

    private static void Prepare(NavGrid grid, NavBakeSettings settings)
    {
        settings.Validate();
        float cellSize = settings.CellSize;
        grid.Resize(settings.MinX, settings.MinZ, cellSize, settings.Width, settings.Depth);
        grid.AgentRadius = settings.AgentRadius;
        grid.MaxStepHeight = settings.MaxStepHeight;
        grid.SnapDistance = settings.AgentRadius + (2f * cellSize);
    }

    /// <summary>Erodes the cells of <paramref name="eroded"/> from the open ones, then labels the areas and counts them.</summary>
    private static void Finish(NavGrid grid, NavBakeSettings settings, NavCellRect eroded)
    {
        NavErosion.Erode(grid, settings.AgentRadius, eroded);
        grid.WalkableCount = LabelRegions(grid);
    }

    private static void SampleCells(NavGrid grid, NavBakeSettings settings, NavGroundSampler sampleGround, NavClearanceCheck? isClear)
    {
        bool[] open = grid.Open;
        float[] heights = grid.Heights;
        float minUp = MinUp(settings);
        float cellSize = grid.CellSize;

        for (int z = 0; z < grid.Depth; z++)
        {
            float worldZ = grid.OriginZ + ((z + 0.5f) * cellSize);
            for (int x = 0; x < grid.Width; x++)
            {
                int i = x + (z * grid.Width);
                float worldX = grid.OriginX + ((x + 0.5f) * cellSize);
                bool hit = sampleGround(worldX, worldZ, out float height, out Vector3 normal);
                if (!hit || !float.IsFinite(height))
                {
                    open[i] = false;
                    heights[i] = 0f;
                    continue;
                }

                heights[i] = height;
                bool ok = IsGentle(normal, minUp);
                if (ok && isClear != null)
                {
                    ok = isClear(new Vector3(worldX, height, worldZ), settings.AgentHeight);
                }

                open[i] = ok;
            }
        }
    }

    /// <summary>The cells of <paramref name="rect"/> read from the field, whose cells are the grid's.</summary>
    private static void SampleField(NavGrid grid, NavBakeSettings settings, NavGroundField field, NavCellRect rect)
    {
        bool[] open = grid.Open;
        float[] heights = grid.Heights;
        bool[] hits = field.Hits;
        float[] ground = field.Heights;
        Vector3[] normals = field.Normals;
        float minUp = MinUp(settings);
        int width = grid.Width;
        for (int z = rect.Z0; z <= rect.Z1; z++)
        {
            for (int i = rect.X0 + (z * width), end = rect.X1 + (z * width); i <= end; i++)
            {
                float height = ground[i];
                if (!hits[i] || !float.IsFinite(height))
                {
                    open[i] = false;
                    heights[i] = 0f;
                    continue;
                }

                heights[i] = height;
                Vector3 normal = normals[i];
                open[i] = normal == Vector3.UnitY || IsGentle(normal, minUp);
            }
        }
    }

    private static float MinUp(NavBakeSettings settings) => MathF.Cos(settings.MaxSlope * MathUtil.Deg2Rad) - 1e-6f;

    private static bool IsGentle(Vector3 normal, float minUp)
    {
        float length = normal.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            return true;
        }

        return normal.Y / length >= minUp;
    }

    /// <summary>
    /// Labels each connected walkable area, so a path query knows at once whether its end can be reached,
    /// and counts the walkable cells. Four-way links over takeable steps (a diagonal move needs both side
    /// cells, so it never joins areas that the straight moves keep apart), joined in one raster pass with
    /// union-find: every area's root is its first cell in raster order, so areas are numbered (from 1) in
    /// the order their first cells come.
    /// </summary>
    private static int LabelRegions(NavGrid grid)
    {
        bool[] walkable = grid.Walkable;
        float[] heights = grid.Heights;
        int[] regions = grid.Regions;
        int[] parent = grid.LabelLinks;
        int width = grid.Width;
        int depth = grid.Depth;
        float limit = grid.MaxStepHeight + NavGrid.StepTolerance;

        int walkableCount = 0;
        for (int z = 0; z < depth; z++)
        {
            int row = z * width;

            // Whether the last cell was linked to the one below it: then, when this cell is linked to the
            // last and the cell below to its left neighbour, the link down joins nothing new.
            bool lastDown = false;
            for (int i = row, end = row + width; i < end; i++)
            {
                if (!walkable[i])
                {
                    parent[i] = -1;
                    lastDown = false;
                    continue;
                }

                walkableCount++;
                float height = heights[i];
                bool left = i > row && walkable[i - 1] && MathF.Abs(heights[i - 1] - height) <= limit;
                parent[i] = left ? parent[i - 1] : i;
                int below = i - width;
                bool down = z > 0 && walkable[below] && MathF.Abs(heights[below] - height) <= limit;
                if (down && !(left && lastDown && MathF.Abs(heights[below - 1] - heights[below]) <= limit))
                {
                    Join(parent, i, below);
                }

                lastDown = down;
            }
        }

        // Every link points to a lower cell, so in raster order a cell's parent has already been pointed
        // straight at its root, and the root has its label.
        int label = 0;
        int count = grid.CellCount;
        for (int i = 0; i < count; i++)
        {
            int up = parent[i];
            if (up < 0)
            {
                regions[i] = -1;
            }
            else if (up == i)
            {
                regions[i] = ++label;
            }
            else
            {
                int root = parent[up];
                parent[i] = root;
                regions[i] = regions[root];
            }
        }

        return walkableCount;
    }

    private static void Join(int[] parent, int a, int b)
    {
        int ra = Find(parent, a);
        int rb = Find(parent, b);
        if (ra < rb)
        {
            parent[rb] = ra;
        }
        else if (rb < ra)
        {
            parent[ra] = rb;
        }
    }

    private static int Find(int[] parent, int cell)
    {
        while (parent[cell] != cell)
        {
            int up = parent[parent[cell]];
            parent[cell] = up;
            cell = up;
        }

        return cell;
    }
}

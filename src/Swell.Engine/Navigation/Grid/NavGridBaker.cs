namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Fills a <see cref="NavGrid"/> from ground probes: one downward probe per cell centre, a slope and
/// clearance test, then erosion by the agent radius away from holes, walls, ledges and the grid's rim.
/// Rebaking a grid of the same size reuses its arrays and allocates nothing.
/// </summary>
public static class NavGridBaker
{
    private const float Diagonal = 1.4142135f;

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
        settings.Validate();

        float cellSize = settings.CellSize;
        grid.Resize(settings.MinX, settings.MinZ, cellSize, settings.Width, settings.Depth);
        grid.AgentRadius = settings.AgentRadius;
        grid.MaxStepHeight = settings.MaxStepHeight;
        grid.SnapDistance = settings.AgentRadius + (2f * cellSize);

        SampleCells(grid, settings, sampleGround, isClear);
        if (settings.AgentRadius > 0f)
        {
            Erode(grid, settings.AgentRadius);
        }

        LabelRegions(grid);

        bool[] walkable = grid.Walkable;
        int count = 0;
        for (int i = 0; i < grid.CellCount; i++)
        {
            if (walkable[i])
            {
                count++;
            }
        }

        grid.WalkableCount = count;
    }

    private static void SampleCells(NavGrid grid, NavBakeSettings settings, NavGroundSampler sampleGround, NavClearanceCheck? isClear)
    {
        bool[] walkable = grid.Walkable;
        float[] heights = grid.Heights;
        float minUp = MathF.Cos(settings.MaxSlope * MathUtil.Deg2Rad) - 1e-6f;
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
                    walkable[i] = false;
                    heights[i] = 0f;
                    continue;
                }

                heights[i] = height;
                bool ok = IsGentle(normal, minUp);
                if (ok && isClear != null)
                {
                    ok = isClear(new Vector3(worldX, height, worldZ), settings.AgentHeight);
                }

                walkable[i] = ok;
            }
        }
    }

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
    /// Labels each connected walkable area, so a path query knows at once whether its end can be reached.
    /// Four-way flood fill over takeable steps: a diagonal move needs both side cells, so it never joins
    /// areas that the straight moves keep apart.
    /// </summary>
    private static void LabelRegions(NavGrid grid)
    {
        bool[] walkable = grid.Walkable;
        float[] heights = grid.Heights;
        int[] regions = grid.Regions;
        int[] stack = grid.FillStack;
        int width = grid.Width;
        int count = grid.CellCount;
        float limit = grid.MaxStepHeight + NavGrid.StepTolerance;

        for (int i = 0; i < count; i++)
        {
            regions[i] = walkable[i] ? 0 : -1;
        }

        int label = 0;
        for (int seed = 0; seed < count; seed++)
        {
            if (regions[seed] != 0)
            {
                continue;
            }

            label++;
            regions[seed] = label;
            int top = 0;
            stack[top++] = seed;
            while (top > 0)
            {
                int cell = stack[--top];
                int x = cell % width;
                float height = heights[cell];
                if (x > 0)
                {
                    Spread(regions, heights, stack, ref top, cell - 1, height, limit, label);
                }

                if (x < width - 1)
                {
                    Spread(regions, heights, stack, ref top, cell + 1, height, limit, label);
                }

                if (cell >= width)
                {
                    Spread(regions, heights, stack, ref top, cell - width, height, limit, label);
                }

                if (cell + width < count)
                {
                    Spread(regions, heights, stack, ref top, cell + width, height, limit, label);
                }
            }
        }
    }

    private static void Spread(int[] regions, float[] heights, int[] stack, ref int top, int next, float height, float limit, int label)
    {
        if (regions[next] == 0 && MathF.Abs(heights[next] - height) <= limit)
        {
            regions[next] = label;
            stack[top++] = next;
        }
    }

    /// <summary>
    /// Distance (in cells, centre to the blocking cell's centre) from each walkable cell to the nearest
    /// thing that stops an agent, by a two-pass chamfer sweep; cells whose edge lies nearer than the
    /// radius are dropped. A step too high to take counts as a wall between the two cells.
    /// </summary>
    private static void Erode(NavGrid grid, float radius)
    {
        bool[] walkable = grid.Walkable;
        float[] distance = grid.Scratch;
        int width = grid.Width;
        int depth = grid.Depth;

        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                distance[x + (z * width)] = BoundaryDistance(grid, x, z);
            }
        }

        for (int z = 0; z < depth; z++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = x + (z * width);
                float d = distance[i];
                if (d == 0f)
                {
                    continue;
                }

                if (x > 0)
                {
                    d = Min(d, distance[i - 1] + 1f);
                    if (z > 0)
                    {
                        d = Min(d, distance[i - 1 - width] + Diagonal);
                    }
                }

                if (z > 0)
                {
                    d = Min(d, distance[i - width] + 1f);
                    if (x < width - 1)
                    {
                        d = Min(d, distance[i + 1 - width] + Diagonal);
                    }
                }

                distance[i] = d;
            }
        }

        for (int z = depth - 1; z >= 0; z--)
        {
            for (int x = width - 1; x >= 0; x--)
            {
                int i = x + (z * width);
                float d = distance[i];
                if (d == 0f)
                {
                    continue;
                }

                if (x < width - 1)
                {
                    d = Min(d, distance[i + 1] + 1f);
                    if (z < depth - 1)
                    {
                        d = Min(d, distance[i + 1 + width] + Diagonal);
                    }
                }

                if (z < depth - 1)
                {
                    d = Min(d, distance[i + width] + 1f);
                    if (x > 0)
                    {
                        d = Min(d, distance[i - 1 + width] + Diagonal);
                    }
                }

                distance[i] = d;
            }
        }

        // A cell's centre is half a cell inside its edge; keep it when that edge is at least a radius away.
        float keep = (radius / grid.CellSize) + 0.5f - 1e-4f;
        int count = grid.CellCount;
        for (int i = 0; i < count; i++)
        {
            if (walkable[i] && distance[i] < keep)
            {
                walkable[i] = false;
            }
        }
    }

    private static float BoundaryDistance(NavGrid grid, int x, int z)
    {
        int width = grid.Width;
        int i = x + (z * width);
        bool[] walkable = grid.Walkable;
        if (!walkable[i])
        {
            return 0f;
        }

        // Off the grid counts as blocked, like a hole.
        bool west = x > 0;
        bool east = x < width - 1;
        bool south = z > 0;
        bool north = z < grid.Depth - 1;
        float[] heights = grid.Heights;
        float limit = grid.MaxStepHeight + NavGrid.StepTolerance;
        float height = heights[i];
        if (!west || !east || !south || !north ||
            Blocks(walkable, heights, height, limit, i - 1) || Blocks(walkable, heights, height, limit, i + 1) ||
            Blocks(walkable, heights, height, limit, i - width) || Blocks(walkable, heights, height, limit, i + width))
        {
            return 1f;
        }

        if (Blocks(walkable, heights, height, limit, i - 1 - width) || Blocks(walkable, heights, height, limit, i + 1 - width) ||
            Blocks(walkable, heights, height, limit, i - 1 + width) || Blocks(walkable, heights, height, limit, i + 1 + width))
        {
            return Diagonal;
        }

        return float.MaxValue;
    }

    private static bool Blocks(bool[] walkable, float[] heights, float height, float limit, int neighbour) =>
        !walkable[neighbour] || MathF.Abs(heights[neighbour] - height) > limit;

    // Plain compare: the sweep never sees NaN, so MathF.Min's NaN handling only costs time.
    private static float Min(float a, float b) => b < a ? b : a;
}

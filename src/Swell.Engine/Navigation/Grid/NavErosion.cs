using System.Runtime.CompilerServices;

namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Keeps agents a radius off whatever stops them: the distance (in cells, centre to the blocking cell's
/// centre) from each open cell to the nearest hole, wall, ledge or the grid's rim, by a two-pass chamfer
/// sweep; cells whose edge lies nearer than the radius are not walkable. A step too high to take counts
/// as a wall between the two cells. Works on a rectangle of the grid, so a rebake erodes only near what
/// changed, with the same outcome as eroding the whole grid.
/// </summary>
internal static class NavErosion
{
    private const float Diagonal = 1.4142135f;

    /// <summary>How many cells away a blocked cell can still take a cell out, for a radius on a grid.</summary>
    public static int Reach(float cellSize, float radius) => radius > 0f ? (int)MathF.Ceiling(Keep(cellSize, radius)) : 0;

    /// <summary>Sets the walkable flags of the cells of <paramref name="rect"/> from the open ones.</summary>
    public static void Erode(NavGrid grid, float radius, NavCellRect rect)
    {
        bool[] open = grid.Open;
        bool[] walkable = grid.Walkable;
        int width = grid.Width;
        if (!(radius > 0f))
        {
            for (int z = rect.Z0; z <= rect.Z1; z++)
            {
                int row = rect.X0 + (z * width);
                Array.Copy(open, row, walkable, row, rect.X1 - rect.X0 + 1);
            }

            return;
        }

        float keep = Keep(grid.CellSize, radius);
        float[] heights = grid.Heights;
        int depth = grid.Depth;
        float limit = grid.MaxStepHeight + NavGrid.StepTolerance;

        // Next to a blocked cell a distance is 1 or a diagonal; anything the sweeps carry further is at
        // least 2, so a keep of 2 or less is decided by the neighbours alone.
        if (keep <= 2f)
        {
            for (int z = rect.Z0; z <= rect.Z1; z++)
            {
                for (int x = rect.X0; x <= rect.X1; x++)
                {
                    int i = x + (z * width);
                    walkable[i] = open[i] && BoundaryDistance(open, heights, width, depth, limit, x, z) >= keep;
                }
            }

            return;
        }

        // A path to a blocked cell shorter than the kept distance stays within that many cells, so the
        // distances of the rectangle's cells are exact when the sweep covers that much more around it.
        NavCellRect sweep = rect.Grow(Reach(grid.CellSize, radius), width, depth);
        float[] distance = grid.Scratch;
        for (int z = sweep.Z0; z <= sweep.Z1; z++)
        {
            for (int x = sweep.X0; x <= sweep.X1; x++)
            {
                distance[x + (z * width)] = BoundaryDistance(open, heights, width, depth, limit, x, z);
            }
        }

        Sweep(distance, width, sweep);
        for (int z = rect.Z0; z <= rect.Z1; z++)
        {
            for (int i = rect.X0 + (z * width), end = rect.X1 + (z * width); i <= end; i++)
            {
                walkable[i] = open[i] && distance[i] >= keep;
            }
        }
    }

    // A cell's centre is half a cell inside its edge; keep it when that edge is at least a radius away.
    private static float Keep(float cellSize, float radius) => (radius / cellSize) + 0.5f - 1e-4f;

    private static void Sweep(float[] distance, int width, NavCellRect r)
    {
        for (int z = r.Z0; z <= r.Z1; z++)
        {
            for (int x = r.X0; x <= r.X1; x++)
            {
                int i = x + (z * width);
                float d = distance[i];
                if (d == 0f)
                {
                    continue;
                }

                if (x > r.X0)
                {
                    d = Min(d, distance[i - 1] + 1f);
                    if (z > r.Z0)
                    {
                        d = Min(d, distance[i - 1 - width] + Diagonal);
                    }
                }

                if (z > r.Z0)
                {
                    d = Min(d, distance[i - width] + 1f);
                    if (x < r.X1)
                    {
                        d = Min(d, distance[i + 1 - width] + Diagonal);
                    }
                }

                distance[i] = d;
            }
        }

        for (int z = r.Z1; z >= r.Z0; z--)
        {
            for (int x = r.X1; x >= r.X0; x--)
            {
                int i = x + (z * width);
                float d = distance[i];
                if (d == 0f)
                {
                    continue;
                }

                if (x < r.X1)
                {
                    d = Min(d, distance[i + 1] + 1f);
                    if (z < r.Z1)
                    {
                        d = Min(d, distance[i + 1 + width] + Diagonal);
                    }
                }

                if (z < r.Z1)
                {
                    d = Min(d, distance[i + width] + 1f);
                    if (x > r.X0)
                    {
                        d = Min(d, distance[i - 1 + width] + Diagonal);
                    }
                }

                distance[i] = d;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float BoundaryDistance(bool[] open, float[] heights, int width, int depth, float limit, int x, int z)
    {
        int i = x + (z * width);
        if (!open[i])
        {
            return 0f;
        }

        // Off the grid counts as blocked, like a hole.
        if (x == 0 || x == width - 1 || z == 0 || z == depth - 1)
        {
            return 1f;
        }

        float height = heights[i];
        if (Blocks(open, heights, height, limit, i - 1) || Blocks(open, heights, height, limit, i + 1) ||
            Blocks(open, heights, height, limit, i - width) || Blocks(open, heights, height, limit, i + width))
        {
            return 1f;
        }

        if (Blocks(open, heights, height, limit, i - 1 - width) || Blocks(open, heights, height, limit, i + 1 - width) ||
            Blocks(open, heights, height, limit, i - 1 + width) || Blocks(open, heights, height, limit, i + 1 + width))
        {
            return Diagonal;
        }

        return float.MaxValue;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Blocks(bool[] open, float[] heights, float height, float limit, int neighbour) =>
        !open[neighbour] || MathF.Abs(heights[neighbour] - height) > limit;

    // Plain compare: the sweep never sees NaN, so MathF.Min's NaN handling only costs time.
    private static float Min(float a, float b) => b < a ? b : a;
}

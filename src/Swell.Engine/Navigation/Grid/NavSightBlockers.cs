namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Running sums over a grid of the cells a sight line could be stopped at: unwalkable cells, and walkable
/// ones a step too far from their walkable +x or +z neighbour. A sight line only visits cells between its
/// end cells, so when a rectangle counts none every sight line inside it is clear without walking it.
/// Rebuilt lazily, once per bake, the first time a path wants it.
/// </summary>
internal sealed class NavSightBlockers
{
    // (Width + 1) × (Depth + 1): entry (x, z) counts blockers in cells [0, x) × [0, z).
    private int[] sums = [];
    private int stride;
    private int builtFor = -1;

    /// <summary>Brings the sums up to date with the grid's last bake.</summary>
    public void Update(NavGrid grid)
    {
        if (builtFor == grid.Version)
        {
            return;
        }

        int width = grid.Width;
        int depth = grid.Depth;
        stride = width + 1;
        int size = stride * (depth + 1);
        if (sums.Length < size)
        {
            sums = new int[size];
            grid.StaleFromRow = 0;
        }

        // A cell blocks by itself and its +x and +z neighbours, and the sums below a row hold only the rows
        // under it: the rows under the one below the lowest change stand.
        int first = Math.Clamp(grid.StaleFromRow - 1, 0, depth);

        bool[] walkable = grid.Walkable;
        float[] heights = grid.Heights;
        float limit = grid.MaxStepHeight + NavGrid.StepTolerance;
        Array.Clear(sums, 0, stride);
        for (int z = first; z < depth; z++)
        {
            int row = z * width;
            int below = z * stride;
            int at = below + stride;
            bool top = z + 1 == depth;
            sums[at] = 0;
            int rowCount = 0;
            for (int x = 0; x < width; x++)
            {
                int cell = row + x;
                if (!walkable[cell])
                {
                    rowCount++;
                }
                else
                {
                    float h = heights[cell];
                    if ((x + 1 < width && walkable[cell + 1] && !(MathF.Abs(h - heights[cell + 1]) <= limit)) ||
                        (!top && walkable[cell + width] && !(MathF.Abs(h - heights[cell + width]) <= limit)))
                    {
                        rowCount++;
                    }
                }

                sums[at + x + 1] = sums[below + x + 1] + rowCount;
            }
        }

        builtFor = grid.Version;
        grid.StaleFromRow = int.MaxValue;
    }

    /// <summary>True when the sums are current for <paramref name="grid"/> and no cell of the rectangle
    /// between cells (x0, z0) and (x1, z1), both included, can stop a sight line.</summary>
    public bool IsClear(NavGrid grid, int x0, int z0, int x1, int z1)
    {
        if (builtFor != grid.Version)
        {
            return false;
        }

        int lowX = Math.Min(x0, x1);
        int highX = Math.Max(x0, x1) + 1;
        int low = Math.Min(z0, z1) * stride;
        int high = (Math.Max(z0, z1) + 1) * stride;
        return sums[high + highX] - sums[low + highX] - sums[high + lowX] + sums[low + lowX] == 0;
    }
}

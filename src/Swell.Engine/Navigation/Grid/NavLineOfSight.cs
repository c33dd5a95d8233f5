namespace Swell.Engine.Navigation.Grid;

/// <summary>
/// Walks the cells a straight segment crosses (in grid units, cell (x, z) spans [x, x + 1) × [z, z + 1))
/// and checks each is walkable and within a step of the one before.
/// </summary>
internal static class NavLineOfSight
{
    // A segment this close (in segment fractions) to a cell corner is taken as passing through it.
    private const float CornerTolerance = 1e-5f;

    public static bool Check(NavGrid grid, float u0, float v0, float u1, float v1)
    {
        if (!TryCell(grid, u0, v0, out int x, out int z) || !TryCell(grid, u1, v1, out int endX, out int endZ))
        {
            return false;
        }

        // Open ground between the end cells: nothing on the way can stop the line.
        if (grid.SightBlockers.IsClear(grid, x, z, endX, endZ))
        {
            return true;
        }

        int width = grid.Width;
        int current = x + (z * width);
        if (!grid.Walkable[current])
        {
            return false;
        }

        float du = u1 - u0;
        float dv = v1 - v0;
        int stepX = Math.Sign(endX - x);
        int stepZ = Math.Sign(endZ - z);
        int remainX = Math.Abs(endX - x);
        int remainZ = Math.Abs(endZ - z);

        // Segment fraction at which the next x (or z) cell boundary is crossed, and the fraction per cell.
        float tDeltaX = stepX != 0 ? 1f / MathF.Abs(du) : float.PositiveInfinity;
        float tDeltaZ = stepZ != 0 ? 1f / MathF.Abs(dv) : float.PositiveInfinity;
        float tMaxX = stepX > 0 ? (x + 1 - u0) / du : stepX < 0 ? (u0 - x) / -du : float.PositiveInfinity;
        float tMaxZ = stepZ > 0 ? (z + 1 - v0) / dv : stepZ < 0 ? (v0 - z) / -dv : float.PositiveInfinity;

        // Counting the cells left on each axis guarantees the walk ends on the end cell despite rounding.
        while (remainX > 0 || remainZ > 0)
        {
            if (remainX > 0 && remainZ > 0 && MathF.Abs(tMaxX - tMaxZ) <= CornerTolerance)
            {
                int sideX = current + stepX;
                int sideZ = current + (stepZ * width);
                int diagonal = sideX + (stepZ * width);
                if (!Passable(grid, current, sideX) || !Passable(grid, current, sideZ) ||
                    !Passable(grid, sideX, diagonal) || !Passable(grid, sideZ, diagonal))
                {
                    return false;
                }

                current = diagonal;
                tMaxX += tDeltaX;
                tMaxZ += tDeltaZ;
                remainX--;
                remainZ--;
                continue;
            }

            int next;
            if (remainZ == 0 || (remainX > 0 && tMaxX < tMaxZ))
            {
                next = current + stepX;
                tMaxX += tDeltaX;
                remainX--;
            }
            else
            {
                next = current + (stepZ * width);
                tMaxZ += tDeltaZ;
                remainZ--;
            }

            if (!Passable(grid, current, next))
            {
                return false;
            }

            current = next;
        }

        return true;
    }

    private static bool Passable(NavGrid grid, int from, int to) =>
        grid.Walkable[to] && grid.StepAllowed(grid.Heights[from], grid.Heights[to]);

    private static bool TryCell(NavGrid grid, float u, float v, out int x, out int z)
    {
        x = -1;
        z = -1;
        if (grid.CellCount == 0 || !float.IsFinite(u) || !float.IsFinite(v))
        {
            return false;
        }

        float fu = MathF.Floor(u);
        float fv = MathF.Floor(v);
        if (fu < 0f || fv < 0f || fu >= grid.Width || fv >= grid.Depth)
        {
            return false;
        }

        x = (int)fu;
        z = (int)fv;
        return true;
    }
}

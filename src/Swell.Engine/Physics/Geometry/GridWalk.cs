/*
 * Walks a ray through grid columns by keeping, for each axis, the distance along the ray to the
 * next cell boundary. The constructor finds the starting column and those distances; each call to
 * Next then crosses the nearest boundary, until that lies beyond the ray's length or the step
 * budget runs out. Next changes the struct itself, so a copy advances separately from the one it
 * was taken from.
 */
using System.Runtime.CompilerServices;

namespace Swell.Engine.Geometry;

/// <summary>
/// Steps through the grid columns a ray segment passes over, in order (a digital differential analyser in x and z).
/// The caller checks <see cref="IsBounded"/> first and scans every entry instead when the walk is long.
/// </summary>
internal struct GridWalk
{
    private readonly int stepX;
    private readonly int stepY;
    private readonly int stepZ;
    private readonly float deltaX;
    private readonly float deltaY;
    private readonly float deltaZ;
    private readonly float maxDistance;
    private readonly double estimatedCells;
    private int x;
    private int y;
    private int z;
    private float nextX;
    private float nextY;
    private float nextZ;
    private int remaining;
    private bool started;

    /// <param name="direction">Unit direction.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public GridWalk(Vector3 origin, Vector3 direction, float maxDistance, HashGrid grid)
    {
        this.maxDistance = maxDistance;
        float size = grid.CellSize;
        // Multiplied in float before widening, as HashGrid.CellOf does, so the walk starts in the
        // column the grid gives the same point.
        double fx = Math.Floor((double)(origin.X * grid.InverseCellSize));
        double fz = Math.Floor((double)(origin.Z * grid.InverseCellSize));
        double limit = HashGrid.CellLimit - 2;
        // Boundary crossings on both axes plus slack for the start and rounding: 10 units along x
        // with cells of 4 gives 10 * 0.25 + 4 = 6.5.
        estimatedCells = (MathF.Abs(direction.X) + MathF.Abs(direction.Z)) *
            (double)maxDistance * grid.InverseCellSize + 4d;
        if (Math.Abs(fx) > limit || Math.Abs(fz) > limit || !float.IsFinite(maxDistance))
        {
            // An infinite estimate makes IsBounded false for any limit; the zeros only keep the
            // int casts below in range.
            estimatedCells = double.PositiveInfinity;
            fx = fz = 0d;
        }

        x = (int)fx;
        y = 0;
        z = (int)fz;
        Axis(origin.X, direction.X, x, size, out stepX, out nextX, out deltaX);

        // The grid's cells are columns, so the walk never steps along y.
        Axis(origin.Y, 0f, y, size, out stepY, out nextY, out deltaY);
        Axis(origin.Z, direction.Z, z, size, out stepZ, out nextZ, out deltaZ);
        // Caps the steps after the starting cell, so rounding in the distances cannot prolong a
        // bounded walk.
        remaining = estimatedCells <= int.MaxValue ? (int)estimatedCells : int.MaxValue;
        started = false;
    }

    /// <summary>Whether the walk is finite, stays on the grid's coordinates and visits at most about <paramref name="maxCells"/> cells.</summary>
    public readonly bool IsBounded(int maxCells) => estimatedCells <= maxCells;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Next(out int cellX, out int cellY, out int cellZ)
    {
        // The first call skips the stepping and returns the starting cell, even for a zero-length
        // ray.
        if (started)
        {
            if (remaining-- <= 0)
            {
                cellX = cellY = cellZ = 0;
                return false;
            }

            // On a tie x steps before z, so a ray through a corner also visits the column beside
            // it in x. A vertical ray has only infinite distances and ends here after one cell.
            if (nextX <= nextY && nextX <= nextZ)
            {
                if (nextX > maxDistance)
                {
                    cellX = cellY = cellZ = 0;
                    return false;
                }

                x += stepX;
                nextX += deltaX;
            }
            else if (nextY <= nextZ)
            {
                if (nextY > maxDistance)
                {
                    cellX = cellY = cellZ = 0;
                    return false;
                }

                y += stepY;
                nextY += deltaY;
            }
            else
            {
                if (nextZ > maxDistance)
                {
                    cellX = cellY = cellZ = 0;
                    return false;
                }

                z += stepZ;
                nextZ += deltaZ;
            }
        }

        started = true;
        cellX = x;
        cellY = y;
        cellZ = z;
        return true;
    }

    private static void Axis(float origin, float direction, int cell, float size, out int step, out float next, out float delta)
    {
        if (direction > 0f)
        {
            // With cells of 4, origin 5 and direction 0.5, the cell is 1, next is (8 - 5) / 0.5 =
            // 6 and delta is 8.
            step = 1;
            next = (((cell + 1) * size) - origin) / direction;
            delta = size / direction;
        }
        else if (direction < 0f)
        {
            step = -1;
            next = ((cell * size) - origin) / direction;
            delta = -size / direction;
        }
        else
        {
            step = 0;
            next = float.PositiveInfinity;
            delta = float.PositiveInfinity;
        }
    }
}

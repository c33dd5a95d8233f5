using Swell.Engine.Geometry;
using Swell.Engine.Navigation.Grid;

namespace Swell.Engine;

/// <summary>The ground a bake samples: for every cell centre, the highest top that a ray cast straight down
/// finds among the surface's colliders. The rays are cast collider by collider over the cells under each
/// one, from just above that collider, so what a collider gives a cell never depends on the others and a
/// changed rectangle can be cast again alone. A box standing upright (the tiles and floors) has its flat
/// top read directly instead of a ray per cell.</summary>
internal sealed class NavGroundField
{
    private float[] heights = [];
    private Vector3[] normals = [];
    private bool[] hits = [];
    private int width;
    private int depth;
    private float originX;
    private float originZ;
    private float cellSize = 1f;

    public int Width => width;

    public int Depth => depth;

    /// <summary>Per cell: whether anything was found below its centre.</summary>
    public bool[] Hits => hits;

    /// <summary>Per cell: the height of the highest ground found (read only where <see cref="Hits"/>).</summary>
    public float[] Heights => heights;

    /// <summary>Per cell: that ground's normal.</summary>
    public Vector3[] Normals => normals;

    /// <summary>Casts every cell of the grid <paramref name="settings"/> describes.</summary>
    public void Build(List<Collider> colliders, NavBakeSettings settings)
    {
        width = settings.Width;
        depth = settings.Depth;
        originX = settings.MinX;
        originZ = settings.MinZ;
        cellSize = settings.CellSize;
        var count = width * depth;
        if (hits.Length < count)
        {
            heights = new float[count];
            normals = new Vector3[count];
            hits = new bool[count];
        }

        Rebuild(colliders, new NavCellRect(0, 0, width - 1, depth - 1));
    }

    /// <summary>Casts the cells of <paramref name="rect"/> again, on the grid of the last <see cref="Build"/>.</summary>
    public void Rebuild(List<Collider> colliders, NavCellRect rect)
    {
        for (var z = rect.Z0; z <= rect.Z1; z++)
        {
            Array.Clear(hits, rect.X0 + (z * width), rect.X1 - rect.X0 + 1);
        }

        foreach (var c in colliders)
        {
            var cells = CellsUnder(c.shape.Bounds).Intersect(rect);
            if (!cells.IsEmpty)
            {
                Scatter(c.shape, cells);
            }
        }
    }

    /// <summary>The cells whose centres lie within the x/z extent of <paramref name="bounds"/>, clamped to the grid.</summary>
    public NavCellRect CellsUnder(in Aabb bounds) => new(
        Math.Max(0, (int)MathF.Ceiling(((bounds.Min.X - originX) / cellSize) - 0.5f)),
        Math.Max(0, (int)MathF.Ceiling(((bounds.Min.Z - originZ) / cellSize) - 0.5f)),
        Math.Min(width - 1, (int)MathF.Floor(((bounds.Max.X - originX) / cellSize) - 0.5f)),
        Math.Min(depth - 1, (int)MathF.Floor(((bounds.Max.Z - originZ) / cellSize) - 0.5f)));

    private void Scatter(in ColliderShape shape, NavCellRect cells)
    {
        if (shape.Kind == ShapeKind.Box && shape.AsBox.AxisY == Vector3.UnitY)
        {
            ScatterFlatTop(shape.AsBox, cells);
            return;
        }

        var b = shape.Bounds;
        var top = b.Max.Y + 1f;
        var reach = b.Size.Y + 2f;
        var down = -Vector3.UnitY;
        for (var z = cells.Z0; z <= cells.Z1; z++)
        {
            var worldZ = originZ + ((z + 0.5f) * cellSize);
            for (var x = cells.X0; x <= cells.X1; x++)
            {
                var worldX = originX + ((x + 0.5f) * cellSize);
                if (shape.Raycast(new Vector3(worldX, top, worldZ), down, reach, out RayHit hit))
                {
                    Keep(x + (z * width), hit.Point.Y, hit.Normal);
                }
            }
        }
    }

    /// <summary>An upright box (turned about y at most): a ray from above meets its top face wherever the
    /// cell centre lies over the box's footprint, edges included, as the ray cast's slab test has it.</summary>
    private void ScatterFlatTop(in BoxShape box, NavCellRect cells)
    {
        var c = box.Center;
        var h = box.HalfExtents;
        var top = c.Y + h.Y;
        var ax = box.AxisX;
        var az = box.AxisZ;
        for (var z = cells.Z0; z <= cells.Z1; z++)
        {
            var dz = originZ + ((z + 0.5f) * cellSize) - c.Z;
            for (var x = cells.X0; x <= cells.X1; x++)
            {
                var dx = originX + ((x + 0.5f) * cellSize) - c.X;
                var lx = (dx * ax.X) + (dz * ax.Z);
                var lz = (dx * az.X) + (dz * az.Z);
                if (!(lx < -h.X || lx > h.X || lz < -h.Z || lz > h.Z))
                {
                    Keep(x + (z * width), top, Vector3.UnitY);
                }
            }
        }
    }

    // The highest ground wins; on a tie the collider cast first keeps the cell.
    private void Keep(int i, float height, Vector3 normal)
    {
        if (!hits[i] || height > heights[i])
        {
            hits[i] = true;
            heights[i] = height;
            normals[i] = normal;
        }
    }
}

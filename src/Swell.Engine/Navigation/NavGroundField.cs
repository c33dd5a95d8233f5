using Swell.Engine.Geometry;
using Swell.Engine.Navigation.Grid;

namespace Swell.Engine;

/// <summary>The ground a bake samples: for every cell centre, the first hit of a ray cast straight down
/// from above everything against the surface's colliders. The rays are cast collider by collider over
/// the cells under each one, so a bake costs one exact ray test per cell a collider covers, not a
/// broad-phase walk per cell; the baker then reads the answers through <see cref="Sampler"/>.</summary>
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

    public NavGroundField()
    {
        Sampler = Sample;
    }

    public NavGroundSampler Sampler { get; }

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

        Array.Clear(hits, 0, count);
        var top = float.NegativeInfinity;
        foreach (var c in colliders)
        {
            top = MathF.Max(top, c.shape.Bounds.Max.Y);
        }

        top += 1f;
        foreach (var c in colliders)
        {
            Scatter(c.shape, top);
        }
    }

    private void Scatter(in ColliderShape shape, float top)
    {
        var b = shape.Bounds;
        var x0 = Math.Max(0, (int)MathF.Ceiling(((b.Min.X - originX) / cellSize) - 0.5f));
        var x1 = Math.Min(width - 1, (int)MathF.Floor(((b.Max.X - originX) / cellSize) - 0.5f));
        var z0 = Math.Max(0, (int)MathF.Ceiling(((b.Min.Z - originZ) / cellSize) - 0.5f));
        var z1 = Math.Min(depth - 1, (int)MathF.Floor(((b.Max.Z - originZ) / cellSize) - 0.5f));
        var reach = top - b.Min.Y + 1f;
        var down = -Vector3.UnitY;
        for (var z = z0; z <= z1; z++)
        {
            var worldZ = originZ + ((z + 0.5f) * cellSize);
            for (var x = x0; x <= x1; x++)
            {
                var worldX = originX + ((x + 0.5f) * cellSize);
                if (!shape.Raycast(new Vector3(worldX, top, worldZ), down, reach, out RayHit hit))
                {
                    continue;
                }

                var i = x + (z * width);
                if (!hits[i] || hit.Point.Y > heights[i])
                {
                    hits[i] = true;
                    heights[i] = hit.Point.Y;
                    normals[i] = hit.Normal;
                }
            }
        }
    }

    private bool Sample(float x, float z, out float height, out Vector3 normal)
    {
        height = 0f;
        normal = Vector3.Zero;
        var cx = (int)MathF.Floor((x - originX) / cellSize);
        var cz = (int)MathF.Floor((z - originZ) / cellSize);
        if ((uint)cx >= (uint)width || (uint)cz >= (uint)depth)
        {
            return false;
        }

        var i = cx + (cz * width);
        if (!hits[i])
        {
            return false;
        }

        height = heights[i];
        normal = normals[i];
        return true;
    }
}

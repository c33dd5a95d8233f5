/*
 * Lays out rings of vertices from the top pole to the bottom one, joins neighbouring rings with
 * triangles, and uploads the result. The upload needs an open window's graphics context, and the
 * caller owns the returned mesh.
 */
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>Raylib has no capsule generator: this builds one (1 across, 2 tall, centred) as two hemispheres
/// joined by a tube, with smooth normals and every triangle wound counter-clockwise seen from outside.</summary>
internal static class CapsuleMeshBuilder
{
    public static unsafe Mesh Build(int slices = 24, int hemisphereRings = 8)
    {
        const float radius = 0.5f;
        // Each hemisphere has hemisphereRings + 1 rings, so the equator occurs twice, at y = 0.5
        // and y = -0.5; the strip between those two is the tube. By default that is 18 rings of 25
        // columns, 450 vertices. Indices are ushort, so the total must not exceed 65536.
        var ringCount = 2 * (hemisphereRings + 1);
        // The extra column repeats the first one at a full turn, so b = a + 1 below never has to
        // wrap.
        var columns = slices + 1;
        var positions = new Vector3[ringCount * columns];
        var normals = new Vector3[positions.Length];
        var k = 0;
        for (var ring = 0; ring < ringCount; ring++)
        {
            var top = ring <= hemisphereRings;
            var step = top ? ring : ring - (hemisphereRings + 1);
            // By default, ring 0 is at 90 degrees, rings 8 and 9 at 0, and ring 17 at -90.
            var latitude = (top ? MathF.PI / 2f : 0f) - (step * (MathF.PI / 2f) / hemisphereRings);
            var centre = new Vector3(0f, top ? 0.5f : -0.5f, 0f);
            for (var s = 0; s < columns; s++)
            {
                var longitude = s * 2f * MathF.PI / slices;
                var n = new Vector3(MathF.Cos(latitude) * MathF.Sin(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Cos(longitude));
                normals[k] = n;
                positions[k] = centre + (n * radius);
                k++;
            }
        }

        var triangles = new List<ushort>(ringCount * slices * 6);
        for (var ring = 0; ring < ringCount - 1; ring++)
        {
            for (var s = 0; s < slices; s++)
            {
                var a = (ring * columns) + s;
                var b = a + 1;
                var c = a + columns;
                var d = c + 1;
                AddTriangle(triangles, positions, normals, a, c, b);
                AddTriangle(triangles, positions, normals, b, c, d);
            }
        }

        var mesh = new Mesh(positions.Length, triangles.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        positions.CopyTo(mesh.VerticesAs<Vector3>());
        normals.CopyTo(mesh.NormalsAs<Vector3>());
        mesh.TexCoordsAs<Vector2>().Clear();
        triangles.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void AddTriangle(List<ushort> into, Vector3[] p, Vector3[] n, int a, int b, int c)
    {
        var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
        // Rounding leaves pole vertices a hair apart, hence a threshold instead of zero. Each
        // slice loses one triangle per pole, 48 by default.
        if (face.LengthSquared() < 1e-12f)
        {
            // The rings meet in a point at each pole.
            return;
        }

        var outward = n[a] + n[b] + n[c];
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, c) = (c, b);
        }

        into.Add((ushort)a);
        into.Add((ushort)b);
        into.Add((ushort)c);
    }
}

using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Swell.Engine.Raylib;

/// <summary>The built-in shapes, uploaded once. Each comes with a fit matrix that moves and scales raylib's
/// generated mesh onto the engine's sizes (<see cref="PrimitiveShapes.Extents"/>), centred on the origin.
/// Texture coordinates are laid for the engine's mirrored world (see the README), so that images read the
/// right way round from outside: the sphere has its poles on y with u around the equator and v from the top
/// pole down; the cube's and the cylinder's sides show their image's top up; the plane (and the cube's
/// top) shows its image's top toward +z; the quad, seen from -z, shows its top up.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private static readonly PrimitiveMesh[] All = Enum.GetValues<PrimitiveMesh>();
    private readonly Mesh[] meshes = new Mesh[All.Length];
    private readonly Matrix4x4[] fits = new Matrix4x4[All.Length];

    public PrimitiveMeshes()
    {
        foreach (var kind in All)
        {
            // A quad is the plane stood up to face -z; the sphere's poles are turned from z onto y.
            var (mesh, turn) = kind switch
            {
                PrimitiveMesh.Cube => (Rl.GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity),
                PrimitiveMesh.Sphere => (Rl.GenMeshSphere(0.5f, 16, 24), Matrix4x4.CreateRotationX(-MathF.PI / 2f)),
                PrimitiveMesh.Cylinder => (Rl.GenMeshCylinder(0.5f, 2f, 24), Matrix4x4.Identity),
                PrimitiveMesh.Capsule => (CapsuleMeshBuilder.Build(), Matrix4x4.Identity),
                PrimitiveMesh.Plane => (Rl.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity),
                PrimitiveMesh.Quad => (Rl.GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.CreateRotationX(-MathF.PI / 2f)),
                PrimitiveMesh.Wedge => (WedgeMesh(), Matrix4x4.Identity),
                _ => throw new InvalidOperationException($"no mesh for {kind}"),
            };
            LayTexCoords(kind, mesh);
            meshes[(int)kind] = mesh;
            fits[(int)kind] = turn * Fit(Rl.GetMeshBoundingBox(mesh), turn, PrimitiveShapes.Extents(kind));
        }
    }

    public Mesh this[PrimitiveMesh kind] => meshes[(int)kind];

    // One triangle, wound both ways so it shows from above and below.
    private static unsafe Mesh WedgeMesh()
    {
        var mesh = new Mesh(3, 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Vector3[] corners = [new(0f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f)];
        corners.CopyTo(mesh.VerticesAs<Vector3>());
        mesh.NormalsAs<Vector3>().Fill(Vector3.UnitY);
        mesh.TexCoordsAs<Vector2>().Clear();
        ushort[] triangles = [0, 1, 2, 0, 2, 1];
        triangles.CopyTo(mesh.IndicesAs<ushort>());
        Rl.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Mesh space to the shape's local space (row-vector convention).</summary>
    public Matrix4x4 FitOf(PrimitiveMesh kind) => fits[(int)kind];

    public void Dispose()
    {
        foreach (var m in meshes)
        {
            Rl.UnloadMesh(m);
        }
    }

    private static unsafe void LayTexCoords(PrimitiveMesh kind, Mesh mesh)
    {
        if (mesh.TexCoords == null)
        {
            return;
        }

        var uv = mesh.TexCoordsAs<Vector2>();
        var normals = mesh.Normals == null ? default : mesh.NormalsAs<Vector3>();
        switch (kind)
        {
            case PrimitiveMesh.Cube when normals.Length == uv.Length:
                // The top reads right already; every other face shows its image turned half round.
                for (var i = 0; i < uv.Length; i++)
                {
                    if (normals[i].Y < 0.5f)
                    {
                        uv[i] = Vector2.One - uv[i];
                    }
                }

                break;
            case PrimitiveMesh.Cylinder when normals.Length == uv.Length:
                // Like the sphere: raylib runs u along the axis and v around; the caps have no coordinates.
                for (var i = 0; i < uv.Length; i++)
                {
                    if (MathF.Abs(normals[i].Y) < 0.5f)
                    {
                        uv[i] = new Vector2(uv[i].Y, 1f - uv[i].X);
                    }
                }

                break;
            case PrimitiveMesh.Sphere:
                // Raylib runs u from pole to pole and v around; swapped, with u reversed so it runs eastward.
                for (var i = 0; i < uv.Length; i++)
                {
                    uv[i] = new Vector2(1f - uv[i].Y, uv[i].X);
                }

                break;
            case PrimitiveMesh.Plane:
            case PrimitiveMesh.Quad:
                for (var i = 0; i < uv.Length; i++)
                {
                    uv[i] = new Vector2(uv[i].X, 1f - uv[i].Y);
                }

                break;
            default:
                return;
        }

        Rl.UpdateMeshBuffer<Vector2>(mesh, Mesh.VboIdIndexTexCoords, uv, 0);
    }

    private static Matrix4x4 Fit(BoundingBox box, Matrix4x4 turn, Vector3 extents)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) == 0 ? box.Min.X : box.Max.X, (i & 2) == 0 ? box.Min.Y : box.Max.Y, (i & 4) == 0 ? box.Min.Z : box.Max.Z);
            corner = Vector3.Transform(corner, turn);
            min = Vector3.Min(min, corner);
            max = Vector3.Max(max, corner);
        }

        var size = max - min;
        var scale = new Vector3(Axis(size.X, extents.X), Axis(size.Y, extents.Y), Axis(size.Z, extents.Z));
        return Matrix4x4.CreateTranslation(-(min + max) * 0.5f) * Matrix4x4.CreateScale(scale);
    }

    // A flat axis keeps its size; the others stretch to twice the half size.
    private static float Axis(float size, float extent) => size < 1e-5f || extent <= 0f ? 1f : 2f * extent / size;
}

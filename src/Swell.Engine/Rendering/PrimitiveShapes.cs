namespace Swell.Engine;

/// <summary>The local half sizes of the built-in shapes; the backend fits its meshes to the same numbers.</summary>
public static class PrimitiveShapes
{
    public static Vector3 Extents(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Cube => new Vector3(0.5f),
        PrimitiveMesh.Sphere => new Vector3(0.5f),
        PrimitiveMesh.Cylinder => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveMesh.Capsule => new Vector3(0.5f, 1f, 0.5f),
        PrimitiveMesh.Plane => new Vector3(0.5f, 0f, 0.5f),
        PrimitiveMesh.Quad => new Vector3(0.5f, 0.5f, 0f),
        PrimitiveMesh.Wedge => new Vector3(0.5f, 0f, 0.5f),
        _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, "not a built-in shape"),
    };
}

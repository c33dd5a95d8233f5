using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>Draws one built-in shape with its object's transform. With several materials the shape is drawn
/// once per material in order, so later ones paint over earlier ones.</summary>
public sealed class MeshRenderer : RenderedBehaviour
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>The materials, shared with whoever else holds them.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material. Setting it replaces the first entry (or makes the only one).</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
            {
                Materials = Materials.Length > 1 ? Materials[1..] : [];
                return;
            }

            var copy = Materials.Length > 0 ? (Material[])Materials.Clone() : new Material[1];
            copy[0] = value;
            Materials = copy;
        }
    }

    public bool CastShadows { get; set; } = true;

    /// <summary>The world-space box around the shape.</summary>
    public Aabb Bounds
    {
        get
        {
            var e = PrimitiveShapes.Extents(Mesh);
            var m = Transform.LocalToWorldMatrix;
            if (Mesh == PrimitiveMesh.Sphere)
            {
                // Exact for a sphere under any scale and turn: the box of the ellipsoid it becomes.
                return Aabb.FromCenterExtents(m.Translation, e.X * new Vector3(
                    MathF.Sqrt((m.M11 * m.M11) + (m.M21 * m.M21) + (m.M31 * m.M31)),
                    MathF.Sqrt((m.M12 * m.M12) + (m.M22 * m.M22) + (m.M32 * m.M32)),
                    MathF.Sqrt((m.M13 * m.M13) + (m.M23 * m.M23) + (m.M33 * m.M33))));
            }

            var extents = new Vector3(
                (MathF.Abs(m.M11) * e.X) + (MathF.Abs(m.M21) * e.Y) + (MathF.Abs(m.M31) * e.Z),
                (MathF.Abs(m.M12) * e.X) + (MathF.Abs(m.M22) * e.Y) + (MathF.Abs(m.M32) * e.Z),
                (MathF.Abs(m.M13) * e.X) + (MathF.Abs(m.M23) * e.Y) + (MathF.Abs(m.M33) * e.Z));
            return Aabb.FromCenterExtents(m.Translation, extents);
        }
    }

    private protected override void Join(RenderRegistry to) => to.Renderers.Add(this);

    private protected override void Leave(RenderRegistry from) => from.Renderers.Remove(this);
}

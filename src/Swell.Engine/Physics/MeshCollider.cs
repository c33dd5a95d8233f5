using Swell.Engine.Geometry;

namespace Swell.Engine;

/// <summary>The oriented box of the built-in shape that its object's <see cref="MeshRenderer"/> draws
/// (see <see cref="PrimitiveShapes"/>). Without a renderer it has no shape and meets nothing.</summary>
public sealed class MeshCollider : Collider
{
    internal override ColliderShape ComputeShape()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null)
        {
            return default;
        }

        var t = Transform;
        var half = PrimitiveShapes.Extents(renderer.Mesh) * AbsoluteScale;
        return ColliderShape.Of(new BoxShape(t.Position, half, t.Rotation));
    }
}

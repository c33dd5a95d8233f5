namespace Swell.Engine;

/// <summary>Which geometry shape a <see cref="ColliderShape"/> holds; None meets nothing.</summary>
internal enum ShapeKind : byte
{
    None,
    Sphere,
    Box,
    Capsule,
}

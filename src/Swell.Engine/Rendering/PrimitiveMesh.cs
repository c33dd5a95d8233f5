namespace Swell.Engine;

/// <summary>The built-in shapes a <see cref="MeshRenderer"/> draws, each centred on its object's origin.
/// Sizes in local units: cube 1 x 1 x 1; sphere 1 across; cylinder and capsule 1 across and 2 tall along y;
/// plane 1 x 1 in x and z, facing +y; quad 1 x 1 in x and y, facing -z (towards a camera looking along +z);
/// wedge a flat triangle facing +y, its tip at z = -0.5 and its base 1 wide along z = +0.5 (slices of a fan).</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
    Wedge,
}

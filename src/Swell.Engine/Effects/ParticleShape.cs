namespace Swell.Engine;

/// <summary>Where particles start and which way they fly, in the system's local space.</summary>
public enum ParticleShape
{
    /// <summary>Inside a ball of the radius, flying outward from its centre.</summary>
    Sphere,

    /// <summary>From a disc of the radius facing +z, flying along +z spread by the cone angle toward the rim.</summary>
    Cone,

    /// <summary>Inside a box of the box size, flying along +z.</summary>
    Box,
}

namespace Swell.Engine;

public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles move with the system's object (they are kept in its local space).</summary>
    Local,

    /// <summary>Particles stay where they were emitted when the object moves on.</summary>
    World,
}

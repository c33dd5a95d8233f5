namespace Swell.Engine;

public enum ParticleSystemStopBehavior
{
    /// <summary>No new particles; the living ones play out.</summary>
    StopEmitting,

    /// <summary>No new particles and the living ones are removed at once.</summary>
    StopEmittingAndClear,
}

namespace Engine.Particles;

/// <summary>What stopping a particle system does with the particles it emitted.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Emission ends; the particles play out their lifetimes.</summary>
    StopEmitting = 0,

    /// <summary>Emission ends and the particles go at once.</summary>
    StopEmittingAndClear = 1,
}

namespace Engine.Particles;

/// <summary>Whether particles move with their system's object or stay where they were emitted in the world.</summary>
public enum ParticleSystemSimulationSpace
{
    Local = 0,
    World = 1,
}

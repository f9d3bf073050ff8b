namespace Engine.Particles;

/// <summary>A number of particles emitted at once, at a time of each cycle of the system.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

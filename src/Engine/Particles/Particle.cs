using System.Numerics;

namespace Engine.Particles;

/// <summary>One live particle as its system last stepped it.</summary>
/// <remarks>Positions and velocities are in the system's simulation space.</remarks>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    public float StartLifetime { get; internal set; }

    public float RemainingLifetime { get; internal set; }

    public float StartSize { get; internal set; }

    /// <summary>The size now: the start size shaped by the size over lifetime.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation { get; internal set; }

    public Color StartColor { get; internal set; }

    /// <summary>The colour now: the start colour tinted by the colour over lifetime.</summary>
    public Color Color { get; internal set; }

    /// <summary>When it was born, in the system's own time, so its state follows from its age whatever the steps.</summary>
    internal double BirthTime { get; set; }

    internal Vector3 Origin { get; set; }

    internal Vector3 StartVelocity { get; set; }
}

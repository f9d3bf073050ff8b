using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Particles;

/// <summary>One live particle as its system last stepped it.</summary>
/// <remarks>Positions and velocities are in the system's simulation space.</remarks>
public struct Particle
{
    // What a step reads and writes comes first, with the vectors a step moves held four-wide (w always 0):
    // one load and one multiply-add each, where three-wide vectors are pieced together lane by lane.
    private Vector4 _position;

    public Vector3 Position
    {
        readonly get => _position.AsVector3();
        internal set => _position = new Vector4(value, 0f);
    }

    public Vector3 Velocity { get; internal set; }

    public float StartLifetime { get; internal set; }

    public float RemainingLifetime { get; internal set; }

    public float StartSize { get; internal set; }

    /// <summary>The size now: the start size shaped by the size over lifetime.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees about the view axis.</summary>
    public float Rotation { get; internal set; }

    public Color StartColor
    {
        readonly get => Unsafe.BitCast<Vector4, Color>(StartTint);
        internal set => StartTint = Unsafe.BitCast<Color, Vector4>(value);
    }

    /// <summary>The colour now: the start colour tinted by the colour over lifetime.</summary>
    public Color Color
    {
        readonly get => Unsafe.BitCast<Vector4, Color>(Tint);
        internal set => Tint = Unsafe.BitCast<Color, Vector4>(value);
    }

    /// <summary>The start colour's channels as a vector (a colour's four channels are laid out as a vector's), for the step's arithmetic.</summary>
    internal Vector4 StartTint { get; set; }

    /// <summary>The colour now as a vector.</summary>
    internal Vector4 Tint { get; set; }

    /// <summary>When it was born, in the system's own time, so its state follows from its age whatever the steps.</summary>
    internal double BirthTime { get; set; }

    /// <summary>One over the start lifetime, so a step multiplies instead of divides; only a positive lifetime lives.</summary>
    internal float InverseLifetime { get; set; }

    internal Vector4 Origin { get; set; }

    internal Vector4 StartVelocity { get; set; }

    /// <summary>Moves it to where it is <paramref name="age"/> seconds after its birth under <paramref name="halfGravity"/> (half the acceleration).</summary>
    internal void MoveTo(float age, Vector4 halfGravity)
    {
        var ageVector = new Vector4(age);
        _position = Origin + (ageVector * (StartVelocity + (ageVector * halfGravity)));
    }
}

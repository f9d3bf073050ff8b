using System.Numerics;

namespace Tolvane.Cubism.Extends;

/// <summary>From a model's space into a mask tile: the point minus <see cref="Offset"/>, times <see cref="Scale"/>.</summary>
public readonly record struct MaskTransform(Vector2 Offset, float Scale)
{
    /// <summary>The transform as the shaders read it, with <paramref name="serial"/> as the fourth component.</summary>
    public Vector4 ToVector(float serial = 0f) => new(Offset.X, Offset.Y, Scale, serial);
}

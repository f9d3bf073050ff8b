using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>A deformer's shape at one corner of its keyform grid.</summary>
/// <param name="Angle">A rotation deformer's turn, degrees counter-clockwise.</param>
/// <param name="Origin">Where a rotation deformer puts its points' origin, in its parent's space.</param>
/// <param name="Scale">A rotation deformer's scale.</param>
/// <param name="Lattice">A warp deformer's lattice points, row by row from the bottom, (columns + 1) × (rows + 1) of them; empty for a rotation deformer.</param>
public sealed record DeformerKeyform(float Angle, Vector2 Origin, float Scale, Vector2[] Lattice)
{
    /// <summary>A rotation keyform.</summary>
    public static DeformerKeyform Rotation(float angle, Vector2 origin, float scale = 1f) => new(angle, origin, scale, []);

    /// <summary>A warp keyform.</summary>
    public static DeformerKeyform Warp(Vector2[] lattice) => new(0f, Vector2.Zero, 1f, lattice);
}

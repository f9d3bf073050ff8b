using System.Numerics;

namespace Engine.CharacterModels;

/// <summary>One cell of a warp deformer's lattice as its bilinear map: a polynomial in a point's place inside the cell.</summary>
/// <param name="Origin">The cell's first corner.</param>
/// <param name="AlongU">From the first corner to the next one along the row.</param>
/// <param name="AlongV">From the first corner to the one above it.</param>
/// <param name="Twist">How far the fourth corner lies from the parallelogram of the other three.</param>
internal readonly record struct WarpCell(Vector2 Origin, Vector2 AlongU, Vector2 AlongV, Vector2 Twist)
{
    /// <summary>The cell whose lower corners are <paramref name="a"/> and <paramref name="b"/> and whose upper ones <paramref name="c"/> and <paramref name="d"/>, left to right.</summary>
    public static WarpCell Between(Vector2 a, Vector2 b, Vector2 c, Vector2 d) => new(a, b - a, c - a, d - b - c + a);

    /// <summary>The point at fractions <paramref name="u"/> along the row and <paramref name="v"/> up, which may lie beyond 0 to 1.</summary>
    public Vector2 At(float u, float v) => Origin + (AlongU * u) + (AlongV * v) + (Twist * (u * v));
}

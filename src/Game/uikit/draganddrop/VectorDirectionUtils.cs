using System.Numerics;

namespace Sulvex.UIControl;

/// <summary>Four-way directions of 2D vectors.</summary>
public static class VectorDirectionUtils
{
    public static readonly Vector2 LeftDirection = new(-1f, 0f);
    public static readonly Vector2 UpDirection = new(0f, 1f);

    public enum Direction
    {
        Left = 0,
        Right = 1,
        Up = 2,
        Down = 3,
    }

    /// <summary>The dominant direction; an exact diagonal counts as vertical and a vector of length 0.00001 or less as up.</summary>
    public static Direction GetDirection(Vector2 vector)
    {
        var n = vector.Length() > 0.00001f ? Vector2.Normalize(vector) : Vector2.Zero;
        if (MathF.Abs(n.X) > MathF.Abs(n.Y))
        {
            return Vector2.Dot(n, LeftDirection) >= 0f ? Direction.Left : Direction.Right;
        }

        return Vector2.Dot(n, UpDirection) >= 0f ? Direction.Up : Direction.Down;
    }
}

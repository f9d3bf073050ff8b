using System.Numerics;

namespace Sulvex.UIControl;

/// <summary>Angles of unit vectors in the screen plane, in radians from up, positive to the left.</summary>
public static class VectorAngleUtils
{
    public static readonly Vector3 OriginDirection = new(0f, 1f, 0f);

    /// <summary>The angle of a unit vector from up: up 0, left +pi/2, right -pi/2, down +pi.</summary>
    public static float GetAngle(Vector3 vector)
    {
        var a = MathF.Acos(Vector3.Dot(vector, OriginDirection));
        return vector.X > 0f ? -a : a;
    }

    /// <summary>The signed turn from one unit vector to another, positive counter-clockwise.</summary>
    public static float GetAngle(Vector3 first, Vector3 second)
    {
        var a = MathF.Acos(Vector3.Dot(first, second));
        var z = (first.X * second.Y) - (first.Y * second.X);
        return z > 0f ? a : -a;
    }

    public static float ToEuler(float angle) => angle / 3.1415927f * 180f;

    /// <summary>The angle of a 2D vector after normalising it (the zero vector stays zero).</summary>
    internal static float GetAngle(Vector2 vector) => GetAngle(new Vector3(Normalize(vector), 0f));

    /// <summary>The signed turn between two unit 2D vectors.</summary>
    internal static float GetAngle(Vector2 first, Vector2 second) => GetAngle(new Vector3(first, 0f), new Vector3(second, 0f));

    /// <summary>Normalises like the engine's vectors: too short a vector becomes zero instead of NaN.</summary>
    internal static Vector2 Normalize(Vector2 vector) => vector.Length() > 1e-5f ? Vector2.Normalize(vector) : Vector2.Zero;
}

using System.Numerics;

namespace Engine.Particles;

/// <summary>Start positions and directions of the emission shapes.</summary>
/// <remarks>Every sample takes the same three random values, so a seed yields the same particles however the time is stepped.</remarks>
internal static class ParticleShapes
{
    /// <summary>Takes the random values of a sample without shaping it, for a particle that is not kept.</summary>
    public static void Skip(ParticleRandom random)
    {
        random.Next();
        random.Next();
        random.Next();
    }

    public static (Vector3 Position, Vector3 Direction) Sample(ParticleSystem system, ParticleRandom random)
    {
        var a = random.Next();
        var b = random.Next();
        var c = random.Next();
        var (position, direction) = system.ShapeType switch
        {
            ParticleSystemShapeType.Sphere => Sphere(system.ShapeRadius, a, b, c),
            ParticleSystemShapeType.Box => (new Vector3(a - 0.5f, b - 0.5f, c - 0.5f), Vector3.UnitZ),
            ParticleSystemShapeType.Edge => (new Vector3(((a * 2f) - 1f) * system.ShapeRadius, 0f, 0f), Vector3.UnitY),
            _ => Cone(system.ShapeRadius, system.ConeSpread, system.ShapeLength, a, b, c),
        };
        var scale = system.ShapeScale;
        var scaled = direction * scale;
        return (position * scale, scaled == Vector3.Zero ? direction : Vector3.Normalize(scaled));
    }

    private static (Vector3, Vector3) Sphere(float radius, float a, float b, float c)
    {
        var z = (a * 2f) - 1f;
        var angle = b * MathF.Tau;
        var ring = MathF.Sqrt(1f - (z * z));
        var direction = new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
        return (direction * (radius * MathF.Cbrt(c)), direction);
    }

    /// <summary>How far a cone of <paramref name="angleDegrees"/> opens per unit along it.</summary>
    public static float Spread(float angleDegrees) => MathF.Tan(float.DegreesToRadians(Math.Clamp(angleDegrees, 0f, 89.9f)));

    private static (Vector3, Vector3) Cone(float radius, float spread, float length, float a, float b, float c)
    {
        var (sin, cos) = MathF.SinCos(a * MathF.Tau);
        var outward = MathF.Sqrt(b);
        var ring = new Vector3(cos * outward, sin * outward, 0f);
        var direction = Vector3.Normalize(new Vector3(ring.X * spread, ring.Y * spread, 1f));
        var depth = c * length;
        return ((ring * radius) + (direction * (depth / direction.Z)), direction);
    }
}

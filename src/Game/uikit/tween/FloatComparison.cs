namespace Sulvex.Tween;

internal static class FloatComparison
{
    /// <summary>Relative equality with a tiny absolute floor, for recomputed floats.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}

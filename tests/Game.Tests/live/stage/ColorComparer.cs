/*
 * Compares colours channel by channel, alpha included, with a tolerance of 1e-4.
 */
using Engine;

namespace Game.Tests.Live.Stage;

/// <summary>Colours equal to within float rounding.</summary>
internal sealed class ColorComparer : IEqualityComparer<Color>
{
    public static readonly ColorComparer Instance = new();

    public bool Equals(Color x, Color y) =>
        MathF.Abs(x.R - y.R) < 1e-4f && MathF.Abs(x.G - y.G) < 1e-4f && MathF.Abs(x.B - y.B) < 1e-4f && MathF.Abs(x.A - y.A) < 1e-4f;

    /// <summary>
    /// Constant, because colours that count as equal may differ in their bits.
    /// </summary>
    public int GetHashCode(Color obj) => 0;
}

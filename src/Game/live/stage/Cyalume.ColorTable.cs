using Engine;

namespace Tolvane.View.LivePerformance;

public partial class Cyalume
{
    /// <summary>The glow sticks' idol colours.</summary>
    public sealed class ColorTable : IdolColorTable
    {
        /// <summary>A table of colours in table order; missing entries stay clear.</summary>
        public static ColorTable Of(IReadOnlyList<Color> colors)
        {
            ArgumentNullException.ThrowIfNull(colors);
            Color At(int i) => i < colors.Count ? colors[i] : Color.Clear;
            return new ColorTable
            {
                Belrin = At(0),
                Tavik = At(1),
                Jorell = At(2),
                Vessin = At(3),
                Kalt = At(4),
                Dumo = At(5),
                Faroh = At(6),
                Gisko = At(7),
                Hollet = At(8),
                Ynna = At(9),
                Liro = At(10),
            };
        }

        /// <summary>The colours in table order.</summary>
        public Color[] ToArray() => [Belrin, Tavik, Jorell, Vessin, Kalt, Dumo, Faroh, Gisko, Hollet, Ynna, Liro];
    }
}

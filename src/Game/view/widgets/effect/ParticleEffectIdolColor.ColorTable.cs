/*
 * Holds a settable colour per idol and turns them into the id-keyed lookup that SetIdolColor
 * reads; Awake takes that copy, so a colour set later does not reach it.
 */
using Engine;

namespace Tolvane.View.Common.Effect;

public sealed partial class ParticleEffectIdolColor
{
    /// <summary>The eleven idols' colours, one per idol id in field order.</summary>
    public sealed class ColorTable
    {
        /// <summary>
        /// Left unset, it still gets an entry in the map, so SetIdolColor(1) tints with the default
        /// colour instead of logging.
        /// </summary>
        public Color Belrin { get; set; }

        public Color Tavik { get; set; }

        public Color Jorell { get; set; }

        public Color Vessin { get; set; }

        public Color Kalt { get; set; }

        public Color Dumo { get; set; }

        public Color Faroh { get; set; }

        public Color Gisko { get; set; }

        public Color Hollet { get; set; }

        public Color Ynna { get; set; }

        /// <summary>
        /// Has the highest key, 11; SetIdolColor(12) finds no entry.
        /// </summary>
        public Color Liro { get; set; }

        /// <summary>Ids 1 to 11 mapped to the colours in field order.</summary>
        public Dictionary<int, Color> ToMap() => new()
        {
            [1] = Belrin,
            [2] = Tavik,
            [3] = Jorell,
            [4] = Vessin,
            [5] = Kalt,
            [6] = Dumo,
            [7] = Faroh,
            [8] = Gisko,
            [9] = Hollet,
            [10] = Ynna,
            [11] = Liro,
        };
    }
}

using System.Globalization;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The love one touch gained, as the love gauge shows it: the levels, the gain and the gauge's fill per level segment.</summary>
    public sealed class LoveInfo
    {
        public int BeforeLoveLevel { get; init; }

        public int AfterLoveLevel { get; init; }

        public int GainLove { get; init; }

        /// <summary>The gauge's (from, to) fractions, one pair per level segment the gain fills.</summary>
        public IReadOnlyList<(float From, float To)> LevelGuageList { get; init; } = [];

        /// <summary>The idol's theme colour.</summary>
        public RGBA IdolColor { get; init; }

        /// <summary>The idol's resource name, the trigger of the gauge's effects.</summary>
        public string IdolName { get; init; } = string.Empty;

        /// <summary>The idol id with two digits, the name of the idol's particle band.</summary>
        public string LoveGaugeParticleName { get; init; } = string.Empty;

        /// <summary>The love info of a gain from <paramref name="beforeLove"/> to <paramref name="afterLove"/> over the love-level table.</summary>
        /// <param name="idolId">The idol, 1 to 11.</param>
        /// <param name="idolName">The idol's resource name.</param>
        /// <param name="idolColor">The idol's theme colour.</param>
        /// <param name="beforeLove">The love before the touch.</param>
        /// <param name="afterLove">The love after it.</param>
        /// <param name="levels">The rows of the love-level table: the love from which each level is reached.</param>
        /// <exception cref="ArgumentException">The table is empty, or a love lies below its first level.</exception>
        public static LoveInfo Create(int idolId, string idolName, RGBA idolColor, int beforeLove, int afterLove, IReadOnlyList<IdolLoveLevelMaster.Row> levels)
        {
            ArgumentNullException.ThrowIfNull(idolName);
            ArgumentNullException.ThrowIfNull(levels);
            if (levels.Count == 0)
            {
                throw new ArgumentException("The love-level table is empty; the gauge needs at least one level.", nameof(levels));
            }

            var table = levels.OrderBy(row => row.LoveLevel).ToArray();
            var before = LevelAt(table, beforeLove);
            var after = LevelAt(table, afterLove);
            return new LoveInfo
            {
                BeforeLoveLevel = table[before].LoveLevel,
                AfterLoveLevel = table[after].LoveLevel,
                GainLove = afterLove - beforeLove,
                LevelGuageList = Segments(table, before, beforeLove, after, afterLove),
                IdolColor = idolColor,
                IdolName = idolName,
                LoveGaugeParticleName = idolId.ToString("D2", CultureInfo.InvariantCulture),
            };
        }

        private static List<(float From, float To)> Segments(IdolLoveLevelMaster.Row[] table, int before, int beforeLove, int after, int afterLove)
        {
            var top = table.Length - 1;
            if (before == top)
            {
                return [(1f, 1f)];
            }

            if (before == after)
            {
                return [(Fraction(table, before, beforeLove), Fraction(table, after, afterLove))];
            }

            var segments = new List<(float From, float To)> { (Fraction(table, before, beforeLove), 1f) };
            for (var level = before + 1; level < after; level++)
            {
                segments.Add((0f, 1f));
            }

            if (after != top)
            {
                segments.Add((0f, Fraction(table, after, afterLove)));
            }

            return segments;
        }

        private static int LevelAt(IdolLoveLevelMaster.Row[] table, int love)
        {
            var index = Array.FindLastIndex(table, row => row.Love <= love);
            return index >= 0 ? index
                : throw new ArgumentOutOfRangeException(nameof(love), love, $"Love below the first level's {table[0].Love}.");
        }

        private static float Fraction(IdolLoveLevelMaster.Row[] table, int level, int love) =>
            (float)(love - table[level].Love) / (table[level + 1].Love - table[level].Love);
    }
}

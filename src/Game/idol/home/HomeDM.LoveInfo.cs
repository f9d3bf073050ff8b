using System.Globalization;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>The love one send gained, as the love gauge shows it: the levels, the gain and the gauge's fill per level segment.</summary>
    public sealed class LoveInfo
    {
        /// <summary>An empty record.</summary>
        public LoveInfo()
        {
        }

        /// <summary>
        /// The love the idol gained between the model from before and the merged one: levels and love from her two user
        /// records, the gauge's fractions over the love-level table, her colour and names from her master row.
        /// </summary>
        /// <exception cref="InvalidDataException">Either model lacks her record, or the table lacks a level she stands on or passes.</exception>
        /// <exception cref="InvalidOperationException">No user is logged in.</exception>
        public LoveInfo(int idolId, UserModel before)
        {
            ArgumentNullException.ThrowIfNull(before);
            var old = before.UserIdolByIdolId?.GetValueOrDefault(idolId) ?? throw MissingRow.Of("user_idol_by_idol_id (before)", "idol_id", idolId);
            var now = RequireState().UserModel.UserIdolByIdolId?.GetValueOrDefault(idolId) ?? throw MissingRow.Of("user_idol_by_idol_id", "idol_id", idolId);
            var idol = IdolMaster.Get(idolId);
            BeforeLoveLevel = old.LoveLevel;
            AfterLoveLevel = now.LoveLevel;
            GainLove = now.Love - old.Love;
            LevelGuageList = Segments(old, now);
            IdolColor = idol is null ? new RGBA(MissingIdolColor) : new RGBA(idol.ThemeColor);
            IdolName = idol?.ResourceIdName ?? string.Empty;
            LoveGaugeParticleName = idolId.ToString("00", CultureInfo.InvariantCulture);
        }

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

        /// <summary>
        /// Inside one level one pair, or (1, 1) at the top level; across levels (from, 1) for the level left, (0, 1) for
        /// each passed, then (0, to) for the level reached unless it is the top.
        /// </summary>
        private static List<(float From, float To)> Segments(UserIdol before, UserIdol after)
        {
            if (before.LoveLevel == after.LoveLevel)
            {
                return IdolLoveLevelMaster.Get(before.LoveLevel + 1) is null
                    ? [(1f, 1f)]
                    : [(Fraction(before.LoveLevel, before.Love), Fraction(after.LoveLevel, after.Love))];
            }

            var segments = new List<(float From, float To)>();
            for (var level = before.LoveLevel; level < after.LoveLevel; level++)
            {
                segments.Add((level == before.LoveLevel ? Fraction(level, before.Love) : 0f, 1f));
            }

            if (IdolLoveLevelMaster.Get(after.LoveLevel + 1) is not null)
            {
                segments.Add((0f, Fraction(after.LoveLevel, after.Love)));
            }

            return segments;
        }

        private static float Fraction(int level, int love)
        {
            var from = Threshold(level);
            return (float)(love - from) / (Threshold(level + 1) - from);
        }

        private static int Threshold(int level) => IdolLoveLevelMaster.Get(level)?.Love ?? throw MissingRow.Of("m_idol_love_level", "love_level", level);
    }
}

using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An idol's love as the love gauges show it: the level, the love held and the way to the next level.</summary>
public static class LoveInfoDM
{
    /// <summary>The idol's love from the user's idol row and her theme colour.</summary>
    /// <exception cref="InvalidDataException">The idol master or the user has no row of the idol, or the level table lacks her level.</exception>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static LoveInfo GetLoveInfo(int idolId)
    {
        var idol = IdolMaster.Get(idolId) ?? throw MissingRow.Of("m_idol", "id", idolId);
        var user = UserDM.UserIdolByIdolId.GetValueOrDefault(idolId) ?? throw MissingRow.Of("user_idol_by_idol_id", "idol_id", idolId);
        return new LoveInfo(idolId, user.LoveLevel, user.Love, new RGBA(idol.ThemeColor));
    }

    /// <summary>One idol's love; the way to the next level comes from the love-level table.</summary>
    public sealed class LoveInfo
    {
        /// <exception cref="InvalidDataException">The level table lacks the level while it has the next one.</exception>
        public LoveInfo(int idolId, int loveLevel, int love, RGBA idolColor)
        {
            IdolId = idolId;
            LoveLevel = loveLevel;
            Love = love;
            IdolColor = idolColor;
            if (IdolLoveLevelMaster.Get(loveLevel + 1) is { } next)
            {
                var from = (IdolLoveLevelMaster.Get(loveLevel) ?? throw MissingRow.Of("m_idol_love_level", "love_level", loveLevel)).Love;
                LoveToNextRank = next.Love - love;

                // A level the table gives no span counts as passed, so the gauge never reads a quotient of zero.
                var span = next.Love - from;
                LoveRateFromNextRank = span == 0 ? 1f : (float)(love - from) / span;
            }
            else
            {
                LoveRateFromNextRank = 1f;
            }
        }

        public int IdolId { get; }

        public int LoveLevel { get; }

        public int Love { get; }

        /// <summary>The love still missing to the next level; 0 at the top level.</summary>
        public int LoveToNextRank { get; }

        /// <summary>How far the love has come through the current level, 0 to 1; 1 at the top level and for a level of no span.</summary>
        public float LoveRateFromNextRank { get; }

        public RGBA IdolColor { get; }
    }
}

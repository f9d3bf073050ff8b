/*
 * Carries one ranking list row to its view: rank and points arrive as finished display text, while
 * the sticker is read from the given player at construction.
 */
namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>A row of a marathon ranking list.</summary>
    public sealed class LiveEventRankingUser(bool isUser, string eventRank, string eventPoint, RankingUser rankingUser) : IEventRankingUser
    {
        public bool IsUser { get; } = isUser;

        public string EventRank { get; } = eventRank;

        public string EventPoint { get; } = eventPoint;

        public IUserBasic RankingUser { get; } = rankingUser;

        public Sticker? Sticker { get; } = rankingUser.Sticker;
    }
}

namespace Tolvane.DM;

public static partial class LiveEventDM
{
    /// <summary>A player of the marathon ranking as the ranking cell and the user detail show it.</summary>
    public sealed class RankingUser(int userId, string name, int level, bool isFriend, CardThumbnailLite leaderCardThumbnail, RGBA leaderThemeColor, int leaderLoveLevel, Sticker? sticker)
        : EventRankingPlayer(userId, name, level, isFriend, leaderCardThumbnail, leaderThemeColor, leaderLoveLevel, sticker);
}

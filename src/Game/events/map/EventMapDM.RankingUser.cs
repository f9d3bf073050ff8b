namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A player of the map ranking as the user panel shows it.</summary>
    public sealed class RankingUser(int userId, string name, int level, bool isFriend, CardThumbnailLite leaderCardThumbnail, RGBA leaderThemeColor, int leaderLoveLevel, Sticker? sticker)
        : EventRankingPlayer(userId, name, level, isFriend, leaderCardThumbnail, leaderThemeColor, leaderLoveLevel, sticker);
}

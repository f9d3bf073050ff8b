namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>A player of the map ranking as the user panel shows it.</summary>
    public sealed class RankingUser(int userId, string name, int level, bool isFriend, CardThumbnailLite leaderCardThumbnail, RGBA leaderThemeColor, int leaderLoveLevel, Sticker? sticker) : IUserBasic
    {
        public int UserId { get; } = userId;

        public string Name { get; } = name;

        public int Level { get; } = level;

        /// <summary>Always empty: the ranking does not tell it.</summary>
        public string LastLogin => string.Empty;

        /// <summary>Always empty: the ranking does not tell it.</summary>
        public string LeaderSkill => string.Empty;

        public bool IsFriend { get; } = isFriend;

        public CardThumbnailLite LeaderCardThumbnail { get; } = leaderCardThumbnail;

        public RGBA LeaderThemeColor { get; } = leaderThemeColor;

        public int LeaderLoveLevel { get; } = leaderLoveLevel;

        public Sticker? Sticker { get; } = sticker;
    }
}

namespace Tolvane.DM;

public static partial class LiveResultDM
{
    /// <summary>The supporter of the live, and whether a friend request may be sent to them.</summary>
    public sealed class SupporterInfo : IUserBasic
    {
        internal SupporterInfo(LiveSupporterSelectDM.LiveSupporter supporter, bool canFriendRequest)
        {
            UserId = supporter.UserId;
            Name = supporter.Name;
            Level = supporter.Level;
            LastLogin = supporter.LastLogin;
            LeaderSkill = supporter.LeaderSkill;
            LeaderCardThumbnail = supporter.LeaderCardThumbnail;
            LeaderThemeColor = supporter.LeaderThemeColor;
            LeaderLoveLevel = supporter.LeaderLoveLevel;
            Sticker = supporter.Sticker;
            CanFriendRequest = canFriendRequest;
            IsFriend = supporter.IsFriend && !canFriendRequest;
        }

        public int UserId { get; }

        public string Name { get; }

        public int Level { get; }

        public string LastLogin { get; }

        public string LeaderSkill { get; }

        public CardThumbnailLite LeaderCardThumbnail { get; }

        public RGBA LeaderThemeColor { get; }

        public int LeaderLoveLevel { get; }

        public Sticker? Sticker { get; }

        public bool CanFriendRequest { get; }

        /// <summary>A friend to whom no request is offered.</summary>
        public bool IsFriend { get; }
    }

    /// <summary>The live's supporter; none when the live had none.</summary>
    public static SupporterInfo? GetSupporterInfo()
    {
        var result = Result;
        return result.LiveSupporter is { } supporter ? new SupporterInfo(supporter, result.LiveSupporterCanFriendRequest) : null;
    }
}

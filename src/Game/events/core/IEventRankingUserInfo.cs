namespace Tolvane.DM;

/// <summary>The user's own place in an event ranking with the card that stands for the user.</summary>
public interface IEventRankingUserInfo
{
    int CurrentRank { get; }

    string CurrentRankUnit { get; }

    CardThumbnailLite UserCardThumbnail { get; }
}

namespace Tolvane.DM;

/// <summary>The user's rank and points as the reward list heads them.</summary>
public interface IEventUserInfo
{
    string CurrentRank { get; }

    string RankBadgeText { get; }

    string EventPoint { get; }
}

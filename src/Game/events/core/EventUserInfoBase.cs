namespace Tolvane.DM;

/// <summary>The user's rank and points as an event's reward list heads them; each event names its own kind.</summary>
public abstract class EventUserInfoBase(string currentRank, string eventPoint) : IEventUserInfo
{
    public string CurrentRank { get; } = currentRank;

    /// <summary>Always empty: these ranks carry no badge.</summary>
    public string RankBadgeText => string.Empty;

    public string EventPoint { get; } = eventPoint;
}

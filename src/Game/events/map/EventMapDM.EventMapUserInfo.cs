namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The user's rank and points as the reward list heads them.</summary>
    public sealed class EventMapUserInfo(string currentRank, string eventPoint) : IEventUserInfo
    {
        public string CurrentRank { get; } = currentRank;

        /// <summary>Always empty: map ranks carry no badge.</summary>
        public string RankBadgeText => string.Empty;

        public string EventPoint { get; } = eventPoint;
    }
}

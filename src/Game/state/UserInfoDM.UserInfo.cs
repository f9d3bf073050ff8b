namespace Tolvane.DM;

public static partial class UserInfoDM
{
    /// <summary>A snapshot of the numbers of the user-status header with their display texts.</summary>
    public sealed class UserInfo
    {
        public int Level { get; set; }

        /// <summary>The fill of the experience gauge; above 1 when the experience passed the next level's threshold.</summary>
        public float GuageValue { get; set; }

        public string? GaugeText { get; set; }

        public string? LivePointRemainingTime { get; set; }

        public int LivePoint { get; set; }

        public int MaxLivePoint { get; set; }

        public int SnsCoinAmount { get; set; }

        public int MaxFriendCount { get; set; }

        public int MaxCardCaseCount { get; set; }

        public string? MemorialBangleAmount { get; set; }

        public string? MemorialBangleValidPeriod { get; set; }
    }
}

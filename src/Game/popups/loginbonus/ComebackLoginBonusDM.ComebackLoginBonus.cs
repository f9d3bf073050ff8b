namespace Tolvane.DM;

public static partial class ComebackLoginBonusDM
{
    /// <summary>The sheet of a comeback login bonus: its end, its background, one stamp per day and today's chance.</summary>
    public sealed class ComebackLoginBonus(long endAt, string backgroundAssetPath, List<ComebackLoginBonusStamp> stampList, ChanceRewardsDetail? chanceRewardDetail)
    {
        public long EndAt { get; set; } = endAt;

        public string BackgroundAssetPath { get; set; } = backgroundAssetPath;

        public List<ComebackLoginBonusStamp> StampList { get; set; } = stampList;

        /// <summary>Today's candidates and pick; null when today is no chance day.</summary>
        public ChanceRewardsDetail? ChanceRewardDetail { get; set; } = chanceRewardDetail;
    }
}

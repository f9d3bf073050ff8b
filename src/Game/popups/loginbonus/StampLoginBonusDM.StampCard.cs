namespace Tolvane.DM;

public static partial class StampLoginBonusDM
{
    /// <summary>The card of a stamp login bonus: its textures by grade, one stamp per step and the chance steps stamped by this login.</summary>
    public sealed class StampCard(string backgroundAssetPath, string logoAssetPath, List<StampLoginBonusStamp> stampList, int grade, Dictionary<int, ChanceRewardsDetail> chanceRewardsDetail)
    {
        public string BackgroundAssetPath { get; set; } = backgroundAssetPath;

        public string LogoAssetPath { get; set; } = logoAssetPath;

        public List<StampLoginBonusStamp> StampList { get; set; } = stampList;

        public int Grade { get; set; } = grade;

        /// <summary>The candidates and the pick of each chance step stamped by this login, by step.</summary>
        public Dictionary<int, ChanceRewardsDetail> ChanceRewardsDetail { get; set; } = chanceRewardsDetail;

        public string NextGradeLabel { get; set; } = GetNextGradeLabel(grade);
    }
}

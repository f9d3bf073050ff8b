namespace Tolvane.DM;

public static partial class StampLoginBonusDM
{
    /// <summary>The card of a stamp login bonus: its background by grade and one stamp per reward.</summary>
    public sealed class StampCard(string backgroundAssetPath, List<StampLoginBonusStamp> stampList, int grade)
    {
        public string BackgroundAssetPath { get; set; } = backgroundAssetPath;

        public List<StampLoginBonusStamp> StampList { get; set; } = stampList;

        public int Grade { get; set; } = grade;
    }
}

namespace Tolvane.DM;

public static partial class ComebackLoginBonusDM
{
    /// <summary>The card of a comeback login bonus: its end, its background and one stamp per reward.</summary>
    public sealed class ComebackLoginBonus(long endAt, string backgroundAssetPath, List<ComebackLoginBonusStamp> stampList)
    {
        public long EndAt { get; set; } = endAt;

        public string BackgroundAssetPath { get; set; } = backgroundAssetPath;

        public List<ComebackLoginBonusStamp> StampList { get; set; } = stampList;
    }
}

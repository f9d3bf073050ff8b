namespace Tolvane.DM;

public static partial class LoginBonusDM
{
    /// <summary>The card of an event login bonus: its background and one stamp per reward.</summary>
    public sealed class EventLoginBonus(string backgroundAssetPath, List<EventLoginBonusStamp> stampList)
    {
        public string BackgroundAssetPath { get; set; } = backgroundAssetPath;

        public List<EventLoginBonusStamp> StampList { get; set; } = stampList;
    }
}

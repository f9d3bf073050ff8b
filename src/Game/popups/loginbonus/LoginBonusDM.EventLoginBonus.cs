namespace Tolvane.DM;

public static partial class LoginBonusDM
{
    /// <summary>The sheet of an event login bonus: its background, one stamp per day, today's chance and the event date.</summary>
    public sealed class EventLoginBonus(string backgroundAssetPath, List<EventLoginBonusStamp> stampList, ChanceRewardsDetail? chanceRewardDetail, string eventDate)
    {
        public string BackgroundAssetPath { get; set; } = backgroundAssetPath;

        public List<EventLoginBonusStamp> StampList { get; set; } = stampList;

        /// <summary>Today's candidates and pick; null when today is no chance day.</summary>
        public ChanceRewardsDetail? ChanceRewardDetail { get; set; } = chanceRewardDetail;

        /// <summary>The last minute of the period; empty when the bonus does not show it.</summary>
        public string EventDate { get; set; } = eventDate;
    }
}

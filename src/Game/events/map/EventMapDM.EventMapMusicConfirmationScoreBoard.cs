namespace Tolvane.DM;

public static partial class EventMapDM
{
    /// <summary>The music confirmation's score board texts: the points owned and the mission bonus reached.</summary>
    public sealed class EventMapMusicConfirmationScoreBoard(string ownedEventPointLabel, string ownedEventPoint, string bonusLabel, string bonusValue, string notBonus)
    {
        public string OwnedEventPointLabel { get; } = ownedEventPointLabel;

        public string OwnedEventPoint { get; } = ownedEventPoint;

        public string BonusLabel { get; } = bonusLabel;

        public string BonusValue { get; } = bonusValue;

        public string NotBonus { get; } = notBonus;
    }
}

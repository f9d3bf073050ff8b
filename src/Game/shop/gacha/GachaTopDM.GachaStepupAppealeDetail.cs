using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>One step of the list of steps.</summary>
    public class GachaStepupAppealeDetail(GachaAppealeType appealeType, string stepCountText, string priceText, string appealeText, string? bonusText)
    {
        public GachaAppealeType AppealeType { get; set; } = appealeType;

        public string StepCountText { get; set; } = stepCountText;

        public string PriceText { get; set; } = priceText;

        public string AppealeText { get; set; } = appealeText;

        /// <summary>The bonus item with its picture; null when the step has none.</summary>
        public string? BonusText { get; set; } = bonusText;
    }
}

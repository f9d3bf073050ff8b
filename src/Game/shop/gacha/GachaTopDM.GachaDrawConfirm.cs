namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>What the confirmation of a draw says: the price, the picked idol, warnings and the balance before and after.</summary>
    public class GachaDrawConfirm
    {
        public string Title { get; set; } = string.Empty;

        public string Description { get; set; } = string.Empty;

        /// <summary>The picked idol and the guaranteed rarity; null without an idol choice.</summary>
        public string? IdolSelectInfo { get; set; }

        /// <summary>Every warning, one after another; null when there is none.</summary>
        public string? WarningText { get; set; }

        public string? BeforeAfterText { get; set; }

        /// <summary>The paid and free parts before and after; coin payments and bought gacha points only.</summary>
        public string? BeforeAfterDetailText { get; set; }

        /// <summary>The dialog shows the attention text and the help button of the paid-spending category.</summary>
        public bool ShouldActOnSctDisplay { get; set; }
    }
}

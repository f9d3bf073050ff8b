using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class GachaTopDM
{
    /// <summary>What the step-up bar shows for a group.</summary>
    public class GachaStepup
    {
        /// <summary>The draw count caption.</summary>
        public string CountText { get; set; } = string.Empty;

        public string AppealText { get; set; } = string.Empty;

        public bool IsBlink { get; set; }

        public bool IsResetStep { get; set; }

        /// <summary>Transparent black unless the kind sets one.</summary>
        public RGBA CountTextOutlineColor { get; set; }

        /// <summary>The bonus item line; null when the step has no bonus.</summary>
        public string? BonusText { get; set; }

        /// <summary>The current step's rate per rarity; null for a resetting step-up.</summary>
        public Dictionary<CardRarity, string>? RarityRateDictionary { get; set; }
    }
}

/*
 * Holds what GetPreview gathers, for the crown screen and for the dialog builders, which take the
 * card name, item lists and ability values from it. GetPreview fills the card's own values, and
 * PreviewChallenge adds those of the crown to challenge. What neither sets keeps its default, so
 * an empty array or a false flag can also mean that step was skipped. Amounts and abilities are
 * those of the call and do not follow later changes.
 */
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>Everything the crown screen shows of one card and one crown step.</summary>
    public sealed class CrownChallengePreview
    {
        public int LevelBefore { get; internal set; }

        /// <summary>
        /// The level GetProgress derives from the card's present experience under LevelMax, while
        /// LevelBefore is the level stored on the card.
        /// </summary>
        public int LevelAfter { get; internal set; }

        public int LevelMax { get; internal set; }

        public float AcquiredExpRatio { get; internal set; }

        public string? ExpUpToNextLevel { get; internal set; }

        public CardImage? CardImage { get; internal set; }

        public string? CardItemName { get; internal set; }

        public int Ability1Value { get; internal set; }

        public int Ability2Value { get; internal set; }

        public int Ability3Value { get; internal set; }

        public int Ability1ValueWithCrown { get; internal set; }

        public int Ability2ValueWithCrown { get; internal set; }

        public int Ability3ValueWithCrown { get; internal set; }

        public string Ability1AddValueText { get; internal set; } = string.Empty;

        public string Ability2AddValueText { get; internal set; } = string.Empty;

        public string Ability3AddValueText { get; internal set; } = string.Empty;

        public string CrownAddTotalValueText { get; internal set; } = string.Empty;

        public string? Description { get; internal set; }

        public string? ChallengeAgainDescription { get; internal set; }

        public CrownAbility? SilverCrownAbility { get; internal set; }

        public CrownAbility? GoldCrownAbility { get; internal set; }

        public CrownAbility? PremierCrownAbility { get; internal set; }

        /// <summary>
        /// Null once Premier is done; the crown name, item arrays and challenge flags then keep
        /// their defaults.
        /// </summary>
        public CrownType? ChallengeCrownType { get; internal set; }

        public string? ChallengeCrownName { get; internal set; }

        public RequiredItem[] RequiredItemArray { get; internal set; } = [];

        public RequiredItem[] CrownItemArray { get; internal set; } = [];

        public bool HasNormalChallengeItem { get; internal set; }

        public bool HasCrownItem { get; internal set; }

        public bool IsResetEnabled { get; internal set; }

        /// <summary>
        /// Tells only that grade and level suffice; it can be true while HasNormalChallengeItem and
        /// HasCrownItem are both false.
        /// </summary>
        public bool IsChallengeEnabled { get; internal set; }

        /// <summary>
        /// When true, AbilitiesWith takes the held bonus off before it adds the new one.
        /// </summary>
        public bool IsChallengeAgain { get; internal set; }

        /// <summary>Why the card cannot be challenged yet; null when it can.</summary>
        public string? NotChallengeableText { get; internal set; }

        public bool IsOpenCrownChallengeEasing { get; internal set; }
    }
}

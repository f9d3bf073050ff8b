/*
 * Carries what GetLevelUpPreview works out from the base card's exp plus the selection's gains,
 * each total held at its cap; the setters are internal, so other assemblies only read it.
 */
namespace Tolvane.DM;

public static partial class CardLevelupDM
{
    /// <summary>What a lesson would make of the base card; a field a branch of the preview leaves out keeps its default.</summary>
    public sealed class LevelUpPreview
    {
        public int LevelBefore { get; internal set; }

        public int LevelAfter { get; internal set; }

        /// <summary>
        /// Looked up by the card's rarity and current grade, not from the kind's last level row.
        /// </summary>
        public int LevelMax { get; internal set; }

        public bool IsLevelMax { get; internal set; }

        /// <summary>The part of the way to the next level, 0 to 1.</summary>
        public float AcquiredExpRatio { get; internal set; }

        public string? ExpUpToNextLevel { get; internal set; }

        public int Ability1Before { get; internal set; }

        public int Ability1After { get; internal set; }

        public int Ability2Before { get; internal set; }

        public int Ability2After { get; internal set; }

        public int Ability3Before { get; internal set; }

        public int Ability3After { get; internal set; }

        public int SkillLevelBefore { get; internal set; }

        public int SkillLevelAfter { get; internal set; }

        public int MaxSkillLevel { get; internal set; }

        /// <summary>
        /// Also true when the kind has no follower skill; the skill levels then stay 0.
        /// </summary>
        public bool IsSkillLevelMax { get; internal set; }

        public float AcquiredSkillExpRatio { get; internal set; }

        public string? SkillExpUpToNextSkillLevel { get; internal set; }

        public int SubSkillLevelBefore { get; internal set; }

        public int SubSkillLevelAfter { get; internal set; }

        public int MaxSubSkillLevel { get; internal set; }

        public bool IsSubSkillLevelMax { get; internal set; }

        public float AcquiredSubSkillExpRatio { get; internal set; }

        /// <summary>
        /// Empty while the content board is locked, and a "none" text when the sub skill is missing
        /// or unopened.
        /// </summary>
        public string? SubSkillExpUpToNextSkillLevel { get; internal set; }

        public bool HasSubSkill { get; internal set; }

        /// <summary>
        /// Set even when HasSubSkill is true, so test that flag, not this text for null.
        /// </summary>
        public string? UnreleasedSubSkillText { get; internal set; }
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A card's sub skill unlocked: its first level's description.</summary>
    public sealed class SubSkillUnLockInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The card has no sub skill, or its first level is missing from the master.</exception>
        public SubSkillUnLockInfo(int cardMasterId)
        {
            var card = CardRow(cardMasterId);
            var skill = card.SubSkillId ?? throw new InvalidOperationException("m_card has no sub skill for " + cardMasterId);
            Message = InfoText("ui_View_InfoTrigger_SubSkillUnlock", Required(CardSubSkillMaster.Get(skill, 1), "m_card_sub_skill", skill).Description);
            RewardUI = Icon("Textures/UI_Global/ContentBoard/ui_lesson_054");
            NoticeEffects("05120100", "05110400", "05110401");
        }
    }
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A card's leader skill rose one level: the descriptions before and after.</summary>
    public sealed class LeaderSkillLevelUpInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The card has no leader skill, or a level of it is missing from the master.</exception>
        public LeaderSkillLevelUpInfo(int cardLeaderSkillLevel)
        {
            var card = CardRow(cardLeaderSkillLevel % InfoTriggerCoreDM.LeaderSkillLevelCoefficient);
            var level = cardLeaderSkillLevel / InfoTriggerCoreDM.LeaderSkillLevelCoefficient;
            var skill = card.LeaderSkillId ?? throw new InvalidOperationException("m_card has no leader skill for " + card.Id);
            Message = InfoText(
                "ui_View_InfoTrigger_LeaderSkillLevelUp",
                Required(CardLeaderSkillMaster.Get(skill, level - 1), "m_card_leader_skill", skill).Description,
                Required(CardLeaderSkillMaster.Get(skill, level), "m_card_leader_skill", skill).Description);
            RewardUI = Icon("Textures/UI_Global/ContentBoard/ui_lesson_053");
            NoticeEffects("05120100", "05110400", "05110401");
        }
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A normal mission unlocked a two-card suit line: the two cards and idols of its combination.</summary>
    public sealed class MissionCardUniqueSuitUnlockInfo : InfoRecord
    {
        /// <exception cref="InvalidOperationException">The mission, its combination, a card or an idol is missing from the master.</exception>
        public MissionCardUniqueSuitUnlockInfo(int id)
        {
            var extension = Required(NormalMissionExtensionMaster.Get(id), "m_normal_mission_extension", id);
            var combinationId = extension.RelationalId ?? throw new InvalidOperationException("m_normal_mission_extension has no relational id for " + id);
            var combination = Required(VoiceMotionConditionCombinationCardMaster.Get(combinationId), "m_voice_motion_condition_combination_card", combinationId);
            Message = InfoText(
                "ui_View_InfoTrigger_MissionCardUniqueSuitUnlock_1",
                CardRow(combination.FromIdolCardId).Name,
                IdolRow(combination.FromIdolId).Name,
                CardRow(combination.ToIdolCardId).Name,
                IdolRow(combination.ToIdolId).Name);
            RewardUI = Icon(MConstant.CombinationVoiceIconThumbnailAssetPath);
            NoticeEffects("05120100", "05110400", "05110401");
        }
    }
}

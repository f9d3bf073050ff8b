using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>A card's new home line unlocked: the card's model speaks it.</summary>
    public sealed class HomeVoiceMotionSetUnLockInfo : IdolModelInfo
    {
        /// <exception cref="InvalidOperationException">The master has no voice condition of the id.</exception>
        public HomeVoiceMotionSetUnLockInfo(int voiceMotionConditionCardId)
            : base(Row(voiceMotionConditionCardId).CardId, false, WendrelDM.Live2DDM.GetNewVoiceMotion(Row(voiceMotionConditionCardId))) =>
            Message = InfoText("ui_View_InfoTrigger_HomeVoiceMotionSetUnLock");

        private static VoiceMotionConditionCardMaster.Row Row(int id) => Required(VoiceMotionConditionCardMaster.Get(id), "m_voice_motion_condition_card", id);
    }
}

using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>An unlock announced by the voice of the idol it belongs to, whose effect fires the idol's trigger.</summary>
    public abstract class IdolUnlockInfo : InfoRecord, ICueInfo
    {
        /// <summary>The idol's voice of the scene and its trigger, with the unlock icon.</summary>
        protected IdolUnlockInfo(IdolMaster.Row idol, VoiceScene voiceScene, string iconAssetPath, bool firesTrigger)
        {
            ArgumentNullException.ThrowIfNull(idol);
            RewardUI = Icon(iconAssetPath);
            NoticeEffects("05120100", "05110400", "05110401");
            CueInfo = IdolVoiceDM.ChooseSoundCueInfo(voiceScene, idol.Id);
            MainEffectTrigger = firesTrigger ? idol.ResourceIdName : string.Empty;
        }

        public SoundCueInfo? CueInfo { get; set; }

        /// <summary>The trigger the popup fires on its main effect; empty for none.</summary>
        public string MainEffectTrigger { get; set; }
    }
}

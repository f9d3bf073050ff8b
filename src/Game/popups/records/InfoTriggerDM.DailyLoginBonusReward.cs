using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of today's daily login bonus.</summary>
    public sealed class DailyLoginBonusReward : InfoRecord
    {
        /// <exception cref="KeyNotFoundException">The home answer holds no daily bonus.</exception>
        public DailyLoginBonusReward()
        {
            var item = ClientState.HomeState.LoginBonus?.Item ?? throw new KeyNotFoundException("The home answer holds no daily login bonus.");
            RewardUI = RewardPicture(item);
            Message = LocaleDM.GetText(LoginBonusTag, "m_login_bonus_description", item.Amount);
            MainEffectAssetPath = MainEffect;
            UIEffectAssetPath = "Effects/Home/Prefabs/04110100";
            AuraEffectAssetPath = "Effects/Home/Prefabs/04110101";
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusNormal);
            OpenVoice = FavoriteIdolVoice(VoiceScene.LoginBonus);
        }

        public SoundCueInfo? OpenSE { get; set; }

        /// <summary>The favourite idol's voice; none without a favourite idol or without her voice for the login bonus.</summary>
        public SoundCueInfo? OpenVoice { get; set; }
    }
}

using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the stamp login bonus: every stamp card of the home answer; it shows no message of its own.</summary>
    public sealed class StampLoginBonusReward : IInfoTrigger
    {
        public StampLoginBonusReward()
        {
            StampCardList = [.. ClientState.HomeState.StampLoginBonus.OfType<Wendrel.Structure.StampLoginBonusCard>().Select(card => StampLoginBonusDM.ToStampCard(card)!)];
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public List<StampLoginBonusDM.StampCard>? StampCardList { get; set; }

        public string? Message { get; set; }

        public string? MainEffectAssetPath { get; set; }

        public string? UIEffectAssetPath { get; set; }

        public string? AuraEffectAssetPath { get; set; }

        public IRewardUI? RewardUI { get; set; }

        public SoundCueInfo? OpenSE { get; set; }
    }
}

using Tolvane.DM.Dbapi;
using static Tolvane.DM.RewardEffectDM;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a comeback login bonus; an id naming no bonus shows no card.</summary>
    public sealed class ComebackLoginBonusReward : IInfoTrigger
    {
        public ComebackLoginBonusReward(int id)
        {
            ComebackLoginBonus = [.. (ClientState.HomeState.ComebackLoginBonus ?? []).OfType<Wendrel.Structure.ComebackLoginBonus>()
                .Where(bonus => bonus.Id == id).Select(ComebackLoginBonusDM.ToComebackLoginBonus)];
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public List<ComebackLoginBonusDM.ComebackLoginBonus>? ComebackLoginBonus { get; set; }

        public string? Message { get; set; }

        public string? MainEffectAssetPath { get; set; }

        public string? UIEffectAssetPath { get; set; }

        public string? AuraEffectAssetPath { get; set; }

        public IRewardUI? RewardUI { get; set; }

        public SoundCueInfo? OpenSE { get; set; }
    }
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of a comeback login bonus; an id naming no bonus shows no card.</summary>
    public sealed class ComebackLoginBonusReward : InfoRecord
    {
        public ComebackLoginBonusReward(int id)
        {
            ComebackLoginBonus = [.. (ClientState.HomeState.ComebackLoginBonus ?? []).OfType<Wendrel.Structure.ComebackLoginBonus>()
                .Where(bonus => bonus.Id == id).Select(ComebackLoginBonusDM.ToComebackLoginBonus)];
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public List<ComebackLoginBonusDM.ComebackLoginBonus>? ComebackLoginBonus { get; set; }

        public SoundCueInfo? OpenSE { get; set; }
    }
}

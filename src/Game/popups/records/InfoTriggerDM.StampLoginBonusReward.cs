using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the stamp login bonus: every stamp card of the home answer; it shows no message of its own.</summary>
    public sealed class StampLoginBonusReward : InfoRecord
    {
        public StampLoginBonusReward()
        {
            StampCardList = [.. ClientState.HomeState.StampLoginBonus.OfType<Wendrel.Structure.StampLoginBonusCard>().Select(card => StampLoginBonusDM.ToStampCard(card)!)];
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        public List<StampLoginBonusDM.StampCard>? StampCardList { get; set; }

        public SoundCueInfo? OpenSE { get; set; }
    }
}

using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class InfoTriggerDM
{
    /// <summary>The popup of the special login bonuses shown as stamp cards; it shows no message of its own.</summary>
    public sealed class EventLoginBonusReward : InfoRecord
    {
        public EventLoginBonusReward()
        {
            var shown = (ClientState.HomeState.SpecialLoginBonus ?? []).OfType<SpecialLoginBonus>().Where(bonus => bonus.StampType != SpecialLoginBonusStampType.NotShowStamp).ToList();
            IdList = [.. shown.Select(bonus => bonus.Id)];
            EventLoginBonus = [.. shown.OrderBy(bonus => bonus.Id).Select(LoginBonusDM.ToEventLoginBonus)];
            OpenSE = SoundDM.GetCueInfo(SoundEvent.LoginBonusSpecial);
        }

        /// <summary>The ids reported as read, in the home answer's order.</summary>
        public List<int>? IdList { get; set; }

        /// <summary>The cards, by id.</summary>
        public List<LoginBonusDM.EventLoginBonus>? EventLoginBonus { get; set; }

        public SoundCueInfo? OpenSE { get; set; }
    }
}

using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;
using Tolvane.View;

namespace Tolvane.DM;

public static partial class LiveSelectDM
{
    /// <summary>The short information of a live that dialogs show: name, attribute, favoured ability and campaign bonus.</summary>
    public class LiveInfo
    {
        /// <summary>From the cached live row; the rally's ability replaces the live's while the rally runs.</summary>
        /// <exception cref="InvalidOperationException">No user is logged in or the master lacks the live.</exception>
        public LiveInfo(int liveId)
        {
            var state = Wendrel.State.Inst ?? throw new InvalidOperationException("Live information is read only while a user is logged in.");
            var live = state.MasterDataState.GetLiveMasterRow(liveId) ?? throw new InvalidOperationException($"The master has no live {liveId}.");
            Name = state.MasterDataState.GetLiveInfoMasterRow(live.LiveInfoId)?.Name;
            Attribute = live.Attribute;
            Ability = live.CardAbilityType;
            Bonus = state.LiveCampaignList?.FirstOrDefault(entry => entry?.LiveId == liveId)?.BonusType is { } type ? LiveCampaignBonusTypeSettingMaster.Get(type)?.Name : null;
            if (UserDM.IsTutorialMainPlayClear && state.LiveEventRally is { } rally && Wendrel.Clock.Timestamp < rally.CloseAt && rally.CardAbilityType is { } favoured)
            {
                Ability = favoured;
            }
        }

        /// <summary>As the live's own, then with the map event's ability for a map live while the map event is open.</summary>
        public LiveInfo(int liveId, LiveCategory category)
            : this(liveId)
        {
            if (UserDM.IsTutorialMainPlayClear && category == LiveCategory.EventMap && FeatureProviders.LiveMapEvent.OpenBonusAbility() is { } bonus)
            {
                Ability = bonus;
            }
        }

        public string? Name { get; protected set; }

        public LiveAttribute Attribute { get; }

        public CardAbilityType? Ability { get; }

        public string? Bonus { get; }
    }
}

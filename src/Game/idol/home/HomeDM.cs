using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The home's server data: the home-info fetch and the records the home state keeps.</summary>
/// <remarks>Main thread only.</remarks>
public static partial class HomeDM
{
    /// <summary>The favourite idol.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in, or the user has no favourite idol.</exception>
    public static int HomeIdolId =>
        UserDM.FavoriteIdolId ?? throw new InvalidOperationException("The home idol belongs to a logged-in user with a favourite idol.");

    /// <summary>Sends the home request; on success takes the answer into the client state, then runs <paramref name="onSuccess"/>.</summary>
    /// <remarks>
    /// The unprocessed live-point recovery count is cleared and saved before the request goes out, so a request that
    /// never succeeds does not send it again. A failed request is handled by the API client and calls nothing back.
    /// </remarks>
    public static void FetchHomeInfo(Action? onSuccess)
    {
        var deviceToken = PushNotificationDM.GetDeviceToken();
        var deviceName = DeviceInfo.Device;
        var recoveryCount = TnLocalStorage.LiveUnprocessedRecoveryCount ?? 0;
        if (recoveryCount != 0)
        {
            TnLocalStorage.LiveUnprocessedRecoveryCount = 0;
            TnLocalStorage.Save();
        }

        var request = new FetchHomeInfoRequest(Platform.Google, deviceToken, deviceName, Clock.LocalTimeDifference, recoveryCount);
        new Wendrel.SVAPI.FetchHomeInfo().Send(request, res =>
        {
            Refresh(res);
            onSuccess?.Invoke();
        });
    }

    /// <summary>
    /// Takes a home answer into the client state: the merged user model first, then the home's own data, the
    /// detection of the pop-ups the answer earned against the model from before, the event state, the subscription's
    /// live-point flag, the flower stand's event state and the panel-mission rewards.
    /// </summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    internal static void Refresh(FetchHomeInfoResponse res)
    {
        var state = Wendrel.State.Inst ?? throw new InvalidOperationException("The home data can only be taken in while a user is logged in.");
        var before = new UserModel(state.UserModel);
        if (res.UserModel is { } changes)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        state.HomeState = new HomeState(res);
        state.ResetMasterDataState();
        state.DicState = new DicState();
        state.AdMobStatus = res.AdMobStatus;
        state.MainteIdolIds = res.MainteIdolIds;
        state.ItemUnlockPermanentLiveIdList = res.ItemUnlockPermanentLiveIdList;
        state.LiveCampaignList = res.LiveCampaignList;
        state.MainteCameraMode = res.MainteCameraMode;
        state.EventMissionList = res.EventMissionList;
        state.EventMissionRewardItemList = res.EventMissionRewardItemList;
        state.EventMissionRewardStoryList = res.EventMissionRewardStoryList;
        state.EventMissionTotalPlayLiveCountList = res.EventMissionTotalPlayLiveCountList;
        state.EventMissionTotalLiveScoreList = res.EventMissionTotalLiveScoreList;


        // OrderBy is stable: rows of equal priority keep the server's order.
        state.ExtraMissionList = [.. (res.ExtraMissionRows ?? []).OfType<ExtraMissionMasterRow>().OrderBy(row => row.DisplayPriority)];
        state.AvailableCollectItemList = res.AvailableCollectItemList;
        state.WeeklyMissionStartAt = res.WeeklyMissionStartAt;
        state.MonthlyMissionStartAt = res.MonthlyMissionStartAt;
        state.ValentineGiftEvent = res.ValentineGiftEvent;
        state.WhitedayGiftEvent = res.WhitedayGiftEvent;
        state.WhitedayGiftEventAnnouncement = res.WhitedayGiftEventAnnouncement;
        state.UserInfoTriggerList = res.UserInfoTriggerList;
        state.GachaPointSubscriptionList = res.GachaPointSubscriptionList;
        state.GachaGroupList = res.GachaGroupList;
        state.UserPanelMissionStepList = res.UserPanelMissionStepList;
        View.FeatureProviders.DetectPopups(before);

        // One error names whatever event rows the answer lacked.
        var gaps = new EventAnswerGaps();
        EventDM.UpdateEventState(res.EventStructure, gaps);
        UserInfoDM.UpdateLPAddFromSubscription();
        EventDM.UpdateEventState(res.EventFlowerStandSetStructure, gaps);
        gaps.Report();
        state.HomeState.PanelMissionEnableRewardDict = res.PanelMissionEnableRewardDict;
    }

    /// <summary>A banner of the home carousel.</summary>
    public interface IBanner
    {
        string? ImagePath { get; }

        BannerTransitionType TransitionType { get; }

        object? TransitionParameter { get; }
    }

    /// <summary>A home banner from the server.</summary>
    public sealed class Banner(string? imagePath, BannerTransitionType transitionType, string? transitionParameter) : IBanner
    {
        public string? ImagePath { get; } = imagePath;

        public BannerTransitionType TransitionType { get; } = transitionType;

        public object? TransitionParameter { get; } = transitionParameter;
    }

    /// <summary>The shop appeal icon of the home.</summary>
    public sealed class ShopIcon(string? imagePath, string? text, ProductCategory category)
    {
        public string? ImagePath { get; } = imagePath;

        public string? Text { get; } = text;

        public ProductCategory Category { get; } = category;
    }

    /// <summary>The sale popup: its message from the shop dictionary and the shop category it opens.</summary>
    public sealed class SaleInfo(SalePopup popup)
    {
        public string? Message { get; } = popup.Message is { } key ? LocaleDM.GetText("shop", key) : null;

        public ProductCategory Category { get; } = popup.Category;
    }
}

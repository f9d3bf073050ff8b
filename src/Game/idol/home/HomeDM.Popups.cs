using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class HomeDM
{
    /// <summary>Whether the login-day count changed since the last check; a change is remembered.</summary>
    /// <exception cref="InvalidOperationException">No user is logged in.</exception>
    public static bool CheckLoginDays()
    {
        var state = RequireState();
        var days = UserDM.LoginDays;
        if (days == state.LastCheckedLoginDays)
        {
            return false;
        }

        state.LastCheckedLoginDays = days;
        return true;
    }

    /// <summary>Remembers that the home has been shown.</summary>
    public static void SetFirstVisit() => TnLocalStorage.FirstHomeViewed ??= 1;

    /// <summary>Whether the account-link recommendation is due: once, after enough login days, for a user with no linked account.</summary>
    /// <remarks>Settled for good once answered true or once the user has linked an account.</remarks>
    public static bool IsRecommendDataLink()
    {
        if (TnLocalStorage.HomeDataLinkPopup == 1)
        {
            return false;
        }

        if (UserDM.UserInheritingCount > 0)
        {
            TnLocalStorage.HomeDataLinkPopup = 1;
            return false;
        }

        if (UserDM.LoginDays >= LinkDataLoginDays && !HasUserBirthdayVoiceMotion())
        {
            TnLocalStorage.HomeDataLinkPopup = 1;
            return true;
        }

        return false;
    }

    /// <summary>Whether a countdown announcement started after the last one shown; a damaged stored time counts as none shown.</summary>
    public static bool IsCountdownLiveAppealDialog() => UserDM.IsTutorialMainPlayClear && NewCountdownAnnouncements().Any();

    /// <summary>Remembers now as the moment the countdown movie was last shown; an empty text while the clock has no value.</summary>
    public static void UpdateLastLiveEventAnnouncedAt() =>
        TnLocalStorage.LastLiveEventAnnouncedAt = Wendrel.Clock.Timestamp is { } now ? WriteStoredTime(now) : string.Empty;

    /// <summary>Whether a countdown event is open now.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known.</exception>
    public static bool CanEnterCountdownLive()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return EventDM.EventCountdownMasterRows.Any(row => row.OpenAt <= now && now < row.CloseAt);
    }

    /// <summary>Whether the notice dialog is due; when it is, the hide-for-today choice is forgotten.</summary>
    public static bool IsNoticeDialog()
    {
        if (!HomeGatesOpen() || IsHideNoticeDialg())
        {
            return false;
        }

        SetHideNotice(false);
        return true;
    }

    /// <summary>Whether the player chose to hide the notices earlier on this app day; a damaged stored time hides nothing.</summary>
    public static bool IsHideNoticeDialg() =>
        ReadStoredTime(TnLocalStorage.HideNotice) is { } hiddenAt && !WendrelDM.TimeDM.HasChangedDate(hiddenAt, MConstant.AppDateOffsetSecs);

    /// <summary>Hides the notices for the rest of the app day from now, or forgets that choice.</summary>
    public static void SetHideNotice(bool hide) => TnLocalStorage.HideNotice = hide ? WriteStoredTime(NowOrZero) : null;

    /// <summary>Whether a personal notice waits to be shown.</summary>
    public static bool IsPersonalNotice() => HomeGatesOpen() && Wendrel.State.Inst?.PersonalNoticeItem is not null;

    /// <summary>The record of the personal notice that waits.</summary>
    /// <exception cref="InvalidOperationException">No personal notice waits.</exception>
    public static PersonalNoticeDialogInfo PersonalNotice() =>
        new(RequireState().PersonalNoticeItem ?? throw new InvalidOperationException("No personal notice waits."));

    /// <summary>Whether the home answer reported friend points received from lives.</summary>
    public static bool IsReceiveFriendPointDialog() => HomeGatesOpen() && Wendrel.State.Inst?.HomeState.RecievedLiveSupportPoint > 0;

    public static ReceiveFriendPointDialogParam GetReceiveFriendPointDialogParam() => new();

    public static void ReadReceiveFriendPoint() => RequireState().HomeState.RecievedLiveSupportPoint = 0;

    /// <summary>
    /// Whether the continued-subscription dialog is due: the home answer named a subscription that the client state
    /// holds with its expiry. An answer naming one it does not hold is logged and shows nothing, so the chain goes on.
    /// </summary>
    public static bool IsReceiveSubscriptionContinueDialog()
    {
        if (!UserDM.IsTutorialMainPlayClear || Wendrel.State.Inst?.HomeState.SubscriptionContinuePayId is not { } payId || payId == 0)
        {
            return false;
        }

        if (ContinuedSubscription(payId) is { ExpiredAt: not null })
        {
            return true;
        }

        TnLogger.Error(string.Create(CultureInfo.InvariantCulture, $"The home answer names the continued subscription {payId}, which it does not send with an expiry."));
        return false;
    }

    /// <summary>The record of the continued subscription the home answer named.</summary>
    /// <exception cref="InvalidOperationException">No subscription with an expiry belongs to the pay id.</exception>
    public static ReceiveSubscriotionContinueDialogParam GetReceiveSubscriptionContinueDialogParam() =>
        new(RequireState().HomeState.SubscriptionContinuePayId);

    public static void ReadSubscriptionContinue() => RequireState().HomeState.SubscriptionContinuePayId = 0;

    /// <summary>Whether a happy box was completed.</summary>
    public static bool HasCompletedHappyBoxLoginBonus() => Wendrel.State.Inst?.HomeState?.CompletedHappyBoxLoginBonus is not null;

    public static HappyBoxLoginBonus? GetCompletedHappyBoxLoginBonus() => Wendrel.State.Inst?.HomeState?.CompletedHappyBoxLoginBonus;

    public static HappyBoxLoginBonusAppealDialogInfo GetHappyBoxLoginBonusAppealDialogInfo(HappyBoxLoginBonus bonus) => new(bonus);

    public static void ClearCompletedHappyBoxLoginBonus()
    {
        if (Wendrel.State.Inst?.HomeState is { } home)
        {
            home.CompletedHappyBoxLoginBonus = null;
        }
    }

    /// <summary>Whether presents about to expire wait in the present box.</summary>
    public static bool IsShortRemainingExpiryPresentsDialog() =>
        UserDM.IsTutorialMainPlayClear && View.FeatureProviders.IsHomeGuideRead() && Wendrel.State.Inst?.HomeState.HasShortRemainingExpiryPresents == true;

    /// <summary>Whether expired bailout tickets were converted.</summary>
    public static bool HasExpiredBailoutInfo() => Wendrel.State.Inst?.HomeState.ExpiredBailoutInfoList is { Count: > 0 };

    /// <summary>The converted bailout tickets still to show; a new empty list when there are none.</summary>
    public static List<ExpiredBailoutInfo?> GetExpiredBailoutInfoList() => Wendrel.State.Inst?.HomeState.ExpiredBailoutInfoList ?? [];

    public static ExpiredBailoutDialogParam GetExpiredBailoutDialogParam(ExpiredBailoutInfo entry) => new(entry);

    /// <summary>Takes the first converted ticket off the list; null when none is left.</summary>
    public static ExpiredBailoutInfo? PopExpiredBailoutInfo()
    {
        if (Wendrel.State.Inst?.HomeState.ExpiredBailoutInfoList is not { Count: > 0 } list)
        {
            return null;
        }

        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Tells the server the converted tickets of the category were seen; on success runs <paramref name="onSuccess"/>.</summary>
    /// <remarks>A failed request is handled by the API client and calls nothing back.</remarks>
    public static void ReadExpiredBailout(BailoutShopProductCategory category, Action? onSuccess) =>
        new Wendrel.SVAPI.ReadExpiredBailoutInfo().Send(new ReadExpiredBailoutInfoRequest(category), _ => onSuccess?.Invoke());

    /// <summary>The record of the first crown the player has not chosen yet; null when every crown is settled.</summary>
    public static UnselectedCrownForceSetDialogParam? GetUnselectedCrownForceSetDialogParam() =>
        FirstUnselectedCrown() is { } crown ? new UnselectedCrownForceSetDialogParam(crown.Key, crown.Value) : null;

    /// <summary>
    /// Takes the first crown the player has not chosen yet; on success merges the answer and runs
    /// <paramref name="onSuccess"/>. Sends nothing and calls nothing back when every crown is settled.
    /// </summary>
    public static void RecruitmentUnselectedCrown(Action? onSuccess)
    {
        if (FirstUnselectedCrown() is not { } crown)
        {
            return;
        }

        var crownType = CrownDM.ToCrownType(CrownDM.GetCrownStep(crown.Value.CardCrownId))!.Value;
        var request = new RecruitmentCrownRequest(CrownDM.GetUserCardId(crown.Key), crownType);
        new Wendrel.SVAPI.RecruitmentCrown().Send(request, res =>
        {
            if (res.UserModel is { } changes)
            {
                UserModelDiffDM.UpdateUserModel(changes);
            }

            onSuccess?.Invoke();
        });
    }

    /// <summary>The gates of the popups that wait for the birthday greeting: main tutorial cleared and the first-visit guide seen.</summary>
    private static bool HomeGatesOpen() => !HasUserBirthdayVoiceMotion() && UserDM.IsTutorialMainPlayClear && View.FeatureProviders.IsHomeGuideRead();

    /// <summary>The countdown announcements that started after the last one shown.</summary>
    internal static IEnumerable<LiveEventAnnouncement> NewCountdownAnnouncements()
    {
        var shownAt = ReadStoredTime(TnLocalStorage.LastLiveEventAnnouncedAt) ?? 0;
        return (Wendrel.State.Inst?.HomeState.LiveEventAnnouncementList ?? [])
            .OfType<LiveEventAnnouncement>()
            .Where(announcement => announcement.EventType == EventType.Countdown && announcement.StartAt > shownAt);
    }

    private static GachaPointSubscription? ContinuedSubscription(int payId) =>
        (Wendrel.State.Inst?.GachaPointSubscriptionList ?? []).OfType<GachaPointSubscription>().FirstOrDefault(subscription => subscription.GachaPointId == payId);

    private static KeyValuePair<int, UserCardCrown>? FirstUnselectedCrown() =>
        CrownDM.GetUnselectedCrown() is { Value: { } crown } found ? new(found.Key, crown) : null;

    private static Wendrel.StateObject RequireState() =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The home data belongs to a logged-in user.");
}

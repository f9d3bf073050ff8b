namespace Tolvane.DM;

public static partial class LiveDeckSelectDM
{
    private const string LiveTag = "live";
    private const string SubscriptionTag = "subscription";

    public static string? GetDeckSelectTitle() => Live("ui_View_LivePrepare_LiveDeckSelect_1");

    public static string? GetDeckSelectDetail() => Live("ui_View_LivePrepare_LiveDeckSelect_4");

    /// <summary>The title of the notice that the recommended deck's cards cannot be changed.</summary>
    public static string? ChangeCardDuringAutoDisabledTitle() => Live("ui_View_LivePrepare_LiveDeckSelect_5");

    public static string? ChangeCardDuringAutoDisabledText() => Live("ui_View_LivePrepare_LiveDeckSelect_6");

    /// <summary>The title of the campaign failure and of the live-point shortage dialog.</summary>
    public static string? GetConfirmTitle() => Live("ui_View_LivePrepare_LiveDeckSelect_7");

    /// <summary>
    /// The cost line of the boost at <paramref name="selectLivePointIndex"/>: its live points, worded by whether the player
    /// holds them now; the older wording while loop play is closed.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">No boost at that position.</exception>
    public static string? GetLivePointBoostString(LiveSelectDM.LiveIdentifer liveIdentifer, int selectLivePointIndex)
    {
        var cost = GetSelectLivePointList(liveIdentifer)[selectLivePointIndex];
        var key = IsLivePointEnough(cost) ? "ui_View_LivePrepare_LiveDeckSelect_8" : "ui_View_LivePrepare_LiveDeckSelect_9";
        return LocaleDM.GetText(LiveTag, IsOpenLiveLoop ? key : key + "_old", cost);
    }

    public static string? GetLPBoostString(int magnification) => LocaleDM.GetText(LiveTag, "ui_View_LivePrepare_LPBoost", magnification);

    public static string? GetLPBoostNoneString() => Live("ui_View_LivePrepare_LPBoostNone");

    public static string? GetNoCenterSkillString() => Live("ui_View_LivePrepare_CenterCardInfo_1");

    public static string? GetGuestSupporterCenterSkillTitle() => Live("ui_View_LivePrepare_CenterCardInfo_2");

    public static string? GetFriendSupporterCenterSkillTitle() => Live("ui_View_LivePrepare_CenterCardInfo_3");

    public static string? GetLPShortageMessage() => Live("ui_View_LivePrepare_LiveSelect_2");

    public static string? GetLPShortageShopButtonText() => Live("ui_View_LivePrepare_LiveSelect_5");

    public static string? GetLPShortageNoButtonText() => Live("ui_View_LivePrepare_LiveSelect_6");

    public static string? GetLPShortagePresentButtonText() => Live("ui_View_LivePrepare_LiveSelect_7");

    public static string? GetLPAddFromSubscriptionDialogTitleText() => Subscription("ui_View_Live_Lp_Add_Subscription_Dialog_Title");

    public static string? GetLPAddFromSubscriptionDialogMessageText() => Subscription("ui_View_Live_Lp_Add_Subscription_Dialog_Message");

    public static string? GetLPAddFromSubscriptionButtonText() => Subscription("ui_View_Lp_Add_Subscription_Dialog_subscription_button");

    public static string? GetLPAddFromSubscriptionConfirmationDialogTitleText() => Subscription("ui_View_Lp_Add_Confirmation_Dialog_Title");

    public static string? GetLPAddFromSubscriptionConfirmationDialogMessageText() => Subscription("ui_View_Lp_Add_Confirmation_Dialog_Message");

    public static string? GetLPAddDialogTitleText() => Subscription("ui_View_Lp_Add_Dialog_Title");

    public static string? GetLPAddDialogMessageText() => Subscription("ui_View_Lp_Add_Dialog_Message");

    public static string? GetLiveDeckSelectDetailDialogTitle() => Live("ui_View_LivePrepare_LiveDeckSelectDetailDialogTitle");

    public static string? GetSingerString(string? singer) => LocaleDM.GetText(LiveTag, "ui_View_LivePrepare_LiveDeckSelectDetailDialogItem_1", singer ?? string.Empty);

    /// <summary>The title of the movie settings dialog.</summary>
    public static string? EffectDialogTitle() => Live("ui_View_LivePrepare_LiveDeckSelectEffectDialogTitle");

    public static string? EffectDialogCustomButtonText() => Live("ui_View_LivePrepare_LiveDeckSelectEffectDialogCustomButton");

    /// <summary>The button of the confirmation that switches every movie setting at once.</summary>
    public static string? EffectConfirmDialogButtonText() => Live("ui_View_LivePrepare_LiveDeckSelectEffectConfirmDialogButton");

    /// <summary>The switch-all confirmation, naming the state every setting goes to.</summary>
    public static string? GetEffectConfirmDialogText(bool on) => LocaleDM.GetText(LiveTag, "ui_View_LivePrepare_LiveDeckSelectEffectConfirmDialogText", on ? "ON" : "OFF");

    private static string? Live(string key) => LocaleDM.GetText(LiveTag, key);

    private static string? Subscription(string key) => LocaleDM.GetText(SubscriptionTag, key);
}

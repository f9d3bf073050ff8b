/*
 * Carries what the home screens show, from login bonuses and banners to unread counts. A new login
 * starts with the parameterless constructor's defaults; a home-info response is copied in by the
 * other constructor, which converts banners, shop icon and sale info and takes the remaining
 * values as they are. Lists taken unconverted are shared with the response, so changing their
 * contents changes both. The completed happy box and the panel mission rewards are not set by
 * either constructor and start as null.
 */
using Tolvane.DM;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>The home's server data of one home visit; the screens adjust its counters between visits.</summary>
/// <remarks>The records and lists are the response's own objects.</remarks>
public sealed class HomeState
{
    /// <summary>The empty home state of a new login.</summary>
    public HomeState()
    {
    }

    /// <summary>The home state of one home-info response.</summary>
    public HomeState(FetchHomeInfoResponse res)
    {
        // Without a response, the parameterless constructor is the one to use; this one has no
        // fallback.
        ArgumentNullException.ThrowIfNull(res);
        // Banners builds a new list, so adding or removing entries here leaves the response's list
        // alone.
        TopBannerList = Banners(res.TopBannerList);
        EventBanner = Banners(res.TopEventBanner);
        PresentCount = res.PresentCount;
        HasShortRemainingExpiryPresents = res.HasShortRemainingExpiryPresents;
        NoticeInfoUnreadCount = res.NoticeInfoUnreadCount;
        NoticeUpdateUnreadCount = res.NoticeUpdateUnreadCount;
        NoticeBugUnreadCount = res.NoticeBugUnreadCount;
        NoticePersonalUnreadCount = res.NoticePersonalUnreadCount;
        FriendApprovalPenddingCount = res.FriendApprovalPenddingCount;
        // No shop banner in the response leaves this null, so readers must check before using it.
        TopShopAppealBanner = res.TopShopApealBanner is { } shop ? new HomeDM.ShopIcon(shop.ImagePath, shop.Text, shop.Category) : null;
        IsNewGacha = res.IsNewGacha;
        LoginBonus = res.LoginBonus;
        MemorialLoginBonus = res.MemorialLoginBonus;
        // The property is not nullable, so a null list from the server becomes an empty one.
        StampLoginBonus = res.StampLoginBonusList ?? [];
        // Here, as for the other nullable lists, a null from the server is kept and replaces the
        // empty list of the initialiser.
        SpecialLoginBonus = res.SpecialLoginBonusList;
        ComebackLoginBonus = res.ComebackLoginBonusList;
        HappyBoxLoginBonusList = res.HappyBoxLoginBonusList;
        IsUserBirthday = res.IsUserBirthday;
        IdolBirthdayBonus = res.IdolBirthdayBonus;
        VoiceConditionPeriod = res.VoiceConditionPeriod;
        VoiceConditionIdolBirthday = res.VoiceConditionIdolBirthday;
        AppealNotices = res.AppealNotices;
        // Both tip properties derive from the same nullable id, so they agree after construction:
        // id 0 gives true and 0, null gives false and null. Both can be set separately later, so
        // code that changes one must keep the other in step.
        FixedTip = res.FixedTipId is not null;
        ChosenTipId = res.FixedTipId;
        SaleInfo = res.SalePopup is { } sale ? new HomeDM.SaleInfo(sale) : null;
        LiveEventAnnouncementList = res.LiveEventAnnouncementList;
        ExpiredBailoutInfoList = res.ExpiredBailoutInfoList;
        RecievedLiveSupportPoint = res.RecievedLiveSupportPoint;
        IdolBirthdayCelebrationInfoDict = res.IdolBirthdayCelebrationInfoDict;
        SubscriptionLpStatus = res.SubscriptionLpStatus;
        GachaPointSubscriptionList = res.GachaPointSubscriptionList;
        SubscriptionContinuePayId = res.SubscriptionContinuePayId;
        IsReadComebackFirst = res.IsReadComebackFirst;
    }

    public List<HomeDM.IBanner> TopBannerList { get; set; } = [];

    public List<HomeDM.IBanner> EventBanner { get; set; } = [];

    public int PresentCount { get; set; }

    public bool HasShortRemainingExpiryPresents { get; set; }

    /// <summary>
    /// NoticeUnreadCount adds this to the update and trouble counts on each read, so an adjustment
    /// shows at once. With 2, 1 and 0 the sum is 3, whatever the personal count is.
    /// </summary>
    public int NoticeInfoUnreadCount { get; set; }

    public int NoticeUpdateUnreadCount { get; set; }

    public int NoticeBugUnreadCount { get; set; }

    public int NoticePersonalUnreadCount { get; set; }

    public int FriendApprovalPenddingCount { get; set; }

    public HomeDM.ShopIcon? TopShopAppealBanner { get; set; }

    public bool IsNewGacha { get; set; }

    public LoginBonus? LoginBonus { get; set; }

    public MemorialLoginBonus? MemorialLoginBonus { get; set; }

    /// <summary>
    /// Entries may be null even though the list itself is declared non-null, so loops must check
    /// each card.
    /// </summary>
    public List<StampLoginBonusCard?> StampLoginBonus { get; set; } = [];

    public List<SpecialLoginBonus?>? SpecialLoginBonus { get; set; } = [];

    public List<ComebackLoginBonus?>? ComebackLoginBonus { get; set; } = [];

    public List<HappyBoxLoginBonus?>? HappyBoxLoginBonusList { get; set; } = [];

    /// <summary>A happy box completed during this visit; null until one is.</summary>
    public HappyBoxLoginBonus? CompletedHappyBoxLoginBonus { get; set; }

    public bool IsUserBirthday { get; set; }

    public List<IdolBirthdayBonus?>? IdolBirthdayBonus { get; set; } = [];

    /// <summary>
    /// Null can occur at three levels: the dictionary, the list under a key and an entry in that
    /// list.
    /// </summary>
    public Dictionary<int, List<VoiceConditionPeriod?>?>? VoiceConditionPeriod { get; set; } = [];

    public Dictionary<int, List<VoiceConditionIdolBirthday?>?>? VoiceConditionIdolBirthday { get; set; } = [];

    public List<AppealNoticeItem?>? AppealNotices { get; set; } = [];

    /// <summary>Whether the loading screen shows one fixed tip, <see cref="ChosenTipId"/>.</summary>
    public bool FixedTip { get; set; }

    public int? ChosenTipId { get; set; }

    public HomeDM.SaleInfo? SaleInfo { get; set; }

    public List<LiveEventAnnouncement?>? LiveEventAnnouncementList { get; set; } = [];

    /// <summary>
    /// Has no empty-list initialiser, so it is null in a new login's state as well as when the
    /// server sends none.
    /// </summary>
    public List<ExpiredBailoutInfo?>? ExpiredBailoutInfoList { get; set; }

    public int RecievedLiveSupportPoint { get; set; }

    public Dictionary<int, IdolBirthdayCelebrationInfo?>? IdolBirthdayCelebrationInfoDict { get; set; }

    public SubscriptionLpStatus? SubscriptionLpStatus { get; set; }

    public List<GachaPointSubscription?>? GachaPointSubscriptionList { get; set; } = [];

    public int SubscriptionContinuePayId { get; set; }

    public bool IsReadComebackFirst { get; set; }

    /// <summary>Panel missions with a reward to collect; set by the home-info handler after construction.</summary>
    public Dictionary<int, int>? PanelMissionEnableRewardDict { get; set; }

    /// <summary>Unread information, update and trouble notices; personal notices are not counted.</summary>
    public int NoticeUnreadCount => NoticeInfoUnreadCount + NoticeUpdateUnreadCount + NoticeBugUnreadCount;

    /// <summary>
    /// A null list gives an empty result, and OfType drops null entries while keeping the order: a
    /// list of banner, null, banner yields two banners.
    /// </summary>
    private static List<HomeDM.IBanner> Banners(List<TopBanner?>? banners) =>
        [.. (banners ?? []).OfType<TopBanner>().Select(banner => (HomeDM.IBanner)new HomeDM.Banner(banner.ImagePath, banner.TransitionType, banner.TransitionParameter))];
}

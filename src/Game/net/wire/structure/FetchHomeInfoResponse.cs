namespace Wendrel.Structure;

/// <summary>The home screen's state.</summary>
public sealed class FetchHomeInfoResponse : IDeserializable
{
    /// <summary>Changed user data, merged into the client's user model.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Banners of the home banner carousel.</summary>
    public List<TopBanner?>? TopBannerList { get; set; }

    /// <summary>Event banners of the home screen.</summary>
    public List<TopBanner?>? TopEventBanner { get; set; }

    /// <summary>Number of presents waiting in the present box.</summary>
    public int PresentCount { get; set; }

    /// <summary>Unread notices of the information category.</summary>
    public int NoticeInfoUnreadCount { get; set; }

    /// <summary>Unread notices of the update category.</summary>
    public int NoticeUpdateUnreadCount { get; set; }

    /// <summary>Unread notices of the bug category; the notice badge shows the sum of these three counts.</summary>
    public int NoticeBugUnreadCount { get; set; }

    /// <summary>Unread personal notices.</summary>
    public int NoticePersonalUnreadCount { get; set; }

    /// <summary>Friend requests waiting for the user's approval.</summary>
    public int FriendApprovalPenddingCount { get; set; }

    /// <summary>The shop appeal icon of the home screen; absent when there is none.</summary>
    public TopShopAppealBanner? TopShopApealBanner { get; set; }

    /// <summary>A new gacha is open; one of the home screen's notifications.</summary>
    public bool IsNewGacha { get; set; }

    /// <summary>Key: idol id; value: that idol's limited-time home voices.</summary>
    public Dictionary<int, List<VoiceConditionPeriod?>?>? VoiceConditionPeriod { get; set; }

    /// <summary>Key: id of the speaking idol; value: that idol's birthday voices.</summary>
    public Dictionary<int, List<VoiceConditionIdolBirthday?>?>? VoiceConditionIdolBirthday { get; set; }

    /// <summary>Live campaigns now running.</summary>
    public List<LiveCampaign?>? LiveCampaignList { get; set; }

    /// <summary>Event announcements of the home screen.</summary>
    public List<LiveEventAnnouncement?>? LiveEventAnnouncementList { get; set; }

    /// <summary>Id of a row of the tips master table that the loading screen shows, without switching to other tips; null: the loading screen picks its tips itself.</summary>
    public int? FixedTipId { get; set; }

    /// <summary>Notices advertised on the home screen.</summary>
    public List<AppealNoticeItem?>? AppealNotices { get; set; }

    /// <summary>Today's daily login bonus; absent when none was granted.</summary>
    public LoginBonus? LoginBonus { get; set; }

    /// <summary>Stamp-card login bonuses.</summary>
    public List<StampLoginBonusCard?>? StampLoginBonusList { get; set; }

    /// <summary>Event login bonuses.</summary>
    public List<SpecialLoginBonus?>? SpecialLoginBonusList { get; set; }

    /// <summary>Returning-player login bonuses.</summary>
    public List<ComebackLoginBonus?>? ComebackLoginBonusList { get; set; }

    /// <summary>Happy-box login bonus rewards.</summary>
    public List<HappyBoxLoginBonus?>? HappyBoxLoginBonusList { get; set; }

    /// <summary>Memorial login bonus; absent when none was granted.</summary>
    public MemorialLoginBonus? MemorialLoginBonus { get; set; }

    /// <summary>Today is the user's birthday (birthday voices and greeting).</summary>
    public bool IsUserBirthday { get; set; }

    /// <summary>Birthday presents of the idols whose birthday is today.</summary>
    public List<IdolBirthdayBonus?>? IdolBirthdayBonus { get; set; }

    /// <summary>Ids of idols under maintenance; a generic placeholder model is shown in place of such an idol's own model.</summary>
    public List<int>? MainteIdolIds { get; set; }

    /// <summary>Sale popup of the home screen; absent when there is none.</summary>
    public SalePopup? SalePopup { get; set; }

    /// <summary>The idol camera is under maintenance; the camera mode is disabled while true.</summary>
    public bool MainteCameraMode { get; set; }

    /// <summary>Event missions.</summary>
    public List<EventMissionMaster?>? EventMissionList { get; set; }

    /// <summary>Item rewards of event missions.</summary>
    public List<EventMissionRewardItem?>? EventMissionRewardItemList { get; set; }

    /// <summary>Story rewards of event missions.</summary>
    public List<EventMissionRewardStory?>? EventMissionRewardStoryList { get; set; }

    /// <summary>All-player live-play counters.</summary>
    public List<EventMissionTotalPlayLiveCount?>? EventMissionTotalPlayLiveCountList { get; set; }

    /// <summary>All-player score counters.</summary>
    public List<EventMissionTotalLiveScore?>? EventMissionTotalLiveScoreList { get; set; }

    /// <summary>Collect items being gathered now; empty or absent outside a collect period.</summary>
    public List<CollectItem?>? AvailableCollectItemList { get; set; }

    /// <summary>State of the rewarded advertisement.</summary>
    public AdMobStatus? AdMobStatus { get; set; }

    /// <summary>Start of the current weekly mission period, Unix seconds.</summary>
    public int WeeklyMissionStartAt { get; set; }

    /// <summary>Start of the current monthly mission period, Unix seconds.</summary>
    public int MonthlyMissionStartAt { get; set; }

    /// <summary>Valentine gift event now running; absent when none.</summary>
    public ValentineGiftEvent? ValentineGiftEvent { get; set; }

    /// <summary>White Day gift event now running; absent when none.</summary>
    public WhitedayGiftEvent? WhitedayGiftEvent { get; set; }

    /// <summary>Announcement movie of the White Day event.</summary>
    public WhitedayGiftEventAnnouncement? WhitedayGiftEventAnnouncement { get; set; }

    /// <summary>The current events.</summary>
    public EventStructure? EventStructure { get; set; }

    /// <summary>Definitions of the flower-stand events.</summary>
    public EventFlowerStandSetStructure? EventFlowerStandSetStructure { get; set; }

    /// <summary>Info triggers raised by the server for this user.</summary>
    public List<UserInfoTrigger?>? UserInfoTriggerList { get; set; }

    /// <summary>Expired bailout purchases that were converted; the home screen shows one dialog per entry, in list order.</summary>
    public List<ExpiredBailoutInfo?>? ExpiredBailoutInfoList { get; set; }

    /// <summary>Live-support (friend) points the user received; a value above 0 makes the home screen show the friend-point dialog.</summary>
    public int RecievedLiveSupportPoint { get; set; }

    /// <summary>Key: id of an idol whose birthday is today; value: that idol's celebration assets.</summary>
    public Dictionary<int, IdolBirthdayCelebrationInfo?>? IdolBirthdayCelebrationInfoDict { get; set; }

    /// <summary>The subscription's live-point heal.</summary>
    public SubscriptionLpStatus? SubscriptionLpStatus { get; set; }

    /// <summary>Gacha-point subscriptions.</summary>
    public List<GachaPointSubscription?>? GachaPointSubscriptionList { get; set; }

    /// <summary>Gacha-point id of the entry of "gacha_point_subscription_list" whose subscription was continued; the home screen then announces the continuation; 0: none.</summary>
    public int SubscriptionContinuePayId { get; set; }

    /// <summary>Gacha groups.</summary>
    public List<GachaGroup?>? GachaGroupList { get; set; }

    /// <summary>The returning-player guide is due: the home screen offers the how-to guide while it is true, and the client clears its own copy once the guide was read.</summary>
    public bool IsReadComebackFirst { get; set; }

    /// <summary>The present box holds presents that expire soon; the home screen shows a reminder.</summary>
    public bool HasShortRemainingExpiryPresents { get; set; }

    /// <summary>Extra mission definitions.</summary>
    public List<ExtraMissionMasterRow?>? ExtraMissionRows { get; set; }

    /// <summary>Key: id of a panel-mission master row; a value above 0 marks that panel as having a reward to receive.</summary>
    public Dictionary<int, int>? PanelMissionEnableRewardDict { get; set; }

    /// <summary>The user's panel-mission steps.</summary>
    public List<UserPanelMissionStep?>? UserPanelMissionStepList { get; set; }

    /// <summary>Ids of the lives that an item unlocks permanently.</summary>
    public List<int>? ItemUnlockPermanentLiveIdList { get; set; }
}

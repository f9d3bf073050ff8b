using System.Diagnostics.CodeAnalysis;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>What the client keeps about the logged-in user for one login.</summary>
/// <remarks>
/// Built from the login response. The user model is the response's own object, merged in place by later responses
/// and never replaced while the state lives; lists and records of later responses are adopted as they come, so a
/// change made through the state is seen by every later reader. Main thread only.
/// </remarks>
public sealed class StateObject
{
    /// <summary>No playback: the download music is not playing.</summary>
    public const uint NoPlayback = uint.MaxValue;

    private MasterDataState? _masterDataState;

    /// <summary>Builds the state of a new login.</summary>
    /// <exception cref="ArgumentException">The response carries no user model or no status row.</exception>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public StateObject(LoginResponse res, DebugState? debugState = null)
    {
        ArgumentNullException.ThrowIfNull(res);
        var model = res.UserModel ?? throw new ArgumentException("The login response carries no user model.", nameof(res));
        var status = model.UserStatus ?? throw new ArgumentException("The login response's user model has no status row.", nameof(res));

        // Read before anything is written, so a login without a server time leaves the local storage as it was.
        var now = Clock.Timestamp ?? throw new InvalidOperationException("The server time is not known before the login response is read.");

        UserModel = model;
        SetUpUserBillingInfo(res);
        LinkedInfo = res.LinkedInfo;
        if (status.FavoriteIdolId is { } idolId && model.UserIdolByIdolId?.GetValueOrDefault(idolId) is { } idol)
        {
            FavoriteIdolCardId = idol.SelectedCardId;
            TnLocalStorage.FavoriteIdolId = idolId;
        }

        SecondaryIdolId = status.SecondaryIdolId;
        CameraPrimaryIdolId = status.CameraPrimaryIdolId;
        CameraSecondaryIdolId = status.CameraSecondaryIdolId;

        HomeState = new HomeState();
        EventState = new EventState();
        InfoTriggerState = [];
        Tutorial = new Tutorial();

        DownloadBgmPlayBackID = NoPlayback;
        TermsOfUseLatestVersion = res.TermsOfUseVersion;
        UpdateOverviewText = res.UpdateOverviewText;
        TermsOfUseText = res.TermsOfUseText;
        PrivacyPolicyText = res.PrivacyPolicyText;

        ItemUnlockPermanentLiveIdList = [];
        LiveCampaignList = [];
        GachaGroupList = [];
        BailoutGroupList = [];

        DebugState = debugState ?? new DebugState();
        UserLiveInfo = [];
        LastTookOffSuitAt = now;

        PresentAllList = [];
        MainteIdolIds = [];
        UsedVoiceMotionId = [];
        EventMissionList = [];
        ExtraMissionList = [];
        UserInfoTriggerList = [];

        PersonalNoticeItem = res.PersonalNoticeItem;
        FromEea = res.FromEea;
        GdprConsentState = new GdprConsentState(res.GdprConsentedInfo);
        AdditionalAvailableWorlds = res.AdditionalAvailableWorlds;

        IdolVoiceListState = new IdolVoiceListState();
        ProfileEditState = new ProfileEditState();
        ExpeditionState = new ExpeditionState();
        FilterSorterSave = new FilterSorterSaveState();
        Lesson = new LessonState();
        EventStoryEpisodeNoInfo = [];
        EventFlowerStandState = new EventFlowerStandState();
        AdMobStatus = res.AdMobStatus;
        TransitionExternalSiteMissionCategory = MissionCategory.Normal;
    }

    /// <summary>Drops the master-table cache; the next read builds it afresh from the tables open then.</summary>
    public void ResetMasterDataState() => _masterDataState = null;

    /// <summary>The cache of four master tables, read on first use.</summary>
    public MasterDataState MasterDataState
    {
        get => _masterDataState ??= new MasterDataState();
        set => _masterDataState = value;
    }

    /// <summary>Debug options; a re-login carries them over.</summary>
    public DebugState DebugState { get; set; }

    /// <summary>The user's server data.</summary>
    public UserModel UserModel { get; set; }

    public LinkedInfo? LinkedInfo { get; set; }

    public LivePerformanceState? LivePerformanceState { get; set; }

    public LiveResultState? LiveResultState { get; set; }

    public LiveSelectState? LiveSelectState { get; set; }

    public LiveSelectState? LiveCountdownSelectState { get; set; }

    /// <summary>Whether a rally event was open at the last live-list fetch.</summary>
    public bool IsLiveSelectInEvent { get; set; }

    public UserBillingInfo UserBillingInfo { get; set; }

    /// <summary>The card shown for the favourite idol; 0 while the user has none.</summary>
    public int FavoriteIdolCardId { get; set; }

    public int? CurrentSelectedIdolCardId { get; set; }

    public int? SecondaryIdolId { get; set; }

    public int? CameraPrimaryIdolId { get; set; }

    public int? CameraSecondaryIdolId { get; set; }

    public HashSet<string> UsedVoiceMotionId { get; set; }

    public string? ChosenVoiceMotionId { get; set; }

    /// <summary>The home's server data; replaced by every home-info response.</summary>
    public HomeState HomeState { get; set; }

    /// <summary>The current events' server data; the one object of this login, whose contents each event response replaces.</summary>
    public EventState EventState { get; }

    /// <summary>Pending values per info-trigger kind.</summary>
    public Dictionary<InfoTrigger, string> InfoTriggerState { get; set; }

    public Tutorial Tutorial { get; set; }

    public uint DownloadBgmPlayBackID { get; set; }

    public int? DefaultIdolStillId { get; set; }

    public int TermsOfUseLatestVersion { get; set; }

    public string? UpdateOverviewText { get; set; }

    public string? TermsOfUseText { get; set; }

    public string? PrivacyPolicyText { get; set; }

    public List<int>? ItemUnlockPermanentLiveIdList { get; set; }

    public List<LiveCampaign?>? LiveCampaignList { get; set; }

    public LiveEventMarathon? LiveEventMarathon { get; set; }

    public LiveEventCountdown? LiveEventCountdown { get; set; }

    public LiveEventRally? LiveEventRally { get; set; }

    public LiveEventMapRanking? LiveEventMapRanking { get; set; }

    /// <summary>When the marathon ranking was last fetched, in server seconds; 0 forces a refetch.</summary>
    public long LiveEventMarathonRankingUpdatedAt { get; set; }

    /// <summary>When the rally ranking was last fetched, in server seconds; 0 forces a refetch.</summary>
    public long LiveEventRallyRankingUpdatedAt { get; set; }

    /// <summary>When the map ranking was last fetched, in server seconds; 0 forces a refetch.</summary>
    public long LiveEventMapRankingUpdatedAt { get; set; }

    public int LiveEventMapUserRanking { get; set; }

    /// <summary>When it was last checked whether an event has closed, in server seconds.</summary>
    public long EventPeriodicTimeUpdatedAt { get; set; }

    public LiveDeckSelectDM.LiveEventCountdownLookupEpisode? LiveEventCountdownLookupEpisode { get; set; }

    public List<Wendrel.Structure.GachaGroup?>? GachaGroupList { get; set; }

    public List<BailoutGroup> BailoutGroupList { get; set; }

    public GachaBonus? GachaBonus { get; set; }

    public GachaBailout? GachaBailout { get; set; }

    public List<GachaPointSubscription?>? GachaPointSubscriptionList { get; set; }

    public bool ShouldOpenNewGachaAppeale { get; set; }

    public int SelectedIdolId { get; set; }

    /// <summary>The user's lives per category and difficulty.</summary>
    public Dictionary<(LiveCategory Category, LiveDifficulty Difficulty), List<LiveSelectDM.UserLive>> UserLiveInfo { get; set; }

    public FilterSorterSaveState FilterSorterSave { get; set; }

    public LessonState Lesson { get; set; }

    /// <summary>When the shown suit was last taken off, in server seconds.</summary>
    public long? LastTookOffSuitAt { get; set; }

    public List<PresentItem> PresentAllList { get; set; }

    /// <summary>Idols under maintenance, shown with a placeholder model.</summary>
    public List<int>? MainteIdolIds { get; set; }

    public bool IsExecuteBillingResume { get; set; }

    public bool IsBillingRequested { get; set; }

    public int LastCheckedLoginDays { get; set; }

    /// <summary>Whether the flower-stand entry dialog was shown in this login.</summary>
    public bool IsShowFlowerStandEventEntry { get; set; }

    public EventFlowerStandState EventFlowerStandState { get; set; }

    public AdMobStatus? AdMobStatus { get; set; }

    public bool MainteCameraMode { get; set; }

    public List<CollectItem?>? AvailableCollectItemList { get; set; }

    public List<EventMissionMaster?>? EventMissionList { get; set; }

    public List<EventMissionRewardItem?>? EventMissionRewardItemList { get; set; }

    public List<EventMissionRewardStory?>? EventMissionRewardStoryList { get; set; }

    public List<EventMissionTotalPlayLiveCount?>? EventMissionTotalPlayLiveCountList { get; set; }

    public List<EventMissionTotalLiveScore?>? EventMissionTotalLiveScoreList { get; set; }

    public List<UserPanelMissionStep?>? UserPanelMissionStepList { get; set; }

    /// <summary>Extra missions in ascending display priority.</summary>
    public List<ExtraMissionMasterRow> ExtraMissionList { get; set; }

    public long WeeklyMissionStartAt { get; set; }

    public long MonthlyMissionStartAt { get; set; }

    public DicState? DicState { get; set; }

    public ValentineGiftEvent? ValentineGiftEvent { get; set; }

    public WhitedayGiftEvent? WhitedayGiftEvent { get; set; }

    public WhitedayGiftEventAnnouncement? WhitedayGiftEventAnnouncement { get; set; }

    public List<UserInfoTrigger?>? UserInfoTriggerList { get; set; }

    /// <summary>Set when the app came back from the background while the home was loaded.</summary>
    public bool ReturnedFromBackground { get; set; }

    public PersonalNoticeItem? PersonalNoticeItem { get; set; }

    public bool FromEea { get; set; }

    /// <summary>The consent documents; null until they are fetched.</summary>
    public GdprState? GdprState { get; set; }

    public GdprConsentState GdprConsentState { get; set; }

    public IdolVoiceListState IdolVoiceListState { get; set; }

    public bool EventStoryFullVoiceFlag { get; set; }

    public bool EventStoryCanUserSelectableFlag { get; set; }

    public bool EventStoryBackstageStoryFlag { get; set; }

    /// <summary>The last episode number per event-story chapter id.</summary>
    public Dictionary<int, int> EventStoryEpisodeNoInfo { get; set; }

    public ProfileEditState ProfileEditState { get; set; }

    /// <summary>Whether live points can be added from the subscription now.</summary>
    public bool LpAddFromSubscriptionFlag { get; set; }

    public ExpeditionState ExpeditionState { get; set; }

    public ExpeditionResultState? ExpeditionResultState { get; set; }

    /// <summary>The idol chosen for a gift; null until the gift screen opens.</summary>
    public GiveGiftState? GiveGiftState { get; set; }

    /// <summary>Worlds whose master rows this user may also see.</summary>
    public List<World>? AdditionalAvailableWorlds { get; set; }

    public bool IsTransitionExternalSite { get; set; }

    /// <summary>The mission category to return to after an outside site.</summary>
    public MissionCategory TransitionExternalSiteMissionCategory { get; set; }

    /// <summary>Builds the purchase limits: nothing bought this month, no limit, the response's age.</summary>
    [MemberNotNull(nameof(UserBillingInfo))]
    public void SetUpUserBillingInfo(LoginResponse res)
    {
        ArgumentNullException.ThrowIfNull(res);
        UserBillingInfo = new UserBillingInfo { PurchasedSnsCoinInThisMonth = 0, PurchaseLimit = int.MaxValue, Age = res.Age };
    }

    /// <summary>Takes on a favourite-idol change the server accepted.</summary>
    public void SetUserFavoriteIdol(int cardId, int idolId)
    {
        FavoriteIdolCardId = cardId;
        TnLocalStorage.FavoriteIdolId = idolId;
    }
}

using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Wendrel;

/// <summary>What the client keeps about the logged-in user for one login.</summary>
/// <remarks>
/// Built from the login response. The user model is the response's own object, merged in place by later responses
/// and never replaced while the state lives. Main thread only.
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
        TermsOfUseLatestVersion = res.TermsOfUseVersion;
        UpdateOverviewText = res.UpdateOverviewText;
        TermsOfUseText = res.TermsOfUseText;
        PrivacyPolicyText = res.PrivacyPolicyText;
        LastTookOffSuitAt = now;
        PersonalNoticeItem = res.PersonalNoticeItem;
        FromEea = res.FromEea;
        AdMobStatus = res.AdMobStatus;
        AdditionalAvailableWorlds = res.AdditionalAvailableWorlds;
        DebugState = debugState ?? new DebugState();
        GdprConsentState = new GdprConsentState(res.GdprConsentedInfo);
    }

    /// <summary>Debug options; a re-login carries them over.</summary>
    public DebugState DebugState { get; set; }

    public Tutorial Tutorial { get; set; } = new();

    /// <summary>The home's server data; replaced by every home-info response.</summary>
    public HomeState HomeState { get; set; } = new();

    public FilterSorterSaveState FilterSorterSave { get; set; } = new();

    public LessonState Lesson { get; set; } = new();

    public EventFlowerStandState EventFlowerStandState { get; set; } = new();

    /// <summary>The consent documents; null until they are fetched.</summary>
    public GdprState? GdprState { get; set; }

    public GdprConsentState GdprConsentState { get; set; }

    public ProfileEditState ProfileEditState { get; set; } = new();

    /// <summary>The idol chosen for a gift; null until the gift screen opens.</summary>
    public GiveGiftState? GiveGiftState { get; set; }

    /// <summary>The cache of four master tables, read on first use.</summary>
    public MasterDataState MasterDataState
    {
        get => _masterDataState ??= new MasterDataState();
        set => _masterDataState = value;
    }

    /// <summary>The user's server data.</summary>
    public UserModel UserModel { get; set; }

    public LinkedInfo? LinkedInfo { get; set; }

    public UserBillingInfo UserBillingInfo { get; set; } = new();

    /// <summary>The card shown for the favourite idol; 0 while the user has none.</summary>
    public int FavoriteIdolCardId { get; set; }

    public int? CurrentSelectedIdolCardId { get; set; }

    public int? SecondaryIdolId { get; set; }

    public int? CameraPrimaryIdolId { get; set; }

    public int? CameraSecondaryIdolId { get; set; }

    public HashSet<string> UsedVoiceMotionId { get; set; } = [];

    public string? ChosenVoiceMotionId { get; set; }

    /// <summary>Pending values per info-trigger kind.</summary>
    public Dictionary<InfoTrigger, string> InfoTriggerState { get; set; } = [];

    public uint DownloadBgmPlayBackID { get; set; } = NoPlayback;

    public int TermsOfUseLatestVersion { get; set; }

    public string? UpdateOverviewText { get; set; }

    public string? TermsOfUseText { get; set; }

    public string? PrivacyPolicyText { get; set; }

    public List<int> ItemUnlockPermanentLiveIdList { get; set; } = [];

    public List<LiveCampaign> LiveCampaignList { get; set; } = [];

    public List<GachaGroup> GachaGroupList { get; set; } = [];

    public List<BailoutGroup> BailoutGroupList { get; set; } = [];

    public List<GachaPointSubscription>? GachaPointSubscriptionList { get; set; }

    public bool ShouldOpenNewGachaAppeale { get; set; }

    /// <summary>When the shown suit was last taken off, in server seconds.</summary>
    public long? LastTookOffSuitAt { get; set; }

    public List<PresentItem> PresentAllList { get; set; } = [];

    /// <summary>Idols under maintenance, shown with a placeholder model.</summary>
    public List<int> MainteIdolIds { get; set; } = [];

    public bool IsExecuteBillingResume { get; set; }

    public bool IsBillingRequested { get; set; }

    public int LastCheckedLoginDays { get; set; }

    public AdMobStatus? AdMobStatus { get; set; }

    public bool MainteCameraMode { get; set; }

    public List<CollectItem>? AvailableCollectItemList { get; set; }

    /// <summary>Extra missions in ascending display priority.</summary>
    public List<ExtraMissionMasterRow> ExtraMissionList { get; set; } = [];

    public long WeeklyMissionStartAt { get; set; }

    public long MonthlyMissionStartAt { get; set; }

    public DicState? DicState { get; set; }

    public List<UserInfoTrigger> UserInfoTriggerList { get; set; } = [];

    /// <summary>Set when the app came back from the background while the home was loaded.</summary>
    public bool ReturnedFromBackground { get; set; }

    public PersonalNoticeItem? PersonalNoticeItem { get; set; }

    public bool FromEea { get; set; }

    /// <summary>Whether live points can be added from the subscription now.</summary>
    public bool LpAddFromSubscriptionFlag { get; set; }

    /// <summary>Worlds whose master rows this user may also see.</summary>
    public List<World>? AdditionalAvailableWorlds { get; set; }

    public bool IsTransitionExternalSite { get; set; }

    /// <summary>Builds the purchase limits: nothing bought this month, no limit, the response's age.</summary>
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

using Mirrane;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Home;

/// <summary>
/// The home's top sub-scene: the favourite idol in the home's style over its background, the notifications (the
/// sub-menu's badges and the global menu's) and the login popups the entry point chains through its checks.
/// </summary>
/// <remarks>Main thread only.</remarks>
public sealed partial class Home : SubSceneBase
{
    private EntryPoint? _entryPoint;
    private Queue<NoticeDM.AppealNotice>? _appealNotice;
    private bool _isFirstVisitPerLogin;
    private HomeStyleDM.HomeStyleInfo? _normalHomeStyle;
    private HomeStyleDM.HomeStyleInfo? _inSessionHomeStyle;

    /// <summary>The present, notice and friend badges.</summary>
    public SubMenu? SubMenuView { get; set; }

    /// <summary>The entrance of the event in session.</summary>
    public EventEntrance? EventEntranceView { get; set; }

    /// <summary>The shop appeal icon.</summary>
    public ShopIcon? ShopIconView { get; set; }

    /// <summary>The White Day entrance with its badge, while the event runs.</summary>
    public WhitedayEntrance? WhitedayEntranceView { get; set; }

    /// <summary>The valentine button with its balloon, while the event runs.</summary>
    public ValentineEntranceButton? ValentineEntranceView { get; set; }

    /// <summary>The expedition's button and news balloon.</summary>
    public ExpeditionEntrance? ExpeditionEntranceView { get; set; }

    /// <summary>The banner of today's birthday idols.</summary>
    public IdolBirthdayBanner? IdolBirthdayBannerView { get; set; }

    /// <summary>The buttons of the flower-stand birthday events.</summary>
    public HomeBirthdayEventButtons? IdolBirthdayEventButtonManagerView { get; set; }

    /// <summary>The balloon of the idol's name and lines.</summary>
    public Balloon? BalloonView { get; set; }

    /// <summary>The carousel of the server's top banners.</summary>
    public Banner? BannerView { get; set; }

    /// <summary>The mission banner, set up on every load of the home top.</summary>
    public HomeMissionBanner? MissionInfoView { get; set; }

    /// <summary>Opens the plain touch screen.</summary>
    public SimpleButton? IdolTouchButton { get; set; }

    /// <summary>Opens the vertical touch screen.</summary>
    public SimpleButton? IdolTouchZoomButton { get; set; }

    /// <summary>Opens the two-idol home.</summary>
    public SimpleButton? ToCombinationHomeButton { get; set; }

    /// <summary>Switches between the normal home and the style in session; shown only while a style is in session.</summary>
    public SimpleButton? SwitchHomeStyleButton { get; set; }

    /// <summary>Whether this is the first home top since the login or since the login-day count changed.</summary>
    public bool IsFirstVisitPerLogin => _isFirstVisitPerLogin;

    /// <summary>
    /// Keeps the scene's entry point, whose idol this screen loads, binds the balloon to her voice and lets the touch
    /// buttons open their screens and the two-idol button its scene; the idol speaks no line yet.
    /// </summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));
        BalloonView?.BindEntryPoint(entryPoint);
        BannerView?.BindEntryPoint(entryPoint);
        MissionInfoView?.BindEntryPoint(entryPoint);
        EventEntranceView?.BindEntryPoint(entryPoint);
        IdolTouchButton?.AddEvent(InputEventType.OnClick, () => entryPoint.LoadSubScene(SubSceneInfo.IdolTouch, null, true));
        IdolTouchZoomButton?.AddEvent(InputEventType.OnClick, () => entryPoint.LoadSubScene(SubSceneInfo.IdolTouchZoom, null, true));
        ToCombinationHomeButton?.AddEvent(InputEventType.OnClick, static () => Transition.LoadScene(SceneInfo.CombinationHome, null));
        IdolTouchCameraButton?.AddEvent(InputEventType.OnClick, OnIdolTouchCameraButton);
        SwitchHomeStyleButton?.AddEvent(InputEventType.OnClick, OnSwitchHomeStyleButton);
        entryPoint.Live2dVoice.Value = string.Empty;
    }

    /// <inheritdoc/>
    /// <remarks>
    /// The sub-menu refreshes its badges through the notifications; the balloon names the idol; the expedition shows its
    /// news; the birthday banner shows its pictures; the mission banner picks its focus mission.
    /// </remarks>
    public override void OnLoad()
    {
        SubMenuView?.Setup(() => RefreshNotifications(null));
        BalloonView?.Setup();
        IdolTouchCameraButton?.SceneObject.SetActive(HomeDM.GetCameraModeEnabled());
        SwitchHomeStyleButton?.SceneObject.SetActive(_inSessionHomeStyle is not null);
        ExpeditionEntranceView?.Setup();
        IdolBirthdayBannerView?.TextureSetup();
        MissionInfoView?.Setup();
    }

    /// <inheritdoc/>
    /// <remarks>
    /// Arriving from the title, the appeal notices are fetched and shown once: the arrival flag of the scene's parameter
    /// is cleared on its first read.
    /// </remarks>
    public override void Setup(object? param)
    {
        base.Setup(param);
        if (Transition.GetSceneParam(SceneInfo.Home) is IMemory bag && bag.TryGet<bool>(EntryPoint.IsEnterFromTitleKey, out var fromTitle))
        {
            bag.Set(EntryPoint.IsEnterFromTitleKey, false);
            if (fromTitle)
            {
                _appealNotice = new Queue<NoticeDM.AppealNotice>();
            }
        }

        HomeDM.SetFirstVisit();
    }

    /// <inheritdoc/>
    /// <remarks>
    /// The appeal notices (arriving from the title), the notifications, the event entrance and the birthday views, then the
    /// store purchases left unfinished.
    /// </remarks>
    public override ICompleter? LoadDM() => new Runner(LoadData());

    /// <inheritdoc/>
    /// <remarks>
    /// The background and the idol of the style in session when it is applied, else of the normal home; nothing loads
    /// again when they are unchanged. A favourite idol without a chosen card (card id 0) has no suit: the home stands without her.
    /// </remarks>
    public override IAsyncOperation? LoadAssets()
    {
        if (_entryPoint is not { } entryPoint)
        {
            return null;
        }

        var operations = new List<IAsyncOperation?>
        {
            EventEntranceView?.LoadAssets(), ValentineEntranceView?.LoadAssets(), WhitedayEntranceView?.LoadAssets(), ExpeditionEntranceView?.LoadAssets(), IdolBirthdayBannerView?.LoadAssets(), IdolBirthdayEventButtonManagerView?.LoadAssets(),
        };
        if (HomeLive2DDM.GetFavoriteIdolCardId() == 0)
        {
            operations.Add(entryPoint.LoadBackgroundAssets(HomeDM.GetBackgroundImageAssetTheme()));
            return new MixedAsyncOperation(operations);
        }

        _normalHomeStyle = HomeStyleDM.GetNormalHomeStyle();
        var inSessionId = HomeStyleDM.GetInSessionHomeStyleId();
        _inSessionHomeStyle = inSessionId == HomeStyleDM.InvalidHomeStyleId ? null : HomeStyleDM.GetHomeStyle(inSessionId);
        var style = _inSessionHomeStyle is { } inSession && HomeStyleDM.IsApplyHomeStyle(inSession.HomeStyleId) ? inSession : _normalHomeStyle;
        operations.Add(entryPoint.LoadBackgroundAssets(style.BackgroundTheme));
        operations.Add(entryPoint.LoadLive2DAssets(style.CardId, false, false, null));
        entryPoint.IsForceLoadLive2DAssets = false;
        return new MixedAsyncOperation(operations);
    }

    /// <summary>
    /// Asks the server for the present count, then shows the top banners and the counts of the home data on the sub-menu, the shop's appeal
    /// icon and refreshes the global menu, and runs <paramref name="callback"/>. A failed request is handled by the API client: nothing changes
    /// and nothing is called back.
    /// </summary>
    public void RefreshNotifications(Action? callback) => HomeDM.FetchPresentCount(() => HomeDM.FetchTopNotifications(
        (banners, presentCount, noticeCount, isPersonalNoticeUnread, friendApprovalCount, shopIcon, _) =>
        {
            // The answer may arrive after the home was left; the caller still goes on.
            if (Engine.SceneObject.IsAlive(SceneObject))
            {
                BannerView?.SetupBanners(banners, () => RefreshNotifications(null));
                ShowBadges(presentCount, noticeCount, isPersonalNoticeUnread, friendApprovalCount);
                ShopIconView?.Setup(shopIcon);
            }

            callback?.Invoke();
        }));

    /// <summary>The valentine button's tap: the gift giving while the event runs, else the title.</summary>
    public void OnToValentineButton(IGiveGift valentineInfo) => _entryPoint?.OpenGiveGift(valentineInfo);

    /// <summary>
    /// The style button's tap: the normal home while the style in session shows, else that style; once the switch has
    /// finished, the choice is kept for the style.
    /// </summary>
    public void OnSwitchHomeStyleButton()
    {
        if (_entryPoint is not { IsSwitchingHomeStyle: false } entryPoint || _inSessionHomeStyle is not { } inSession)
        {
            return;
        }

        var apply = !HomeStyleDM.IsApplyHomeStyle(inSession.HomeStyleId);
        entryPoint.SwitchHomeStyle(apply ? inSession : _normalHomeStyle ?? HomeStyleDM.GetNormalHomeStyle(), () => HomeStyleDM.UpdateApplyState(inSession.HomeStyleId, apply));
    }

    /// <summary>
    /// Goes on with <paramref name="callback"/> unless the style in session dresses the idol in a suit whose package is not
    /// on the device: the dialog then says the contents need an update and leads to the title.
    /// </summary>
    public static void RequiredResourcesChecker(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Without a favourite idol the style dresses no one, as the home's download step finds.
        if (DownloadDM.FavoriteIdol is not null
            && HomeStyleDM.GetCardIdFromHomeStyle(HomeStyleDM.GetInSessionHomeStyleId()) is { } cardId
            && !PackageManager.IsPackageDownloaded(EntryPoint.SuitPackageKey(HomeLive2DDM.GetSuitId(cardId))))
        {
            SystemMessageDialog.NeedUpdateContentsError();
            return;
        }

        callback();
    }

    private IEnumerator<ICompleter?> LoadData()
    {
        if (_appealNotice is { } queue)
        {
            yield return new Completer(done => NoticeDM.FetchAppealNotice(notices =>
            {
                foreach (var notice in notices)
                {
                    queue.Enqueue(notice);
                }

                done();
            }));
        }

        yield return new Completer(RefreshNotifications);
        EventEntranceView?.Setup();
        ValentineEntranceView?.Setup(OnToValentineButton);
        WhitedayEntranceView?.Setup();
        if (IdolBirthdayBannerView is { } banner)
        {
            yield return new Completer(banner.SetUp);
        }

        if (IdolBirthdayEventButtonManagerView is { } eventButtons)
        {
            yield return new Completer(eventButtons.SetUp);
        }

        yield return new Completer(RequiredResourcesChecker);

        // The purchase service's dialogs show over the home, not under the loading overlay.
        Loading.Hide(Loading.LoadingType.GuardedText);
        yield return new Completer(HomeDM.BillingResume);
        Loading.Show(Loading.LoadingType.GuardedText);
    }

    private void ShowBadges(int presentCount, int noticeCount, bool isPersonalNoticeUnread, int friendApprovalCount)
    {
        SubMenuView?.UpdateCount(presentCount, noticeCount, friendApprovalCount);
        if (isPersonalNoticeUnread)
        {
            SubMenuView?.UpdateUnreadNotice();
        }

        GlobalMenuHandler.UpdateButtonUI();
    }
}

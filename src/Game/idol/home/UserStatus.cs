using System.Globalization;
using Engine;
using Tolvane.DM;
using Sulvex.Components;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>The status bar at the top of the home and event screens: level and experience, live points, coins and,
/// when <see cref="OnMemorialBangleInfo"/>, the bangle balance with its validity period.</summary>
/// <remarks>Main thread only; needs a logged-in user. It follows the view observer while it lives and refreshes the
/// live points every <see cref="SchedulerInterval"/> seconds.</remarks>
public sealed class UserStatus : ViewBase, IObservable
{
    public const float SchedulerInterval = 1.0f;

    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private UserInfoDM.UserInfo? _userInfo;
    private IScheduleWorker? _lpScheduler;
    private HomeDM.SaleInfo? _saleInfo;
    private Action<bool>? _onShopPurchased;

    /// <summary>The live-point button: the subscription's free recovery when it is available, else the live-point shop.</summary>
    public SimpleButton? LpButton { get; set; }

    /// <summary>The coin button: the shop tab of the home's sale, else the coin shop.</summary>
    public SimpleButton? CoinButton { get; set; }

    /// <summary>The bangle button: the bangle shop.</summary>
    public SimpleButton? MemorialBangleButton { get; set; }

    public SceneObject? LpFreeObject { get; set; }

    public SceneObject? LpNomalButtonImageObject { get; set; }

    public SceneObject? LpSubscriptionButtonImageObject { get; set; }

    public LocalizedText? UserLevelLabel { get; set; }

    public LocalizedText? LivePointLabel { get; set; }

    public LocalizedText? UserExpGuageLabel { get; set; }

    public LocalizedText? LivePointGuageLabel { get; set; }

    public LocalizedText? CoinLabel { get; set; }

    public LocalizedText? MemorialBangleLabel { get; set; }

    public LocalizedText? MemorialBangleLimitLabel { get; set; }

    public GaugeImage? ExpGuage { get; set; }

    public GaugeImage? LivePointGuage { get; set; }

    public SceneObject? SpaceLine { get; set; }

    public SceneObject? KiraLine { get; set; }

    public SceneObject? MemorialBangleArea { get; set; }

    public SceneObject? LimitImageAlertObject { get; set; }

    public TextStyle? MemorialBangleLimitTextStyle { get; set; }

    /// <summary>Whether this bar shows the bangle area and follows the bangle points.</summary>
    public bool OnMemorialBangleInfo { get; set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>Takes a new snapshot and refreshes every part the bar shows.</summary>
    public void UpdateStatusUI()
    {
        _userInfo = UserInfoDM.GetUserInfo();
        RefreshLevel();
        RefreshCoin();
        if (OnMemorialBangleInfo)
        {
            RefreshMemorialBangle();
        }
    }

    /// <summary>Keeps the home's sale, whose category the coin button opens.</summary>
    public void SetupSales(HomeDM.SaleInfo? info) => _saleInfo = info;

    /// <summary>Keeps the callback the shops opened from the bar report a purchase to.</summary>
    public void SetupShopPurchasedCallback(Action<bool>? callback) => _onShopPurchased = callback;

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        SpaceLine?.SetActive(!OnMemorialBangleInfo);
        KiraLine?.SetActive(OnMemorialBangleInfo);
        MemorialBangleArea?.SetActive(OnMemorialBangleInfo);
        LpButton?.AddEvent(InputEventType.OnClick, OnClickLpButton);
        CoinButton?.AddEvent(InputEventType.OnClick, () => FeatureProviders.OpenShop(_saleInfo?.Category ?? ProductCategory.VirtualMoney, _onShopPurchased, null, false));
        MemorialBangleButton?.AddEvent(InputEventType.OnClick, () => FullScreenDialog.Open(AssetPath.MemorialBangleShopDialogItemPath));
        _onNotified = new Dictionary<ObserveType, Action<bool?>?>
        {
            [ObserveType.UserLevel] = _ => Refresh(RefreshLevel),
            [ObserveType.SnsCoin] = _ => Refresh(RefreshCoin),
            [ObserveType.LivePoint] = _ =>
            {
                _userInfo = UserInfoDM.GetUserInfo();
                UserInfoDM.UpdateLPAddFromSubscription();
                RefreshLivePoint();
            },
        };
        if (OnMemorialBangleInfo)
        {
            _onNotified[ObserveType.MemorialBangleShopPoint] = _ => Refresh(RefreshMemorialBangle);
        }
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        UserInfoDM.UpdateLPAddFromSubscription();
        UpdateStatusUI();
        _lpScheduler = Scheduler.Schedule(SchedulerInterval, RefreshLivePoint, Scheduler.WorkerLifeTime.SceneScope);
        ViewObserver.Instance.Register(this);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Scheduler.Stop(_lpScheduler);
        _lpScheduler = null;
        ViewObserver.Instance.UnRegister(this);
    }

    private void OnClickLpButton()
    {
        if (!UserInfoDM.IsCanLPAddFromSubscription())
        {
            FeatureProviders.OpenShop(ProductCategory.LivePoint, _onShopPurchased, null, false);
            return;
        }

        CommonDialog.Open(
            AssetPath.UserStatusLivePointAdditionWithSubscriptionDialogItemPath,
            UserStatusLivePointAdditionWithSubscriptionDialogItem.CreateParameter(UserInfoDM.GetLPAddFromSubscriptionDialogTitleText(), UserInfoDM.GetLPAddFromSubscriptionDialogMessageText()));
    }

    private void Refresh(Action refresh)
    {
        _userInfo = UserInfoDM.GetUserInfo();
        refresh();
    }

    private void RefreshLevel()
    {
        var info = Snapshot;
        SetText(UserLevelLabel, info.Level.ToString(CultureInfo.CurrentCulture));
        SetText(UserExpGuageLabel, info.GaugeText);
        if (ExpGuage is not null)
        {
            ExpGuage.Value = info.GuageValue;
        }

        // The maximum of the live points may change with the level.
        RefreshLivePoint();
    }

    private void RefreshCoin() => SetText(CoinLabel, Snapshot.SnsCoinAmount.ToString(CultureInfo.CurrentCulture));

    private void RefreshLivePoint()
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        var livePoint = UserInfoDM.GetLivePoint();
        var isFree = UserInfoDM.IsCanLPAddFromSubscription();
        if (isFree && livePoint.LivePoint >= livePoint.MaxLivePoint)
        {
            UserInfoDM.UpdateLPAddFromSubscription();
            isFree = UserInfoDM.IsCanLPAddFromSubscription();
        }

        if (LpFreeObject is not null && isFree != LpFreeObject.ActiveSelf)
        {
            LpFreeObject.SetActive(isFree);
            LpSubscriptionButtonImageObject?.SetActive(isFree);
            LpNomalButtonImageObject?.SetActive(!isFree);
        }

        var max = Snapshot.MaxLivePoint;
        SetText(LivePointLabel, livePoint.LivePointRemainingTime);
        if (LivePointGuage is not null)
        {
            LivePointGuage.Value = Math.Min(livePoint.LivePoint / (float)max, 1f);
        }

        SetText(LivePointGuageLabel, LocaleDM.GetText("common", "ui_View_Common_UserStatus_UserStatus_2", livePoint.LivePoint, max));
    }

    private void RefreshMemorialBangle()
    {
        var info = Snapshot;
        SetText(MemorialBangleLabel, info.MemorialBangleAmount);
        SetText(MemorialBangleLimitLabel, info.MemorialBangleValidPeriod);
        var isEnding = UserInfoDM.CheckMemorialBangleWithinOneDays();
        LimitImageAlertObject?.SetActive(isEnding);
        if (MemorialBangleLimitTextStyle is not null)
        {
            MemorialBangleLimitTextStyle.FontColor = isEnding ? TextStyle.FontColorType.RGBFF3333 : TextStyle.FontColorType.RGB006699;
        }
    }

    private UserInfoDM.UserInfo Snapshot => _userInfo ??= UserInfoDM.GetUserInfo();

    private static void SetText(LocalizedText? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}

using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using System.Globalization;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Shop;
using GachaGroup = Tolvane.DM.GachaGroup;

namespace Tolvane.View.Gacha;

/// <summary>
/// The gacha top screen: the groups split into paid-currency and item kinds, one tab per group of the kind shown, and
/// the selected group's banner, period, balance and draw buttons.
/// </summary>
/// <remarks>Main thread only. The object lives as long as the scene, so the kind and the group shown survive a visit to the result.</remarks>
public sealed partial class GachaTop : SubSceneBase, IObservable
{
    private readonly List<GachaTab> _tabs = [];

    // One tap action per tab position, made with the tab: tabs are bound again on every turn between kinds.
    private readonly List<Action> _tabClicks = [];
    private EntryPoint? _entryPoint;
    private List<GachaGroup> _gachaGroupList = [];
    private List<GachaGroup> _prismGachaGroupList = [];
    private List<GachaGroup> _itemGachaGroupList = [];
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;
    private int _currentGachaGroupIndex;
    private bool _kindToggleSubscribed;
    private IScheduleWorker? _scheduler;
    private GachaGroup? _periodGroup;
    private Action? _refreshTimeText;
    private readonly GachaNumberText _freeCoins = new();
    private readonly GachaNumberText _billingCoins = new();
    private readonly GachaNumberText _payItems = new();

    /// <summary>Seconds between refreshes of the period label's texts.</summary>
    public const float RemainingTimeUpdateInterval = 1.0f;

    /// <summary>The two kinds of group the top screen tells apart.</summary>
    public enum TabType
    {
        Prism = 0,
        Item = 1,
    }

    public RawImage? ImageTexture { get; set; }

    public SceneObject? PeriodFrame { get; set; }

    /// <summary>The period label, swapping the group's dates and its remaining time.</summary>
    public TextSwapper? PeriodLabel { get; set; }

    public GachaDrawButton[] DrawButtons { get; set; } = [];

    /// <summary>The kind toggles, index 0 the paid currency's and 1 the items'.</summary>
    public ToggleGroup? TabTypeGroup { get; set; }

    /// <summary>The buttons on the kind toggles' objects, in the toggles' order.</summary>
    public SimpleButton[] TabTypeButtons { get; set; } = [];

    public ToggleGroup? TabGroup { get; set; }

    /// <summary>The inactive tab the group tabs are copied from, beside them.</summary>
    public GachaTab? BaseTabObject { get; set; }

    public GachaTabScrollRect? TabScroll { get; set; }

    public SceneObject? CoinStatus { get; set; }

    public Label? FreeCoinLabel { get; set; }

    public Label? BillingCoinLabel { get; set; }

    public SimpleButton? CoinButton { get; set; }

    public SceneObject? ItemStatus { get; set; }

    /// <summary>The step-up bar shown instead of the draw buttons for a step-up group.</summary>
    public GachaStepup? StepupGroup { get; set; }

    /// <summary>The one draw button of a step-up group, its current step's draw.</summary>
    public GachaDrawButton? StepupDrawButton { get; set; }

    public SimpleButton? DropRateButton { get; set; }

    public Label? PayItemLabel { get; set; }

    /// <inheritdoc/>
    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    /// <summary>The kind shown.</summary>
    public TabType SelectType { get; private set; }

    /// <summary>The group shown, by its place in the list of the kind shown; none while the kind has no group.</summary>
    public GachaGroup? SelectedGroup => KindList is { } list && _currentGachaGroupIndex >= 0 && _currentGachaGroupIndex < list.Count ? list[_currentGachaGroupIndex] : null;

    /// <summary>The tab views made so far; a kind with fewer groups hides the rest.</summary>
    public IReadOnlyList<GachaTab> Tabs => _tabs;

    private List<GachaGroup> KindList => SelectType == TabType.Prism ? _prismGachaGroupList : _itemGachaGroupList;

    /// <summary>Opens the expiry message when the group is gone or over; its button returns to the title.</summary>
    /// <returns>Whether the group has expired.</returns>
    public static bool IsGachaExpired(GachaGroup group)
    {
        if (!GachaTopDM.IsGachaExpired(group))
        {
            return false;
        }

        MessageDialog.Open(GachaTopDM.GachaErrorTitle(), GachaTopDM.GetGachaExpiredMessage(), (_, _) => Transition.BackToTitle(false));
        return true;
    }

    /// <summary>The paid shop on its subscription tab, what a subscription appeal's Yes opens.</summary>
    public static void OnAppealSubscription() => ShopDialog.Open(ProductCategory.Subscription, null, null, false);

    public void BindEntryPoint(EntryPoint entryPoint)
    {
        _entryPoint = entryPoint;
        CoinButton?.AddEvent(InputEventType.OnClick, () => ShopDialog.Open(ProductCategory.VirtualMoney, null, null, false));
        BindButtons();
        DropRateButton?.AddEvent(InputEventType.OnClick, OnClickDropRate);
    }

    /// <inheritdoc/>
    public override void Setup(object? param) => _onNotified = new Dictionary<ObserveType, Action<bool?>?>
    {
        [ObserveType.SnsCoin] = _ => UpdateUserPayAmountInfo(),
        [ObserveType.GachaTicket] = UpdateUserGachaTicketInfo,
        [ObserveType.Subscription] = _ => Refresh(),
    };

    /// <inheritdoc/>
    /// <remarks>A day change opens the day-change dialog, which returns to the title; the screen then never shows.</remarks>
    public override ICompleter? LoadDM() => new Completer(done => GachaTopDM.FetchGachaList(
        () =>
        {
            TakeGachaList();
            done();
        },
        SystemMessageDialog.DayStraddleDialog));

    /// <summary>Takes the groups the last list fetch stored; the kinds are split when the screen loads.</summary>
    internal void TakeGachaList()
    {
        _gachaGroupList = GachaTopDM.GetGachaGroupList();
        _prismGachaGroupList = [];
        _itemGachaGroupList = [];
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Texture2D>(GachaTopDM.GetBackgroundImagePath(), texture => BackgroundImage = texture),
        AssetLoader.LoadAsync<Texture2D>(GachaTopDM.GetBonusCaptionImagePath(), texture => BonusCaptionImage?.Texture = texture),
    ]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        base.OnLoad();
        MeasureTabViewport();
        SetUpGachaList();
        var position = GetDefaultTabIndexFromParameter();
        if (position >= 0 && position < _gachaGroupList.Count)
        {
            SelectType = _prismGachaGroupList.Contains(_gachaGroupList[position]) ? TabType.Prism : TabType.Item;
            _currentGachaGroupIndex = KindList.IndexOf(_gachaGroupList[position]);
        }
        else
        {
            SelectType = TabType.Prism;
            _currentGachaGroupIndex = 0;
        }

        TabTypeGroup?.SetActive((int)SelectType);
        if (TabTypeGroup is { } kinds && !_kindToggleSubscribed)
        {
            kinds.AddEvent(ChangeTypeTab);
            _kindToggleSubscribed = true;
        }

        SetupAll();
        _entryPoint?.ObserverRegister();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        ViewObserver.Instance.UnRegister(this);
        StopPeriodWorker();
        StopTabScroll();
        StopCounterFade();
        base.OnUnload();
    }

    /// <summary>Selects the tab at the position in the kind shown and shows its group; the group shown already changes nothing.</summary>
    public void OnClickTab(int index)
    {
        if (index == _currentGachaGroupIndex || index < 0 || index >= KindList.Count)
        {
            return;
        }

        _currentGachaGroupIndex = index;
        SetUpScreen();
    }

    /// <summary>Marks the selected tab and shows its group, scrolling the tabs so that its neighbours stay in view.</summary>
    /// <remarks>The guarded indicator shows only while the group waits on its movies, so a group filled at once never blocks input.</remarks>
    public void SetUpScreen()
    {
        TabGroup?.SetActive(_currentGachaGroupIndex);
        SetGachaGroupContents(true);
    }

    /// <summary>Shows the balance of what the group shown is paid with.</summary>
    public void UpdateUserPayAmountInfo()
    {
        if (SelectedGroup is not { GachaList: [var first, ..] })
        {
            CoinStatus?.SetActive(false);
            ItemStatus?.SetActive(false);
            return;
        }

        var amount = GachaTopDM.GetGachaPayAmount(first.GachaPay);
        var isCoin = first.GachaPay.PayType is PayType.SnsCoin or PayType.BillingSnsCoin;
        CoinStatus?.SetActive(isCoin);
        ItemStatus?.SetActive(!isCoin);
        if (isCoin)
        {
            FreeCoinLabel?.Text = _freeCoins.Of(amount.FreeAmount);
            BillingCoinLabel?.Text = _billingCoins.Of(amount.BillingAmount);
        }
        else
        {
            PayItemLabel?.Text = _payItems.Of(amount.FreeAmount);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BindTabScroll();
        for (var i = 0; i < TabTypeButtons.Length; i++)
        {
            var kind = i;
            if (TabTypeButtons[i].GetComponent<BasicToggle>() is { } toggle)
            {
                TabTypeGroup?.Add(toggle, _ => { });
            }

            TabTypeButtons[i].AddEvent(InputEventType.OnClick, () => TabTypeGroup?.SetActive(kind));
        }
    }

    private static bool IsPaidCurrency(GachaGroup group) =>
        group.GachaList is [var first, ..] && first.GachaPay.PayType is PayType.SnsCoin or PayType.BillingSnsCoin;

    private void SetUpGachaList()
    {
        _prismGachaGroupList = [.. _gachaGroupList.Where(IsPaidCurrency)];
        _itemGachaGroupList = [.. _gachaGroupList.Where(group => !IsPaidCurrency(group))];
    }

    /// <summary>
    /// The position in the whole list of the group to show: the one the scene parameter names, else the one shown before.
    /// An id no group has falls back to the group shown before while it is listed, else to the first of the kind shown before.
    /// </summary>
    private int GetDefaultTabIndexFromParameter()
    {
        var previous = SelectedGroupOf(KindList, _currentGachaGroupIndex);
        var id = Transition.GetSceneParam(SceneInfo.Gacha) switch
        {
            int value => value,
            string text => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1,
            TabType kind => (kind == TabType.Item ? _itemGachaGroupList : _prismGachaGroupList).FirstOrDefault()?.Id ?? -1,
            _ => previous?.Id ?? -1,
        };
        var found = _gachaGroupList.FindIndex(group => group.Id == id);
        if (found >= 0)
        {
            return found;
        }

        var fallback = previous is null ? -1 : _gachaGroupList.FindIndex(group => group.Id == previous.Id);
        return fallback >= 0 ? fallback : _gachaGroupList.IndexOf(KindList.FirstOrDefault()!);
    }

    private void OnClickDropRate()
    {
        if (SelectedGroup is { } group && !IsGachaExpired(group))
        {
            CommonDialog.Open(AssetPath.GachaDropRateDialogItemPath, GachaDropRateDialogItem.CreateParameter(group));
        }
    }

    private static GachaGroup? SelectedGroupOf(List<GachaGroup> list, int index) => index >= 0 && index < list.Count ? list[index] : null;

    private void ChangeTypeTab(int index)
    {
        var kind = (TabType)index;
        if (kind == SelectType)
        {
            return;
        }

        _currentGachaGroupIndex = 0;
        SelectType = kind;
        SetupAll();
    }

    private void SetupAll()
    {
        var list = KindList;
        while (_tabs.Count < list.Count && BaseTabObject is { } template)
        {
            var tab = SceneObject.Instantiate(template.SceneObject, template.SceneObject.Parent).GetComponent<GachaTab>()!;
            if (tab.Toggle is { } toggle)
            {
                TabGroup?.Add(toggle, _ => { });
            }

            var position = _tabs.Count;
            _tabs.Add(tab);
            _tabClicks.Add(() => OnClickTab(position));
        }

        if (_currentGachaGroupIndex < 0 || _currentGachaGroupIndex >= list.Count)
        {
            _currentGachaGroupIndex = 0;
        }

        for (var i = 0; i < _tabs.Count; i++)
        {
            var shown = i < list.Count;
            _tabs[i].SceneObject.SetActive(shown);
            if (shown)
            {
                _tabs[i].Setup(GachaTopDM.GetGachaTab(list[i]), _tabClicks[i]);
            }
        }

        SetGachaGroupContents(false);
        _visibleTabCount = list.Count;
        TabGroup?.SetActive(_currentGachaGroupIndex);
        ResetTabScroll();
    }

    // Input waits behind the guarded indicator until the group's contents are filled or its expiry is shown; contents
    // filled within the call need no indicator, as nothing can be touched before they are.
    private void SetGachaGroupContents(bool autoScroll)
    {
        StopPeriodWorker();
        var group = SelectedGroup;
        if (group is not null && IsGachaExpired(group))
        {
            return;
        }

        // With no movie to stop or prepare the contents are filled at once, without the continuations' closures.
        if (!IsMovieShown && !HasMovieBanner(group))
        {
            SetupContents(group);
        }
        else
        {
            FillAfterMovie(group);
        }

        if (autoScroll)
        {
            ScrollToNeighbour();
        }
    }

    private void FillAfterMovie(GachaGroup? group)
    {
        var isFilled = false;
        var isGuarded = false;
        StopMovieThen(() => PrepareBannerThen(group, () =>
        {
            isFilled = true;
            SetupContents(group);
            if (isGuarded)
            {
                Loading.Hide(Loading.LoadingType.GuardedText);
            }
        }));
        if (!isFilled)
        {
            isGuarded = true;
            Loading.Show(Loading.LoadingType.GuardedText);
        }
    }

    private void SetupContents(GachaGroup? group)
    {
        // A later group may have been chosen while the movies stopped or prepared; its own fill follows.
        if (!ReferenceEquals(group, SelectedGroup))
        {
            return;
        }

        var stepup = group is null ? null : GachaTopDM.GetGachaStepup(group);
        SetBanner(group);
        SetPeriod(group);
        if (group is null)
        {
            _counterList.Clear();
            InitCounterFade();
        }
        else
        {
            SetCounters(group);
        }

        UpdateUserPayAmountInfo();
        SetDrawButtons(group, stepup);
        ShowButtons(group, stepup);
    }

    // The period label swaps the group's dates with its remaining time, the latter refreshed every second.
    private void SetPeriod(GachaGroup? group)
    {
        var isTimeLimited = group is { IsTimeLimited: true };
        PeriodFrame?.SetActive(isTimeLimited);
        if (group is null)
        {
            return;
        }

        PeriodLabel?.SetText(string.Empty, true);
        PeriodLabel?.SetText(PeriodTexts(group), true);
        if (isTimeLimited)
        {
            _periodGroup = group;
            _scheduler = Scheduler.Schedule(RemainingTimeUpdateInterval, _refreshTimeText ??= RefreshTimeText, Scheduler.WorkerLifeTime.SceneScope);
        }
    }

    private static string[] PeriodTexts(GachaGroup group) => [GachaTopDM.FormatEventDateTimeText(group), GachaTopDM.FormatRemainingTimeText(group)];

    // Not immediately: the label keeps the text it shows and takes the new ones at its next swap. The texts are those of
    // the group whose period was set last, which the worker was started for.
    private void RefreshTimeText()
    {
        if (SceneObject.ActiveInHierarchy && _periodGroup is { } group)
        {
            PeriodLabel?.SetText(PeriodTexts(group), false);
        }
    }

    private void StopPeriodWorker()
    {
        Scheduler.Stop(_scheduler);
        _scheduler = null;
        _periodGroup = null;
    }

    // A step-up group is drawn through its bar's one button; any other group offers a button per draw.
    private void SetDrawButtons(GachaGroup? group, GachaTopDM.GachaStepup? stepup)
    {
        var gachas = group is null || stepup is not null ? [] : group.GachaList;
        for (var i = 0; i < DrawButtons.Length; i++)
        {
            var button = DrawButtons[i];
            var shown = i < gachas.Count;
            button.SceneObject.SetActive(shown);
            if (shown)
            {
                SetUpDrawButton(button, group!, gachas[i], OnAppealSubscription);
            }
        }

        var isStepup = group is { GachaList.Count: > 0 } && stepup is not null;
        StepupGroup?.SceneObject.SetActive(isStepup);
        StepupDrawButton?.SceneObject.SetActive(isStepup);
        if (isStepup)
        {
            StepupGroup?.Setup(group!, stepup!);
            if (StepupDrawButton is { } stepupButton)
            {
                SetUpDrawButton(stepupButton, group!, group!.GachaList[0], null);
            }
        }
    }

    private void SetUpDrawButton(GachaDrawButton button, GachaGroup group, Tolvane.DM.Gacha gacha, Action? onAppealSubscription)
    {
        button.BindEntryPoint(_entryPoint);
        button.Setup(group, gacha, GachaTopDM.GetGachaDraw(group, gacha), false, onAppealSubscription);
    }

    private void UpdateUserGachaTicketInfo(bool? grew)
    {
        if (grew is true && SelectedGroup is { } group)
        {
            Transition.SetSceneParam(SceneInfo.Gacha, group.Id);
            Refresh();
        }
    }

    private void Refresh() => GachaTopDM.FetchGachaList(
        () =>
        {
            _gachaGroupList = GachaTopDM.GetGachaGroupList();
            SetUpGachaList();
            var position = GetDefaultTabIndexFromParameter();
            _currentGachaGroupIndex = position >= 0 && position < _gachaGroupList.Count ? KindList.IndexOf(_gachaGroupList[position]) : 0;
            SetupAll();
        },
        SystemMessageDialog.DayStraddleDialog);
}

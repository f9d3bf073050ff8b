using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using IListItem = Tolvane.DM.IdolVoiceListDM.IListItem;

namespace Tolvane.View.Idol;

/// <summary>
/// The voice list: the current idol's voices by category tab, each unlocked by a love-level stage or a friendship; an
/// unlocked voice plays on her model with its lines in the balloon, a locked one shows what unlocks it.
/// </summary>
/// <remarks>
/// Main thread only. The list is built in the same call that asks for it. The play state follows the model's voice
/// events: the balloon shows while the list is idle or the voice has lines, and the play mark moves when a voice starts.
/// </remarks>
public sealed class IdolVoiceList : SubSceneBase
{
    private readonly BindableObject<PlayState> _playState = new(PlayState.Initialize);
    private EntryPoint? _entryPoint;
    private ToggleGroup? _currentTabGroup;
    private IdolVoiceListCategory _currentCategory = IdolVoiceListCategory.LoveLevelStage;
    private FilterSorterQuery? _currentFilterSorterQuery;
    private string _lastPlayCombinationGroupId = string.Empty;
    private readonly ToggleGroup.ToggleGroupDelegate _tabChange;
    private bool _hasMessage;

    public IdolVoiceList() => _tabChange = new ToggleGroup.ToggleGroupDelegate(OnTabChange);

    public enum PlayState
    {
        Initialize = 0,
        Idle = 1,
        PlayVoiceMotionWithMessage = 2,
        PlayVoiceMotion = 3,
        CancelPlayAny = 4,
    }

    public enum VoiceListState
    {
        Initialize = 0,
        Fetch = 1,
        Idle = 2,
    }

    /// <summary>Whether the balloon shows; on at every visit.</summary>
    public SimpleToggle? BalloonToggle { get; set; }

    public Home.Balloon? Balloon { get; set; }

    /// <summary>The tab bar used while the expansion switch is closed.</summary>
    public TolvaneToggleGroup? OldTabGroup { get; set; }

    /// <summary>The tab bar used while the expansion switch is open.</summary>
    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs of <see cref="OldTabGroup"/> in order, joined to it when the view is made.</summary>
    public BasicToggle[] OldTabs { get; set; } = [];

    /// <summary>The tabs of <see cref="TabGroup"/> in order.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public IdolVoiceListControlButton? FilterButton { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public TolvaneScrollList? ListView { get; set; }

    /// <summary>The list's scroll area; the list view's own when the template names none.</summary>
    public ScrollRect? ListScrollRect { get; set; }

    /// <summary>Shown while the list is empty.</summary>
    public Engine.SceneObject? MessageText { get; set; }

    public PlayState CurrentPlayState => _playState.Value;

    public VoiceListState ListState { get; private set; }

    public IdolVoiceListCategory CurrentCategory => _currentCategory;

    /// <summary>The entries shown, in order.</summary>
    public IReadOnlyList<CellAdaptor<IListItem>> Adaptors { get; private set; } = [];

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>The idol and conversation kept for the return from the two-idol home are taken here and forgotten.</remarks>
    public override void Setup(object? param)
    {
        if (IdolVoiceListDM.LastSelectedIdol is { } idol)
        {
            _entryPoint?.UpdateCurrentIdol(idol);
            IdolVoiceListDM.LastSelectedIdol = null;
        }

        _lastPlayCombinationGroupId = IdolVoiceListDM.LastPlayCombinationGroupId;
        IdolVoiceListDM.LastPlayCombinationGroupId = string.Empty;
        _entryPoint?.SetSceneTitle(IdolVoiceListDM.GetTitleText(), IdolVoiceListDM.GetDetailText());
        BalloonToggle?.IsOn = true;
        BalloonToggle?.AddValueChangedEvent(OnClickBalloonToggle);

        Balloon?.Setup(_entryPoint?.CurrentIdol is { } current ? IdolTopDM.GetIdolFullName(current.IdolId) ?? string.Empty : string.Empty);
        Balloon?.SceneObject.SetActive(true);
        _entryPoint?.Live2dVoice.Bind(OnChangeVoice);
        var expand = IdolVoiceListDM.IsOpenVoiceListExpand;
        _currentCategory = expand && _lastPlayCombinationGroupId.Length > 0 ? IdolVoiceListCategory.Combination : IdolVoiceListCategory.LoveLevelStage;
        _currentTabGroup = expand ? TabGroup : OldTabGroup;
        TabGroup?.SceneObject.SetActive(expand);
        OldTabGroup?.SceneObject.SetActive(!expand);
        _currentTabGroup?.SetActive(IdolVoiceListDM.CategoryToTabIndex(_currentCategory));
        _currentTabGroup?.OnActiveToggleChangedDelegates.Add(_tabChange);
        _currentFilterSorterQuery = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.IdolVoiceList);
        FilterButton?.Initialize(FilterSorterScene.IdolVoiceList, _currentFilterSorterQuery, OnFilterSorterDialog);
        _playState.Value = PlayState.Initialize;
        ListState = VoiceListState.Initialize;
    }

    /// <inheritdoc/>
    /// <remarks>The model and background load here only when the list opened before any model was shown.</remarks>
    public override IAsyncOperation? LoadAssets()
    {
        var needsModel = _entryPoint?.Live2DView is { ExistsIdolModel: false };
        return new MixedAsyncOperation(
        [
            ListView?.LoadCellPrefab(AssetPath.IdolVoiceListCellPath, SceneObject.Transform),
            needsModel ? _entryPoint!.LoadBackgroundAssets() : null,
            needsModel ? _entryPoint!.LoadLive2DAssets() : null,
        ]);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_entryPoint?.Live2DView is { ExistsIdolModel: true, IsPlayingAnyMotion: false } view)
        {
            view.PlayAsync(IdolLive2DDM.GetLoginVoiceMotion());
        }

        _playState.Value = PlayState.Idle;
        _playState.Bind(OnPlayStateChange);
        UpdateListItems();
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        _entryPoint?.RemoveVoiceStartEvent(OnVoiceMotionsVoiceStart);
        _entryPoint?.RemoveVoiceMotionEndEvent(OnVoiceMotionEnd);
        IdolVoiceListDM.PlayingVoiceMotion = null;
        _currentTabGroup?.OnActiveToggleChangedDelegates.Remove(_tabChange);
        _entryPoint?.Live2dVoice.Unbind(OnChangeVoice);
        BalloonToggle?.Unbind(OnClickBalloonToggle);
        _playState.Unbind(OnPlayStateChange);
        _playState.Value = PlayState.Initialize;
        ListView?.ClearAllCells(true);
        ListState = VoiceListState.Initialize;
    }

    public void UpdateViews() => UpdateListItems();

    /// <summary>Builds the current category's list under the guard and shows it, scrolled to the conversation to restore.</summary>
    public void UpdateListItems()
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        Loading.Show(Loading.LoadingType.Guarded);
        ListState = VoiceListState.Fetch;
        IdolVoiceListDM.FetchVoiceList(idol.IdolId, _currentCategory, _currentFilterSorterQuery, items =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            UpdateListItemsCore(items);
            if (_currentCategory == IdolVoiceListCategory.Combination && _lastPlayCombinationGroupId.Length > 0)
            {
                var index = items.FindIndex(item => item.VoiceMotionInfo is IdolVoiceListDM.CombinationInfo info && info.CombinationGroupId == _lastPlayCombinationGroupId);
                ListView?.JumpByIndex(Math.Max(index, 0));
                _lastPlayCombinationGroupId = string.Empty;
            }

            ListState = VoiceListState.Idle;
        });
    }

    public void UpdateListItemsCore(List<IListItem> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        ListView?.ClearAllCells(true);
        MessageText?.SetActive(items.Count == 0);
        var adaptors = CellAdaptor<IListItem>.CreateAdaptorList(items, OnCellSelected);
        Adaptors = adaptors;
        ListView?.BindAdaptors(adaptors);
    }

    /// <summary>Redraws the cells in view, only while the list is shown; with <paramref name="isStoreScroll"/> the scroll stays where it was.</summary>
    public void RefreshListViews(bool isStoreScroll)
    {
        if (ListState != VoiceListState.Idle || ListView is not { } list)
        {
            return;
        }

        var position = ListScrollRect?.VerticalNormalizedPosition ?? 0f;
        list.RefreshAllCells();
        if (isStoreScroll && ListScrollRect is { } scroll)
        {
            scroll.VerticalNormalizedPosition = position;
        }
    }

    /// <summary>The balloon shows while the toggle is on and the list is idle or the voice playing has lines.</summary>
    public void UpdateBallonActive(PlayState state, bool toggleValue) =>
        Balloon?.SceneObject.SetActive(toggleValue && state is PlayState.Idle or PlayState.PlayVoiceMotionWithMessage);

    public void OnPlayStateChange(object? sender, PropertyChangedEventArgs<PlayState> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        if (change.NewValue is PlayState.Idle or PlayState.PlayVoiceMotionWithMessage or PlayState.PlayVoiceMotion)
        {
            RefreshListViews(true);
            UpdateBallonActive(change.NewValue, BalloonToggle?.IsOn ?? true);
        }
    }

    public void OnClickBalloonToggle(object? sender, PropertyChangedEventArgs<bool> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        UpdateBallonActive(_playState.Value, change.NewValue);
    }

    /// <summary>The balloon's lines follow the voice sounding; none when it ends.</summary>
    public void OnChangeVoice(object? sender, PropertyChangedEventArgs<string?> change)
    {
        ArgumentNullException.ThrowIfNull(change);
        Balloon?.ShowMessage(string.IsNullOrEmpty(change.NewValue) ? string.Empty : IdolVoiceListDM.GetVoiceMessage(change.NewValue));
        UpdateBallonActive(_playState.Value, BalloonToggle?.IsOn ?? true);
    }

    public void OnTabChange(int index)
    {
        var category = IdolVoiceListDM.TabIndexToCategoy(index);
        if (category != _currentCategory)
        {
            _currentCategory = category;
            UpdateListItems();
        }
    }

    public void OnFilterSorterDialog(FilterSorterQuery query)
    {
        _currentFilterSorterQuery = query;
        UpdateListItems();
    }

    public void OnClickHelpButton() => FeatureProviders.OpenSceneGuide(SubSceneInfo.IdolVoiceList.SubSceneName, GuideScene.IdolVoiceListGuide, null);

    /// <summary>An unlocked entry plays; a locked one shows what unlocks it.</summary>
    public void OnCellSelected(CellAdaptor<IListItem> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (adaptor.ValueObject.Enabled)
        {
            Play(adaptor.ValueObject);
        }
        else
        {
            MessageDialog.Open(IdolVoiceListDM.GetHintDialogTitle(), adaptor.ValueObject.HintMessage);
        }
    }

    /// <summary>A single voice plays on the model, cutting the one playing; a conversation belongs to the two-idol home.</summary>
    public void Play(IListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_entryPoint?.Live2DView is not { TapEventEnabled: true } view)
        {
            return;
        }

        switch (item.VoiceMotionInfo)
        {
            case IdolVoiceListDM.CombinationInfo info:
                // The conversation plays in the two-idol home's preview; the idol and the group bring the list back here.
                IdolVoiceListDM.LastSelectedIdol = _entryPoint.CurrentIdol;
                IdolVoiceListDM.LastPlayCombinationGroupId = info.CombinationGroupId;
                Transition.LoadScene(SubSceneInfo.CombinationHome, Tolvane.View.CombinationHome.CombinationHome.CreateParameter(info.CombinationGroupId, [info.FromIdolId, info.ToIdolId], true));
                break;
            case IdolVoiceListDM.VoiceMotionInfo info:
                _entryPoint.RemoveVoiceStartEvent(OnVoiceMotionsVoiceStart);
                _entryPoint.RemoveVoiceMotionEndEvent(OnVoiceMotionEnd);
                if (_playState.Value is PlayState.PlayVoiceMotionWithMessage or PlayState.PlayVoiceMotion)
                {
                    _playState.Value = PlayState.CancelPlayAny;
                }

                view.StopIdleMotionScheduler();
                _hasMessage = IdolVoiceListDM.GetVoiceMotionMessage(info.VoiceMotionId).Length > 0;
                _entryPoint.SetLive2DActive(true);
                PlayVoiceMotion(info.VoiceMotion);
                break;
        }
    }

    public void PlayVoiceMotion(VoiceMotion voiceMotion)
    {
        ArgumentNullException.ThrowIfNull(voiceMotion);
        _entryPoint?.AddVoiceStartEvent(OnVoiceMotionsVoiceStart);
        IdolVoiceListDM.PlayingVoiceMotion = voiceMotion;
        _entryPoint?.Live2DView?.PlayAsync(voiceMotion);
    }

    public void OnVoiceMotionsVoiceStart()
    {
        _entryPoint?.RemoveVoiceStartEvent(OnVoiceMotionsVoiceStart);
        _entryPoint?.AddVoiceMotionEndEvent(OnVoiceMotionEnd);
        _playState.Value = _hasMessage ? PlayState.PlayVoiceMotionWithMessage : PlayState.PlayVoiceMotion;
    }

    public void OnVoiceMotionEnd()
    {
        _entryPoint?.RemoveVoiceMotionEndEvent(OnVoiceMotionEnd);
        IdolVoiceListDM.PlayingVoiceMotion = null;
        _playState.Value = PlayState.Idle;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        OldTabGroup?.AddClickable(OldTabs);
        TabGroup?.AddClickable(Tabs);
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        ListScrollRect ??= ListView?.GetComponent<ScrollRect>();
    }
}

using Engine;
using Engine.Rendering;
using Engine.UI;
using Sulvex.Components;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.SupportItemStatus;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// The song select: the lives of one category for the chosen difficulty in a looping list with an enlarged focus cell,
/// the category and difficulty tabs, the focused song's panel and its preview music, and the way on to the supporters.
/// </summary>
/// <remarks>
/// Main thread only. Event screens derive from this one and replace its virtual operations. The instance may stay
/// while the other steps of the scene show; it initialises once and rebuilds its contents on every arrival.
/// </remarks>
public partial class LiveMusicSelect : SubSceneBase
{
    /// <summary>The key of the live id in the scene parameter the result screen hands back.</summary>
    public const string ResultLiveIdKey = "PrevSelectLiveIdKey";

    /// <summary>The key of the difficulty in that parameter.</summary>
    public const string ResultLiveDifficultyKey = "PrevSelectLiveDifficultyKey";

    public const float PermanentHeight = 72.0f;

    public const float CampaignHeight = 92.0f;

    public const int NotSelectedLiveId = -1;

    /// <summary>How far the list's upper edge rises when the support-item panel is hidden.</summary>
    private const float SupportItemPanelHeight = 48.0f;

    // Played on every row that reaches the focus; made once, as naming a cue sorts its category out of the name.
    private readonly SoundCueInfo _scrollCue = GetMusicListScrollCueInfo();

    private EntryPoint? _entryPoint;
    private LiveCategory _currentCategory = LiveCategory.Permanent;
    private int _liveId = NotSelectedLiveId;
    private int _currentLiveIndex;
    private LiveSelectDM.UserLive? _lastSelectLive;
    private List<LiveSelectDM.UserLive> _musicList = [];
    private bool _initialized;
    private bool _forcePlay;
    private bool _hasEventBanner;
    private bool _isFitting;
    private bool _isSetupContents;
    private FilterSorterQuery? _filterSorterQuery;
    private int _eventId;
    private LiveMusicSelectedCell? _selectedCellCache;
    private (int LiveId, SoundCueInfo Cue)? _previewCue;

    /// <summary>
    /// The taps the cells are bound with, made once: the list binds a cell on every frame a row comes into view or
    /// reaches the focus, and a method group there would make a new delegate each time.
    /// </summary>
    private readonly Action<int> _onRowClick;
    private readonly Action<int> _onFocusCellClick;

    public LiveMusicSelect()
    {
        _onRowClick = JumpTo;
        _onFocusCellClick = OnClickMusicSelectButton;
    }

    public SimpleButton? RankingButton { get; set; }

    public SimpleButton? InfoButton { get; set; }

    public SimpleButton? AchievementButton { get; set; }

    public SimpleButton? RewardButton { get; set; }

    public DifficultyToggle? DifficultyToggle { get; set; }

    public CollectItemCount? CollectItemCountLeft { get; set; }

    public CollectItemCount? CollectItemCountRight { get; set; }

    public SimpleButton? EventBannerButton { get; set; }

    public Image? EventBannerButtonImage { get; set; }

    public SupportItemStatus? SupportItemStatus { get; set; }

    /// <summary>The list's sort and filter pair.</summary>
    public LiveMusicListControlButton? LiveMusicControlButton { get; set; }

    public MusicListViewVertical? ListView { get; set; }

    public SceneObject? NoMusicObject { get; set; }

    public SceneObject? NoFilterMusicObject { get; set; }

    public LiveMusicInfo? LiveMusicInfo { get; set; }

    /// <summary>Tab 0 the permanent lives, tab 1 the campaign lives.</summary>
    public TolvaneToggleGroup? CategoryToggle { get; set; }

    /// <summary>The two category tabs, joined to <see cref="CategoryToggle"/> when the screen is created.</summary>
    public BasicToggle?[] CategoryTabs { get; set; } = [];

    public SceneObject? CellTemplate { get; set; }

    public SceneObject? SelectedCellTemplate { get; set; }

    /// <summary>Receives the act-ability picture.</summary>
    public RawImage? ActAbility { get; set; }

    /// <summary>The category shown.</summary>
    public LiveCategory CurrentCategory => _currentCategory;

    /// <summary>The live whose preview was last started; <see cref="NotSelectedLiveId"/> before any.</summary>
    public int LiveId => _liveId;

    public int CurrentLiveIndex => _currentLiveIndex;

    /// <summary>The lives shown, filtered and sorted.</summary>
    public IReadOnlyList<LiveSelectDM.UserLive> MusicList => _musicList;

    public virtual bool HasLoadedAnySubScene
    {
        get => _entryPoint?.HasLoadedAnySubScene ?? false;
        set => _entryPoint?.HasLoadedAnySubScene = value;
    }

    public virtual string LiveAchievementDialogItemPath => AssetPath.LiveAchievementDialogItemPath;

    public virtual SceneInfo? CurrentSceneInfo => _entryPoint?.CurrentSceneInfo;

    public virtual float OldListViewSelectedPosition => 138.0f;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint;

    /// <summary>The scene's entry point the screen was bound to; none before.</summary>
    protected EntryPoint? BoundEntryPoint => _entryPoint;

    /// <summary>Shows or hides the support-item panel.</summary>
    public void SupportItemStatusSetActive(bool active) => SupportItemStatus?.SceneObject.SetActive(active);

    public virtual void SetupInstantiateObjects()
    {
    }

    public virtual void SetupButtonEvent()
    {
        RankingButton?.AddEvent(InputEventType.OnClick, OnClickRankingButton);
        InfoButton?.AddEvent(InputEventType.OnClick, OnClickMusicInfoButton);
        AchievementButton?.AddEvent(InputEventType.OnClick, OnClickAchievementButton);
        RewardButton?.AddEvent(InputEventType.OnClick, OnClickRewardButton);
        EventBannerButton?.AddEvent(InputEventType.OnClick, OnClickEventButton);
    }

    /// <summary>The remembered choice; a song and difficulty the live result hands back are remembered first.</summary>
    public virtual LiveIdentifer LoadLiveIdentifer()
    {
        RememberResultChoice();
        return LiveSelectDM.LoadLiveIdentifer();
    }

    public virtual void SaveLiveIdentifer() => LiveSelectDM.SaveLiveIdentifer(GetCurrentLiveIdentifer());

    public virtual void FetchLiveList(Action onSuccess, Action onFailure, Action onStraddleDate) =>
        LiveSelectDM.FetchLiveList(!HasLoadedAnySubScene, onSuccess, onFailure, onStraddleDate, OpenEventClosedFailureDialog);

    /// <summary>The user lives of the category shown and the selected difficulty, as the state holds them: read, never changed.</summary>
    public virtual IList<LiveSelectDM.UserLive> GetUserLiveList() => LiveSelectDM.GetUserLiveList(_currentCategory, SelectedDifficulty);

    public virtual List<LiveSelectDM.CollectItemCount> GetCollectItemCountList(CollectItemDisplayPosition position) => LiveSelectDM.GetCollectItemCountList(position);

    public virtual void SaveFilterSorterQuery(FilterSorterQuery query) => FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.LivePrepare, query);

    public virtual void InitializeLiveMusicControlButton()
    {
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.LivePrepare);
        _filterSorterQuery = query;
        LiveMusicControlButton?.Initialize(FilterSorterScene.LivePrepare, query, OnCloseLiveListFilterDialog);
    }

    /// <summary>Takes the query the filter or sort dialog applied, keeps it and rebuilds the list.</summary>
    public void OnCloseLiveListFilterDialog(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        _filterSorterQuery = query;
        SaveFilterSorterQuery(query);
        SetupContents();
    }

    /// <summary>The focused song with its own category and the selected difficulty; without songs the last one focused, else the first permanent one.</summary>
    public LiveIdentifer GetCurrentLiveIdentifer()
    {
        var difficulty = SelectedDifficulty;
        var live = _musicList.Count > 0 ? _musicList[Math.Clamp(_currentLiveIndex, 0, _musicList.Count - 1)]
            : _lastSelectLive ?? LiveSelectDM.GetUserLiveList(LiveCategory.Permanent, LiveDifficulty.Easy).FirstOrDefault();
        return ToLiveIdentifer(live, live?.Category ?? _currentCategory, difficulty);
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => new Completer(done => FetchLiveList(done, SystemMessageDialog.NeedUpdateContentsError, SystemMessageDialog.DayStraddleDialog));

    /// <inheritdoc/>
    public override ICompleter? SaveDM()
    {
        SaveLiveIdentifer();
        return base.SaveDM();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        var loads = new List<IAsyncOperation?>();
        if (GetEventBanner() is { } banner && !(banner.EventType == EventType.Countdown && CurrentSceneInfo == SceneInfo.LiveCountdown))
        {
            _hasEventBanner = !string.IsNullOrEmpty(banner.BannerAssetPath);
            _eventId = banner.Id;
            if (_hasEventBanner)
            {
                loads.Add(AssetLoader.LoadAsync<Sprite>(banner.BannerAssetPath!, sprite => EventBannerButtonImage?.Sprite = sprite));
            }
        }

        if (IsItemCollectPeriod())
        {
            var tag = Tag.GetTag(Tag.TagType.InlineImage);
            loads.AddRange(GetItemCollectAssetsPaths().Select(path => AssetLoader.LoadAsync<Sprite>(path, tag, static _ => { })));
        }

        loads.Add(AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityIconAssetPath, texture => ActAbility?.Texture = texture));
        return new MixedAsyncOperation(loads);
    }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (!HasLoadedAnySubScene)
        {
            Tolvane.Sound.Instance.Stop(SoundCategory.Music, false);
        }

        HasLoadedAnySubScene = true;
        if (!_initialized)
        {
            Initialize();
        }

        if (IsOpenSupportItem)
        {
            SupportItemStatus?.Setup();
        }

        StartRoutine(CheckRunner());
    }

    /// <inheritdoc/>
    public override void OnUnload() => _selectedCellCache = null;

    /// <summary>Opens the pending guides of the song select, then pushes its info triggers.</summary>
    public virtual System.Collections.IEnumerator CheckRunner()
    {
        if (_entryPoint is { } entryPoint)
        {
            yield return entryPoint.OpenTutorialDialogs(SubSceneInfo.LiveMusicSelect, 0, null);
        }

        FeatureProviders.PushPopups(SceneInfo.LivePrepare.Name, SubSceneInfo.LiveMusicSelect.SubSceneName, null);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        SetupInstantiateObjects();
        SetupButtonEvent();
        if (!IsOpenSupportItem && SupportItemStatus is not null && ListView is { } view)
        {
            view.SelectedPosition = OldListViewSelectedPosition;
            view.GetComponent<RectTransform>()?.OffsetMax += new System.Numerics.Vector2(0f, SupportItemPanelHeight);
            SupportItemStatus.SceneObject.SetActive(false);
        }

        CategoryToggle?.AddClickable([.. CategoryTabs.OfType<BasicToggle>()]);

        if (ListView is { } list)
        {
            // Typed entries: the list raises these on every bind and focus change, where a call by name would go through reflection.
            list.OnUpdateCellDelegates.Add(new MusicListViewVertical.VirtualCollectionUpdateDelegate(UpdateCell));
            list.OnUpdateSelectedCellDelegates.Add(this, nameof(UpdateSelectedCell));
            list.OnUpdateFocusCellDelegates.Add(new MusicListViewVertical.VirtualCollectionUpdateDelegate(UpdateFocusCell));
        }
    }

    protected LiveDifficulty SelectedDifficulty => DifficultyToggle?.GetSelectingDifficulty() ?? LiveDifficulty.Easy;

    private void Initialize()
    {
        var identifier = LoadLiveIdentifer();
        _liveId = identifier.Live?.LiveId ?? NotSelectedLiveId;
        DifficultyToggle?.SetDifficulty(identifier.Difficulty);
        CategoryToggle?.SetActive(identifier.Category == LiveCategory.Permanent ? 0 : 1);
        _currentCategory = identifier.Category;
        ListView?.SelectedCellSize = GetListViewSelectedCellSize();
        DifficultyToggle?.OnActiveToggleChanged += OnDifficultyChanged;
        CategoryToggle?.AddEvent(OnChangeCategory);
        _isFitting = true;
        InitializeLiveMusicControlButton();
        SetupContents();
        _initialized = true;
    }
}

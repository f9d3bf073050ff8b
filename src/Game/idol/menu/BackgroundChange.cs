using System.Numerics;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Effect;
using Tolvane.View.Common.Scroll;
using HomeBackgroundContent = Tolvane.DM.HomeBackgroundDM.HomeBackgroundContent;

namespace Tolvane.View.Idol;

/// <summary>
/// The background change screen: the shown idol's backgrounds as a grid of thumbnails in the cell of her kind of
/// choice (one background, one per time of day, or a random set), the kind switch, the random set's panel, filter and
/// sort, and the effect switch; each accepted change cross-fades the scene's background to her new one.
/// </summary>
/// <remarks>
/// Main thread only. The idol's choice changes only through the server; the screen then re-reads her and rebuilds the
/// grid. The selection holds her one background, her morning, day and night backgrounds in that order, or the random
/// set being edited.
/// </remarks>
public sealed partial class BackgroundChange : SubSceneBase
{
    private readonly List<int> _selectedContentIdList = [];
    private List<SelectableAdaptor<HomeBackgroundContent>> _thumbnailList = [];
    private List<int> _currentRandomBackgroundIdList = [];
    private EntryPoint? _entryPoint;
    private FilterSorterQuery? _filterSorterQuery;
    private bool _isToggleBound;

    public TolvaneTileList? TileView { get; set; }

    /// <summary>The picture laid over the background while it cross-fades.</summary>
    public FadeImage? FadeImage { get; set; }

    /// <summary>The background's rect, whose picture the cross-fade copies.</summary>
    public RectTransform? BgRectTransform { get; set; }

    /// <summary>The background effects' switch.</summary>
    public Common.SimpleToggle? ToggleButton { get; set; }

    public SimpleButton? BackgroundTypeButton { get; set; }

    /// <summary>Shows and hides the random set's panel.</summary>
    public ManualUITransition? RandomUITransition { get; set; }

    public SimpleButton? AllCheckButton { get; set; }

    /// <summary>The all-check button's mark; the screen flips it, so it does not update itself.</summary>
    public Common.SimpleToggle? AllCheckToggle { get; set; }

    /// <summary>Sends the random set; it stays pressable and shows the disabled tint while nothing is ticked.</summary>
    public SimpleButton? ApplyRandomButton { get; set; }

    public LocalizedText? BackgroundTypeButtonText { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? FilterButton { get; set; }

    public SimpleButton? SorterButton { get; set; }

    /// <summary>Lit while a filter is in force.</summary>
    public Common.SimpleToggle? FilterToggle { get; set; }

    /// <summary>The sort order's arrow, mirrored unless ascending.</summary>
    public RectTransform? SortOrderIcon { get; set; }

    public LocalizedText? SortText { get; set; }

    /// <summary>The cell templates of the three kinds; none until loaded.</summary>
    public SceneObject? NormalThumbnailPrefab { get; private set; }

    public SceneObject? TimeThumbnailPrefab { get; private set; }

    public SceneObject? RandomThumbnailPrefab { get; private set; }

    /// <summary>The kind the grid is laid out for.</summary>
    public BackgroundType CurrentBackgroundType { get; private set; }

    /// <summary>The ids that carry the selected mark.</summary>
    public IReadOnlyList<int> SelectedContentIdList => _selectedContentIdList;

    /// <summary>The idol's random set as last fetched or sent.</summary>
    public IReadOnlyList<int> CurrentRandomBackgroundIdList => _currentRandomBackgroundIdList;

    /// <summary>The grid's rows, in grid order.</summary>
    public IReadOnlyList<SelectableAdaptor<HomeBackgroundContent>> ThumbnailList => _thumbnailList;

    public FilterSorterQuery? FilterSorterQuery => _filterSorterQuery;

    /// <summary>The idol menu scene; none before <see cref="BindEntryPoint"/>.</summary>
    public EntryPoint? EntryPoint => _entryPoint;

    /// <summary>Whether the random panel shows.</summary>
    public bool IsRandomPanelShown => RandomUITransition is { SceneObject.ActiveSelf: true };

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>The parameter that opens the screen for the idol.</summary>
    public static IMemory CreateSubSceneParameter(DM.Idol idol)
    {
        ArgumentNullException.ThrowIfNull(idol);
        var parameter = new Memory();
        parameter.Set(EntryPoint.IdolKey, idol);
        return parameter;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPoint = entryPoint ?? throw new ArgumentNullException(nameof(entryPoint));

    /// <inheritdoc/>
    /// <remarks>A parameter names the idol to show; the background filters start from their defaults on every visit.</remarks>
    /// <exception cref="InvalidCastException">The parameter is no <see cref="IMemory"/>.</exception>
    public override void Setup(object? param)
    {
        if ((IMemory?)param is { } parameter && parameter.TryGet<DM.Idol>(EntryPoint.IdolKey, out var idol))
        {
            _entryPoint?.UpdateCurrentIdol(idol);
        }

        _entryPoint?.SetSceneTitle(HomeBackgroundDM.BackgroundChangeSceneTitle, HomeBackgroundDM.BackgroundChangeSceneDetail);
        FadeImage?.SceneObject.SetActive(false);
        if (ToggleButton is { } toggle && !_isToggleBound)
        {
            toggle.AddValueChangedEvent(OnClickToggle);
            _isToggleBound = true;
        }

        CurrentBackgroundType = _entryPoint?.CurrentIdol?.BackgroundType ?? BackgroundType.Normal;
        _selectedContentIdList.Clear();
        _filterSorterQuery = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.BackgroundList);
        if (RandomUITransition is { } panel)
        {
            panel.SceneObject.SetActive(CurrentBackgroundType == BackgroundType.Random);
        }
    }

    /// <inheritdoc/>
    /// <remarks>Fetches the idol's random set; a failed request is the API client's to handle and the load waits.</remarks>
    public override Tolvane.AsyncRunner.ICompleter? LoadDM() => new Tolvane.AsyncRunner.Completer(done =>
    {
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            done();
            return;
        }

        HomeBackgroundDM.GetHomeRandomBackgroundList(idol.IdolId, list =>
        {
            _currentRandomBackgroundIdList = [.. list ?? []];
            done();
        });
    });

    /// <inheritdoc/>
    /// <remarks>The three cell templates and the scene's background together; each template is the grid's as soon as it arrives, when its kind shows.</remarks>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        LoadThumbnailPrefab(AssetPath.BackgroundThumbnailNormalPath, BackgroundType.Normal, prefab => NormalThumbnailPrefab = prefab),
        LoadThumbnailPrefab(AssetPath.BackgroundThumbnailTimePath, BackgroundType.Time, prefab => TimeThumbnailPrefab = prefab),
        LoadThumbnailPrefab(AssetPath.BackgroundThumbnailRandomPath, BackgroundType.Random, prefab => RandomThumbnailPrefab = prefab),
        _entryPoint?.LoadBackgroundAssets(),
    ]);

    /// <inheritdoc/>
    public override void OnLoad()
    {
        ReloadList(true);
        SetupLayout(CurrentBackgroundType);
        if (_entryPoint?.CurrentIdol is { } idol)
        {
            Sound.Instance.Play(HomeBackgroundDM.GetSystemVoiceCueInfo(idol));
        }

        ToggleButton?.IsOn = HomeBackgroundDM.GetHomeEffectEnabled();
    }

    /// <inheritdoc/>
    public override void OnUnload() => TileView?.ClearAllCells(true);

    /// <summary>Rebuilds the grid from the idol's list by the query, the chosen backgrounds first; with <paramref name="isReloadSelectedContentIdList"/> the selection is read afresh from the idol.</summary>
    public void ReloadList(bool isReloadSelectedContentIdList)
    {
        if (_entryPoint?.CurrentIdol is not { } idol || _filterSorterQuery is not { } query)
        {
            return;
        }

        SortOrderIcon?.LocalScale = new Vector3(query.Order == SortOrder.Asc ? 1f : -1f, 1f, 1f);
        if (query.Sorter is SorterInfo { } sorter)
        {
            SortText?.Text = sorter.Name ?? string.Empty;
        }

        FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(FilterSorterScene.BackgroundList, query);
        var list = HomeBackgroundDM.GetHomeBackgroundList(idol.IdolId);
        if (isReloadSelectedContentIdList)
        {
            ReloadSelectedContentIdList();
        }

        var shown = HomeBackgroundDM.SelectSortBackgroundList(HomeBackgroundDM.FilterAndSortBackgroundList(query, list, _selectedContentIdList), _selectedContentIdList, CurrentBackgroundType);
        _thumbnailList = SelectableAdaptor<HomeBackgroundContent>.CreateAdaptorList(shown, OnClickThumbnail);
        foreach (var adaptor in _thumbnailList)
        {
            adaptor.SetSelectedMark(_selectedContentIdList.Contains(adaptor.ValueObject.Id));
        }

        TileView?.BindAdaptors<HomeBackgroundContent>([.. _thumbnailList]);
    }

    /// <summary>Reads the selection from the idol by the kind shown: the random set, her morning, day and night backgrounds, or her one background.</summary>
    public void ReloadSelectedContentIdList()
    {
        _selectedContentIdList.Clear();
        if (_entryPoint?.CurrentIdol is not { } idol)
        {
            return;
        }

        switch (CurrentBackgroundType)
        {
            case BackgroundType.Random:
                _selectedContentIdList.AddRange(_currentRandomBackgroundIdList);
                UpdateRandomApplyButtonClickable();
                break;
            case BackgroundType.Time:
                _selectedContentIdList.AddRange([idol.SelectedMorningBackgroundImageId, idol.SelectedDayBackgroundImageId, idol.SelectedNightBackgroundImageId]);
                break;
            case BackgroundType.Normal:
                _selectedContentIdList.Add(idol.SelectedBackgroundImageId);
                break;
        }
    }

    /// <summary>Lays the grid out for the kind: its cell template, the random panel (faded out when leaving the random kind, in when entering it) and the kind's name.</summary>
    public void SetupLayout(BackgroundType backgroundType)
    {
        if (CurrentBackgroundType == BackgroundType.Random && backgroundType != BackgroundType.Random)
        {
            ShowRandomPanel(false);
        }

        TileView?.ClearAllCells(true);
        CurrentBackgroundType = backgroundType;
        switch (backgroundType)
        {
            case BackgroundType.Random:
                SetTilePrefab(RandomThumbnailPrefab, backgroundType);
                ShowRandomPanel(true);
                AllCheckToggle?.IsOn = false;
                break;
            case BackgroundType.Time:
                SetTilePrefab(TimeThumbnailPrefab, backgroundType);
                break;
            default:
                SetTilePrefab(NormalThumbnailPrefab, backgroundType);
                break;
        }

        TileView?.RefreshAllCells(true);
        BackgroundTypeButtonText?.Text = HomeBackgroundDM.GetBackgroundTypeName(backgroundType) ?? string.Empty;
    }

    /// <summary>Makes the template the grid's cell template when its kind is the kind shown.</summary>
    public void SetTilePrefab(SceneObject? prefab, BackgroundType type)
    {
        if (prefab is not null && type == CurrentBackgroundType && TileView is { } tiles)
        {
            tiles.CellPrefab = prefab;
        }
    }

    /// <summary>Shows the random-apply button in its normal colour while something is ticked, in its disabled tint otherwise.</summary>
    public void UpdateRandomApplyButtonClickable()
    {
        if (ApplyRandomButton is { IsSyncColor: false } button)
        {
            button.IsEnableColor = _selectedContentIdList.Count > 0;
        }
    }

    /// <summary>Makes a fresh record of the shown idol from the user model the current idol.</summary>
    public void UpdateCurrentIdol()
    {
        if (_entryPoint is { CurrentIdol: { } idol } entryPoint)
        {
            entryPoint.UpdateCurrentIdol(new DM.Idol(idol.IdolId));
        }
    }

    /// <summary>Loads the shown idol's background and cross-fades the scene's background to it.</summary>
    public void LoadBackground()
    {
        if (_entryPoint is { CurrentIdol: { } idol, BgController: { } controller })
        {
            controller.LoadBackground(new BackgroundTheme(idol, false), FadeStart);
        }
    }

    /// <summary>Lays a copy of the shown background over it, switches to the new picture beneath and fades the copy out.</summary>
    public void FadeStart(Texture2D texture)
    {
        if (_entryPoint is { } entryPoint)
        {
            BackgroundCrossFade.Start(FadeImage, BgRectTransform, texture, entryPoint.ChangeBackgroundImage);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        BackgroundTypeButton?.AddEvent(InputEventType.OnClick, BackgroundTypeChange);
        HelpButton?.AddEvent(InputEventType.OnClick, OnClickHelpButton);
        AllCheckButton?.AddEvent(InputEventType.OnClick, OnClickAllCheckButton);
        ApplyRandomButton?.AddEvent(InputEventType.OnClick, OnClickRandomEnterButton);
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilterButton);
        SorterButton?.AddEvent(InputEventType.OnClick, OnClickSorterButton);
    }

    private IAsyncOperation LoadThumbnailPrefab(string path, BackgroundType type, Action<SceneObject> store) =>
        Tolvane.Loader.AssetLoader.LoadAsync<SceneObjectTemplate>(path, template =>
        {
            var prefab = template.Instantiate(SceneObject.Transform);
            prefab.SetActive(false);
            store(prefab);
            SetTilePrefab(prefab, type);
        });

    // The panel has no animation of its own in every build, so its showing is its object's activity; the fades play where it has one.
    private void ShowRandomPanel(bool shown)
    {
        if (RandomUITransition is not { } panel)
        {
            return;
        }

        if (shown)
        {
            panel.SceneObject.SetActive(true);
            panel.FadeIn();
        }
        else
        {
            panel.FadeOut();
            panel.SceneObject.SetActive(false);
        }
    }
}

using Engine;
using Engine.Bundles;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.AsyncRunner;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.LiveSelectDM;
using LiveSupporter = Tolvane.DM.LiveSupporterSelectDM.LiveSupporter;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// The supporter step after the song select: the song's header, the attribute tabs, the filter, the reload with its
/// lock and the list of offered supporters, whose last entry plays without one. A tap opens the deck select.
/// </summary>
/// <remarks>Main thread only. Back returns to the song select on the same song. Event screens derive from it and override <see cref="OnSupporterClick"/>.</remarks>
public class LiveSupporterSelect : SubSceneBase
{
    /// <summary>The key of the chosen song's identifier in the parameter bag.</summary>
    public const string LiveIdentiferParamKey = "LiveIdentiferParamKey";

    /// <summary>How long the reload button stays locked after a reload, in seconds.</summary>
    public const float ReloadTime = 10.0f;

    /// <summary>The template of one entry of the list.</summary>
    public const string CellPath = "Default/Prefabs/2DGUI/LivePrepare/LiveSupporterSelectCell";

    /// <summary>The attribute each tab lists, the first all of them.</summary>
    public static readonly IReadOnlyList<LiveAttribute?> ToggleIndexToLiveAttributeMap = [null, LiveAttribute.Attribute1, LiveAttribute.Attribute2, LiveAttribute.Attribute3];

    private const string GuideKeyName = "LiveSupporterSelect";

    private EntryPoint? _entryPointBase;
    private SceneObject? _cellTemplate;
    private List<LiveSupporter?> _noFilterAllAttributeSupporterList = [null];
    private Dictionary<LiveAttribute, List<LiveSupporter?>>? _noFilterAttributeSupportersDict;
    private IScheduleWorker? _reloadScheduler;
    private bool _tabsWired;

    public SceneTitle? SceneTitle { get; set; }

    public LiveInfo? Liveinfo { get; set; }

    public ListViewVertical? ListView { get; set; }

    public SimpleButton? HelpButton { get; set; }

    public SimpleButton? ReloadButton { get; set; }

    public SimpleButton? FilterButton { get; set; }

    /// <summary>On while a filter narrows the list.</summary>
    public SimpleToggle? FilterToggle { get; set; }

    public TolvaneToggleGroup? AttributeToggleGroup { get; set; }

    /// <summary>The four attribute tabs, joined to <see cref="AttributeToggleGroup"/> when the screen is created.</summary>
    public BasicToggle?[] AttributeTabs { get; set; } = [];

    /// <summary>The song and difficulty the step was opened for.</summary>
    public LiveIdentifer? LiveIdentifer { get; private set; }

    /// <summary>The list shown, its last entry the empty one.</summary>
    public IReadOnlyList<LiveSupporter?> SupporterList { get; private set; } = [null];

    /// <summary>The saved filter of the supporter list; none when nothing is saved.</summary>
    public FilterSorterQuery? Query { get; private set; }

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <inheritdoc/>
    public override bool StopBGMRestarterOnLoad => false;

    public static Memory CreateSubSceneParameter(LiveIdentifer identifier)
    {
        var bag = new Memory();
        bag.Set(LiveIdentiferParamKey, identifier);
        return bag;
    }

    public void BindEntryPoint(EntryPoint entryPoint) => _entryPointBase = entryPoint;

    /// <summary>Loads the entry template the list recycles; called while the scene loads.</summary>
    public IAsyncOperation? PreLoadAssets() => _cellTemplate is not null
        ? null
        : AssetLoader.LoadAsync<SceneObjectTemplate>(CellPath, template =>
        {
            _cellTemplate = template.Instantiate(SceneObject.Transform);
            _cellTemplate.SetActive(false);
            if (ListView is { VirtualCellCount: > 0 } list)
            {
                list.RefreshAllCells(_cellTemplate, false);
            }
        });

    /// <summary>Reads the saved filter of the supporter list again.</summary>
    public void InitQuery() => Query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.SupporterSelect);

    /// <inheritdoc/>
    public override void Setup(object? param)
    {
        LiveIdentifer = (param as IMemory)?.Get<LiveIdentifer?>(LiveIdentiferParamKey, null);
        if (LiveIdentifer is { Live: { } live } identifier)
        {
            Liveinfo?.Setup(live.LiveId, identifier.Difficulty, identifier.Category);
        }
    }

    /// <inheritdoc/>
    public override ICompleter? LoadDM() => LiveIdentifer is { } identifier
        ? new Completer(done => LiveSupporterSelectDM.FetchLiveSupporters(identifier, false, (all, table) =>
        {
            Keep(all, table);
            done();
        }))
        : null;

    /// <inheritdoc/>
    public override void OnLoad()
    {
        if (_entryPointBase is { } entryPoint)
        {
            if (!entryPoint.HasLoadedAnySubScene && LiveIdentifer?.Live is { } live)
            {
                Tolvane.Sound.Instance.Stop(SoundCategory.Music, false);
                var cue = GetLiveMusicCueInfo(live.LiveId);
                Tolvane.Sound.Instance.Play(cue);
                BGMRestarter.Reset(cue);
            }

            entryPoint.HasLoadedAnySubScene = true;
        }

        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(LiveSupporterSelectDM.GetSuppoterSelectTitle(), LiveSupporterSelectDM.GetSuppoterSelectMessage());
        SetupAttributeToggle();
        ShowBaseList();
        UpdateFilterToggle();
        UnlockReload();
    }

    /// <summary>Shows a supporter of the list in a recycled cell.</summary>
    public void UpdateCell(object item, int index)
    {
        if (item is SceneObject cell && index >= 0 && index < SupporterList.Count)
        {
            cell.GetComponentInChildren<LiveSupporterSelectCell>(true)?.Setup(SupporterList[index], OnSupporterClick);
        }
    }

    /// <summary>Opens the deck select for the song with the supporter, or without one for the empty entry.</summary>
    public virtual void OnSupporterClick(LiveSupporter? supporter)
    {
        var bag = new Memory();
        bag.Set(LiveDeckSelect.LiveIdentiferParamKey, LiveIdentifer);
        bag.Set(LiveDeckSelect.LiveSupporterParamKey, supporter);
        _entryPointBase?.LoadSubScene(DeckSelectSubScene, bag, true);
    }

    /// <summary>The deck step a chosen supporter leads to.</summary>
    protected virtual SubSceneInfo DeckSelectSubScene => SubSceneInfo.LiveDeckSelect;

    /// <summary>Shows the tabs while rental cards are offered and activates the one of the stored focus.</summary>
    public void SetupAttributeToggle()
    {
        var open = LiveSupporterSelectDM.IsOpenSelectRentalCards();
        AttributeToggleGroup?.SceneObject.SetActive(open);
        if (!open || AttributeToggleGroup is not { } group || LiveIdentifer is not { } identifier)
        {
            return;
        }

        var focus = TutorialMainPlayDM.IsTutorial() ? null : LiveSupporterSelectDM.LoadLiveSupporterAttributeFocus(LiveSupporterSelectDM.AttributeOf(identifier));
        var index = Math.Max(0, ToggleIndexToLiveAttributeMap.ToList().IndexOf(focus));
        if (group.ActiveToggleIndex != index)
        {
            group.SetActive(index);
            OnChangeAttribute(index);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        InitQuery();
        ListView?.OnUpdateCellDelegates.Add(this, nameof(UpdateCell), null, 0);
        ReloadButton?.AddEvent(InputEventType.OnClick, OnClickReload);
        FilterButton?.AddEvent(InputEventType.OnClick, OnClickFilter);
        HelpButton?.AddEvent(InputEventType.OnClick, () => FeatureProviders.OpenSceneGuide(GuideKeyName, GuideScene.SupporterSelectHelpButton, null));
        if (AttributeToggleGroup is { } group && !_tabsWired)
        {
            group.AddClickable([.. AttributeTabs.OfType<BasicToggle>()]);
            group.AddEvent(OnChangeAttribute);
            _tabsWired = true;
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        StopReloadScheduler();
        base.OnFinish();
    }

    private LiveAttribute? ActiveAttribute =>
        AttributeToggleGroup is { ActiveToggleIndex: >= 0 and var index } && index < ToggleIndexToLiveAttributeMap.Count ? ToggleIndexToLiveAttributeMap[index] : null;

    /// <summary>The list before filtering: all supporters, or the active tab's while rental cards are offered.</summary>
    private List<LiveSupporter?> BaseList =>
        LiveSupporterSelectDM.IsOpenSelectRentalCards() && ActiveAttribute is { } attribute && _noFilterAttributeSupportersDict?.GetValueOrDefault(attribute) is { } list
            ? list
            : _noFilterAllAttributeSupporterList;

    private void Keep(List<LiveSupporter?> all, Dictionary<LiveAttribute, List<LiveSupporter?>>? table)
    {
        _noFilterAllAttributeSupporterList = all;
        _noFilterAttributeSupportersDict = table;
    }

    private void OnChangeAttribute(int index)
    {
        ShowBaseList();
        LiveSupporterSelectDM.SaveLiveSupporterAttributeFocus(index < ToggleIndexToLiveAttributeMap.Count ? ToggleIndexToLiveAttributeMap[index] : null);
    }

    private void ShowBaseList()
    {
        var list = BaseList;
        ReloadSupporterList(Query is { } query && LiveIdentifer is { } identifier ? LiveSupporterSelectDM.FilterLiveSupporters(identifier, query, list) : list);
    }

    private void ReloadSupporterList(List<LiveSupporter?> list)
    {
        SupporterList = list;
        if (ListView is not { } view)
        {
            return;
        }

        view.VirtualCellCount = list.Count;
        if (_cellTemplate is not null)
        {
            view.RefreshAllCells(_cellTemplate, false);
        }

        view.ScrollRect.Vertical = !TutorialMainPlayDM.IsTutorial();
    }

    private void UpdateFilterToggle() => FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(FilterSorterScene.SupporterSelect, Query);

    private void OnClickFilter()
    {
        var parameter = Query is { } query
            ? FilterDialogItem.CreateParameter(FilterSorterScene.SupporterSelect, query)
            : FilterDialogItem.CreateParameter(FilterSorterScene.SupporterSelect);
        FilterDialogItem.OpenDialog(parameter, OnCloseFilter);
    }

    private void OnCloseFilter(IMemory? parameter)
    {
        if (parameter?.Get(FilterDialogItem.ShouldFilterParamKey, false) != true || parameter.Get<FilterSorterQuery?>(FilterDialogItem.QueryParamKey, null) is not { } query)
        {
            return;
        }

        Query = query;
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.SupporterSelect, query);
        UpdateFilterToggle();
        ShowBaseList();
    }

    /// <summary>Locks the button for <see cref="ReloadTime"/> and asks for another set of supporters.</summary>
    private void OnClickReload()
    {
        if (LiveIdentifer is not { } identifier)
        {
            return;
        }

        ReloadButton?.Clickable = false;
        StopReloadScheduler();
        _reloadScheduler = Scheduler.DelaySeconds(ReloadTime, UnlockReload);
        Loading.Show(Loading.LoadingType.GuardedText);
        LiveSupporterSelectDM.FetchLiveSupporters(identifier, true, (all, table) =>
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
            Keep(all, table);
            ShowBaseList();
        });
    }

    private void UnlockReload()
    {
        StopReloadScheduler();
        ReloadButton?.Clickable = true;
    }

    private void StopReloadScheduler()
    {
        Scheduler.Stop(_reloadScheduler);
        _reloadScheduler = null;
    }
}

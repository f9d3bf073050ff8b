using Engine;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// The filter dialog's content: one group view per filter group of the scene's dialog model, and the chosen query in the
/// result bag. The sort choice and order pass through as the model carries them.
/// </summary>
/// <remarks>The caller's callback runs after the dialog and its group views are gone; main thread only.</remarks>
public class FilterDialogItem : CommonDialogItemBase
{
    public static readonly string SceneParamKey = "FilterSorterSceneKey";
    public static readonly string QueryParamKey = "FilterSorterQueryKey";
    public static readonly string ShouldFilterParamKey = "FilterSorterShouldFilterParamKey";
    public static readonly string FilterSorterKey = "FilterSorterKey";
    public static readonly string WideFrameKey = "FilterSorterGroupWideFrameKey";
    public static readonly float WideFrameWidth = 320f;

    private const string TitleKey = "ui_View_Common_DialogItem_FilterAndSorter_FilterDialogItem_1";

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _gridGroupTemplate;
    private SceneObject? _listGroupTemplate;
    private SceneObject? _groupGrid;
#pragma warning restore CS0649

    private Attr _dialogAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame;
    private bool _useWideFrame;

    public override Attr Attribute => _dialogAttribute;

    public override string? Title => LocaleDM.GetText("common", TitleKey);

    /// <summary>The dialog model; set by <see cref="Setup"/>.</summary>
    protected FilterSorter? FilterAndSorter { get; set; }

    /// <summary>The view of each group by its kind, from the content's building to the close.</summary>
    protected Dictionary<FilterCondType, IFilterSorterGroupView>? FilterGroupMap { get; set; }

    public static Memory CreateParameter(FilterSorterScene scene) => FilterSorterBags.Scene(scene);

    public static Memory CreateParameter(FilterSorterScene scene, FilterSorter filter) => FilterSorterBags.With(FilterSorterBags.Scene(scene), FilterSorterKey, filter);

    public static Memory CreateParameter(FilterSorterScene scene, FilterSorterQuery query) => FilterSorterBags.With(FilterSorterBags.Scene(scene), QueryParamKey, query);

    /// <summary>Opens the rich dialog; the callback gets the result bag for every close that reports a button, Yes and No alike.</summary>
    public static CommonDialog OpenDialog(IMemory parameter, Action<IMemory?>? callback) =>
        CommonDialog.Open(AssetPath.RichFilterDialogItemPath, parameter, (_, result) => callback.NullSafeInvoke(result));

    /// <summary>The first text view under the children of <paramref name="trans"/>, each searched with its descendants, hidden ones included.</summary>
    public static Sulvex.Components.TextView? GetTitleTextView(SceneObject trans)
    {
        ArgumentNullException.ThrowIfNull(trans);
        foreach (var child in trans.Children)
        {
            if (child.GetComponentInChildren<Sulvex.Components.TextView>(includeInactive: true) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public override void Setup(IMemory? parameter)
    {
        if (parameter?.ContainsKey(FilterSorterKey) == true)
        {
            FilterAndSorter = parameter.Get<FilterSorter>(FilterSorterKey);
            return;
        }

        FilterAndSorter = LoadModel(parameter);
        if (FilterAndSorter.FilterGroups.Sum(group => group.HorizontalCellCount) >= 3)
        {
            _dialogAttribute |= Attr.HorizonLarge;
        }

        _useWideFrame = parameter?.ContainsKey(WideFrameKey) == true && parameter.Get<bool>(WideFrameKey);
        if (_useWideFrame && FilterAndSorter.FilterGroups.Count >= 2)
        {
            throw new InvalidOperationException($"WideFrame expected single groups, filter/sorter has {FilterAndSorter.FilterGroups.Count} groups.");
        }

        RebuildCommonParts();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        SetupContent();
    }

    public override void OnClose()
    {
        if (FilterGroupMap is { } map)
        {
            foreach (var view in map.Values)
            {
                view.Close();
            }
        }

        FilterGroupMap = null;
    }

    public override void OnYes()
    {
        Parameter = FilterSorterBags.Yes(CreateFilterSorterQuery());
        base.OnYes();
    }

    public override void OnNo()
    {
        Parameter = FilterSorterBags.No();
        base.OnNo();
    }

    /// <summary>Builds the group views; run when the dialog opens.</summary>
    public virtual void SetupContent()
    {
        if (FilterAndSorter?.FilterGroups is not { } groups)
        {
            return;
        }

        FilterGroupMap = [];
        foreach (var group in groups)
        {
            var copy = SceneObject.Instantiate(group.HorizontalCellCount >= 2 ? _gridGroupTemplate! : _listGroupTemplate!, _groupGrid);
            copy.SetActive(true);
            if (GetTitleTextView(copy) is { } title)
            {
                title.Text = FilterSorterDM.GetFrameTitle(group.CondType) ?? string.Empty;
                Scheduler.DelayFrame(() => FitTitle(title), Scheduler.WorkerLifeTime.Default);
            }

            var view = copy.GetComponent<IFilterSorterGroupView>()!;
            view.Setup(group, true, false);
            AddGroupView(group, view);
            if (_useWideFrame)
            {
                view.SetFrameWidth(WideFrameWidth);
            }
        }
    }

    /// <summary>The chosen query: each group's chosen conditions by its kind, and the model's sort choice and order.</summary>
    public FilterSorterQuery CreateFilterSorterQuery()
    {
        var filters = GetFilterQuery();
        if (FilterAndSorter?.SorterGroup is not { } sorter)
        {
            return new FilterSorterQuery(filters, null, SortOrder.Asc);
        }

        return new FilterSorterQuery(filters, sorter.CondList.FirstOrDefault(choice => choice.IsSelected), sorter.Order);
    }

    public Dictionary<FilterCondType, List<IFilterSorterCondition>> GetFilterQuery()
    {
        var filters = new Dictionary<FilterCondType, List<IFilterSorterCondition>>();
        foreach (var group in FilterAndSorter?.FilterGroups ?? [])
        {
            if (FilterGroupMap?.TryGetValue(group.CondType, out var view) == true)
            {
                filters[group.CondType] = view.GetToggleConditions();
            }
        }

        return filters;
    }

    /// <summary>The model of the bag's scene and query (the scene's current query when the bag has none).</summary>
    protected static FilterSorter LoadModel(IMemory? parameter)
    {
        var scene = parameter?.Get<FilterSorterScene>(SceneParamKey) ?? default;
        return FilterSorterDM.GetFilterSorter(scene, FilterSorterBags.Query(parameter));
    }

    /// <summary>Enters the group's view under its kind; a second group of a kind is reported and its view closed, the first kept.</summary>
    protected void AddGroupView(Tolvane.DM.FilterGroup group, IFilterSorterGroupView view)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentNullException.ThrowIfNull(view);
        if (FilterGroupMap!.TryAdd(group.CondType, view))
        {
            return;
        }

        TnLogger.Error($"The filter dialog has a second group of the kind {group.CondType}; it is left out.");
        view.Close();
        ((Component)view).SceneObject.Destroy();
    }

    private void FitTitle(Sulvex.Components.TextView title)
    {
        if (!SceneObject.IsAlive(SceneObject) || !SceneObject.IsAlive(title.SceneObject) || title.SceneObject.Parent is not { } parent)
        {
            return;
        }

        parent.GetComponent<Engine.UI.ContentSizeFitter>()?.Enabled = true;
        parent.GetComponent<Engine.UI.HorizontalLayoutGroup>()?.Enabled = true;
    }
}

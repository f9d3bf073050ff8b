/*
 * Edits the sort key and direction of a query and hands the result back through the dialog's
 * Parameter bag. Setup loads the scene's model and fixes the frame flags, OnOpen builds the
 * controls from that model, and OnYes turns their state into a new query. _filterAndSorter carries
 * the model through these steps, while _sorterGroup is held only from SetupContent to OnClose, so
 * the query has to be built before the close.
 */
using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>The sort dialog's content: the scene's sort keys as one choice and an ascending switch; the filters pass through unchanged.</summary>
/// <remarks>A scene without sort rows builds no key group and returns no sort key; main thread only.</remarks>
public sealed class SorterDialogItem : CommonDialogItemBase
{
    public static readonly string SceneParamKey = "FilterSorterSceneKey";
    public static readonly string QueryParamKey = "FilterSorterQueryKey";
    public static readonly string ShouldFilterParamKey = "FilterSorterShouldFilterParamKey";
    public static readonly int ContentBoardPaddingTop = 60;
    public static readonly int ContentBoardPaddingBottom = 62;
    public static readonly float HorizontalTwoWidth = 510f;
    public static readonly float HorizontalThreeWidth = 760f;

    private const string TitleKey = "ui_View_Common_DialogItem_FilterAndSorter_SorterDialogItem_1";

#pragma warning disable CS0649 // Set by the template.
    private SceneObject? _gridGroup;
    private ToggleSwitch? _switchToggle;
#pragma warning restore CS0649

    private FilterSorter? _filterAndSorter;
    private IFilterSorterGroupView? _sorterGroup;
    private Attr _dialogAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame;

    public override Attr Attribute => _dialogAttribute;

    public override string? Title => LocaleDM.GetText("common", TitleKey);

    public static Memory CreateParameter(FilterSorterScene scene) => FilterSorterBags.Scene(scene);

    public static Memory CreateParameter(FilterSorterScene scene, FilterSorterQuery query) => FilterSorterBags.With(FilterSorterBags.Scene(scene), QueryParamKey, query);

    /// <summary>Opens the dialog; the callback gets the result bag for every close that reports a button.</summary>
    public static CommonDialog OpenDialog(IMemory parameter, Action<IMemory?>? callback) =>
        CommonDialog.Open(AssetPath.SorterDialogItemPath, parameter, (_, result) => callback.NullSafeInvoke(result));

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        var scene = parameter?.Get<FilterSorterScene>(SceneParamKey) ?? default;
        _filterAndSorter = FilterSorterDM.GetFilterSorter(scene, FilterSorterBags.Query(parameter));
        // Three or more columns take the wide dialog; without a sorter group the comparison with
        // null is false. The flag is added before RebuildCommonParts runs.
        if (_filterAndSorter.SorterGroup?.HorizontalCellCount >= 3)
        {
            _dialogAttribute |= Attr.HorizonLarge;
        }

        if (scene == FilterSorterScene.ContentBoardList && _gridGroup?.GetComponent<GridLayoutGroup>() is { } grid)
        {
            // The with expression changes a copy that keeps the left and right padding, so the
            // copy must be assigned back.
            grid.Padding = grid.Padding with { Top = ContentBoardPaddingTop, Bottom = ContentBoardPaddingBottom };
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
        base.OnClose();
        _sorterGroup?.Close();
        _sorterGroup = null;
    }

    public override void OnYes()
    {
        // The result is stored before the base handler runs and while _sorterGroup is still held;
        // after OnClose the query would have no sort key.
        Parameter = FilterSorterBags.Yes(CreateFilterSorterQuery());
        base.OnYes();
    }

    public override void OnNo()
    {
        Parameter = FilterSorterBags.No();
        base.OnNo();
    }

    /// <summary>Builds the key group and sets the switch before listening to it, so opening plays no cue.</summary>
    public void SetupContent()
    {
        if (_filterAndSorter?.SorterGroup is not { } sorter || _gridGroup is null)
        {
            return;
        }

        _gridGroup.SetActive(true);
        // The grid object must carry an IFilterSorterGroupView, or the Setup call below fails on
        // null.
        _sorterGroup = _gridGroup.GetComponent<IFilterSorterGroupView>()!;
        _sorterGroup.Setup(sorter, true, false);
        // Two columns get a minimum width of 510 and three or more get 760; a single column keeps
        // the template's width.
        if (sorter.HorizontalCellCount >= 2 && _gridGroup.GetComponent<LayoutElement>() is { } element)
        {
            element.MinWidth = sorter.HorizontalCellCount == 2 ? HorizontalTwoWidth : HorizontalThreeWidth;
        }

        if (_switchToggle is not null)
        {
            _switchToggle.IsOn = sorter.Order == SortOrder.Asc;
            _switchToggle.AddEvent(OnValueChangedSwitchToggle);
        }
    }

    /// <summary>
    /// Filters are read from the model's IsSelected, as this dialog builds toggles only for the
    /// sort keys. A group with nothing selected still gets an entry with an empty list, and of two
    /// groups sharing a CondType the later one's choices would stay.
    /// </summary>
    public FilterSorterQuery CreateFilterSorterQuery()
    {
        var filters = new Dictionary<FilterCondType, List<IFilterSorterCondition>>();
        foreach (var group in _filterAndSorter?.FilterGroups ?? [])
        {
            filters[group.CondType] = [.. group.CondList.Where(choice => choice.IsSelected)];
        }

        var sorter = _sorterGroup?.GetToggleConditions().FirstOrDefault();
        // Mirrors SetupContent, where Asc turns the switch on, so the two must change together.
        // Without a switch the order is descending.
        return new FilterSorterQuery(filters, sorter, _switchToggle?.IsOn == true ? SortOrder.Asc : SortOrder.Desc);
    }

    /// <summary>
    /// Stores nothing, as the switch itself is read when the query is built.
    /// </summary>
    public void OnValueChangedSwitchToggle(bool isOnToggle) => DialogSound.Play(SoundDM.GetCueInfo(SoundEvent.SortDialogOnoff));
}

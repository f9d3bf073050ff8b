using Engine;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Common.Dialog;

/// <summary>
/// The event-story chapters' filter dialog: a tab of the ordinary groups and a tab of the series accordion. It returns
/// the base dialog's query, the series under its own kind.
/// </summary>
public sealed class StoryEventFilterDialogItem : FilterDialogItem
{
    private const string ResetTextKey = "ui_View_Common_DialogItem_FilterAndSorter_SorterDialogItem_2";
    private const float TabFrameHeight = 400f;

#pragma warning disable CS0649 // Set by the template.
    private FilterGroup? _groupFactoryTemplate;
    private FilterGroup? _shortWidthGroupFactoryTemplate;
    private FilterGroup? _seriesFactoryTemplate;
    private RectTransform[] _groupParent = [];
    private RectTransform[] _viewFrame = [];
    private ToggleGroup? _tabGroup;
    private RectTransform? _dialogBigRectSize;
#pragma warning restore CS0649

    // Set-up always takes the big preset; the small one's flags still choose the short-width groups.
    private readonly Attr _dialogSmallAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.HorizonLarge;
    private readonly Attr _dialogBigAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.WhiteCustomButton | Attr.MaxLarge;

    // The big preset, which set-up applies and the template is laid out for.
    private Attr _dialogAttribute = Attr.YesButton | Attr.NoButton | Attr.YellowFrame | Attr.WhiteCustomButton | Attr.MaxLarge;

    public override Attr Attribute => _dialogAttribute;

    public override string? WhiteCustomButtonText => LocaleDM.GetText("common", ResetTextKey);

    public override SoundCueInfo? WhiteCustomButtonSE => SoundDM.GetCueInfo(SoundEvent.CommonCancel);

    /// <summary>Opens the dialog over the chapters; the callback gets the result bag for Yes and No alike.</summary>
    public static new CommonDialog OpenDialog(IMemory parameter, Action<IMemory?>? callback) =>
        CommonDialog.Open(AssetPath.EventStoryFilterDialogItemPath, parameter, (_, result) => callback.NullSafeInvoke(result));

    public override void Setup(IMemory? parameter)
    {
        SetFrameSize(_dialogBigRectSize, _dialogBigAttribute);
        if (parameter?.ContainsKey(FilterSorterKey) == true)
        {
            FilterAndSorter = parameter.Get<FilterSorter>(FilterSorterKey);
            return;
        }

        FilterAndSorter = LoadModel(parameter);
        if (_viewFrame.Length > 0)
        {
            _viewFrame[0].SceneObject.SetActive(true);
        }

        RebuildCommonParts();
    }

    /// <summary>Keeps the flags; every tab frame takes the size's width and a fixed height.</summary>
    public void SetFrameSize(RectTransform? rectSize, Attr attribute)
    {
        _dialogAttribute = attribute;
        foreach (var frame in _viewFrame)
        {
            frame.SizeDelta = new System.Numerics.Vector2(rectSize?.SizeDelta.X ?? 0f, TabFrameHeight);
        }
    }

    public override void SetupContent()
    {
        if (FilterAndSorter?.FilterGroups is not { Count: > 0 } groups)
        {
            return;
        }

        FilterGroupMap = [];
        var isShortWidth = _dialogAttribute == _dialogSmallAttribute;
        foreach (var group in groups)
        {
            var isSeries = group.CondType == FilterCondType.StortEventSeries;
            var template = isShortWidth ? _shortWidthGroupFactoryTemplate! : isSeries ? _seriesFactoryTemplate! : _groupFactoryTemplate!;
            var copy = SceneObject.Instantiate(template.SceneObject, _groupParent[isSeries ? 1 : 0].SceneObject);
            copy.SetActive(true);
            var view = copy.GetComponent<FilterGroup>()!;
            view.Setup(group, true, isShortWidth);
            if (isSeries)
            {
                copy.SetActive(false);
            }

            AddGroupView(group, view);
        }
    }

    /// <summary>Resets the groups of the tab shown: the series on the series tab, every other group on the filter tab.</summary>
    public override void OnWhiteCustom()
    {
        var tab = _tabGroup?.ActiveToggleIndex ?? -1;
        if (tab is not (0 or 1) || FilterGroupMap is not { } map)
        {
            return;
        }

        foreach (var (kind, view) in map)
        {
            if ((kind == FilterCondType.StortEventSeries) == (tab == 1))
            {
                view.Reset();
            }
        }
    }

    public void OnActiveTabChanged(int index)
    {
        if (index is not (0 or 1) || _viewFrame.Length < 2)
        {
            return;
        }

        _viewFrame[0].SceneObject.SetActive(index == 0);
        _viewFrame[1].SceneObject.SetActive(index == 1);
    }

    /// <summary>Builds the groups with both tabs live, so the series accordion is awake when it fills, then shows the filter tab.</summary>
    public override void OnOpen()
    {
        base.OnOpen();
        _tabGroup?.SetActive(0);
    }

    /// <summary>Joins the tab toggles under the tab group, each tapped on by its button.</summary>
    protected override void OnAwake()
    {
        base.OnAwake();
        if (_tabGroup is not { } tabs)
        {
            return;
        }

        tabs.AddEvent(OnActiveTabChanged);
        foreach (var tab in tabs.SceneObject.GetComponentsInChildren<BasicToggle>(includeInactive: true))
        {
            tabs.Add(tab, _ => { });
            tab.GetComponent<ButtonBase>()?.AddEvent(InputEventType.OnClick, () => tab.IsOn = true);
        }
    }
}

using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.AsyncRunner;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.PresentBox;

/// <summary>
/// The present box: one page of the player's waiting presents with their check boxes, receiving the checked ones,
/// the category filter, the order, the pager and the receive history.
/// </summary>
/// <remarks>
/// Main thread only. Every opening fetches the box; an opening query another screen passes is used but saved only
/// when the player changes the filter or the order. Check marks live in the page and go with it.
/// </remarks>
public sealed partial class PresentBoxDialogItem : CommonDialogItemBase
{
    public const string OpenFilterKey = "OpenFilterKey";

    private const string AfterExtraMissionSubScene = "AfterExtraMissionSelectableReward";

    private static readonly Attr ResultAttribute = Attr.HorizonLarge | Attr.YesButton;

    private PresentBoxDM.PresentBox? _presentBox;
    private bool _hasCellTemplate;
    private float _storedScrollPositionY;

    public SimpleButton? FilterButton { get; set; }

    public SimpleToggle? FilterToggle { get; set; }

    public SimpleButton? SorterButton { get; set; }

    /// <summary>The order's arrow, mirrored for the ascending order.</summary>
    public Transform? SortOrderIcon { get; set; }

    public Label? SorterButtonLabel { get; set; }

    public SimpleButton? AllCheckButton { get; set; }

    public SimpleToggle? AllCheckToggle { get; set; }

    public SimpleButton? ReceiveButton { get; set; }

    public Label? UnreceivedCountLabel { get; set; }

    public Pager? Pager { get; set; }

    public TolvaneScrollList? ScrollList { get; set; }

    /// <summary>The list's scroll area; the list's own when the layout sets none.</summary>
    public ScrollRect? ScrollRect { get; set; }

    /// <summary>The list's header line: the alert of a box near its capacity.</summary>
    public SceneObject? AlertHeader { get; set; }

    public Label? EmptyLabel { get; set; }

    public SimpleButton? LogButton { get; set; }

    public override Attr Attribute => Attr.HorizonExLarge | Attr.CloseButton;

    public override string? Title => PresentBoxDM.GetPresentBoxTitleText();

    /// <summary>The query the page is built with: the opening one, else the box's saved one once the page arrived.</summary>
    public FilterSorterQuery? Query { get; private set; }

    /// <summary>The page shown; setting it shows it, with the alert line when the box passes its threshold.</summary>
    public PresentBoxDM.PresentBox? PresentBox
    {
        get => _presentBox;
        set
        {
            _presentBox = value;
            if (value is not null)
            {
                Refresh(PresentBoxDM.IsShowAlertUnreceivedCount(value));
            }
        }
    }

    /// <summary>The bag that opens the box narrowed by <paramref name="query"/>.</summary>
    public static Memory CreateParameter(FilterSorterQuery? query)
    {
        var bag = new Memory();
        bag.Set(OpenFilterKey, query);
        return bag;
    }

    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        Query = parameter?.Get<FilterSorterQuery?>(OpenFilterKey);
    }

    public override ICompleter? LoadDM() => new Completer(done => PresentBoxDM.RefreshPresentBox(
        box =>
        {
            PresentBox = box;
            Query ??= FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.PresentBox);
            ShowQuery();
            done();
        },
        Query));

    public override IAsyncOperation? LoadAssets() =>
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.PresentBoxDialogItemContentPath, template =>
        {
            if (ScrollList is not { } list)
            {
                return;
            }

            list.CellPrefab = template.Instantiate(list.Transform);
            list.CellPrefab.SetActive(false);
            _hasCellTemplate = true;
            PresentBox = _presentBox;
        });

    /// <inheritdoc/>
    /// <remarks>Popups the received presents earned for the home show first, after the home's count is fetched again.</remarks>
    public override void OnCloseButton()
    {
        var home = SubSceneInfo.Home;
        if (!FeatureProviders.HasPopups(home.SceneName, home.SubSceneName) && !FeatureProviders.HasPopups(home.SceneName, AfterExtraMissionSubScene))
        {
            base.OnCloseButton();
            return;
        }

        Loading.Show(Loading.LoadingType.GuardedText);
        HomeDM.FetchPresentCount(() =>
        {
            Loading.Hide(Loading.LoadingType.GuardedText);
            FeatureProviders.PushPopupsThenSelectableRewards(home.SceneName, home.SubSceneName, null);
            base.OnCloseButton();
        });
    }

    public override void OnClose()
    {
        base.OnClose();
        ScrollList?.ClearAllCells(true);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        FilterButton?.AddEvent(InputEventType.OnClick, OnFilter);
        SorterButton?.AddEvent(InputEventType.OnClick, OnSorter);
        ReceiveButton?.AddEvent(InputEventType.OnClick, OnReceive);
        AllCheckButton?.AddEvent(InputEventType.OnClick, OnAllCheck);
        LogButton?.AddEvent(InputEventType.OnClick, OnHistory);
        Pager?.Setup(OnPageChange, 1, 1);
        ScrollRect ??= ScrollList?.SceneObject.GetComponent<ScrollRect>();
    }

    private void Refresh(bool showAlert)
    {
        if (_presentBox is not { } box)
        {
            return;
        }

        AlertHeader?.SetActive(showAlert);
        Pager?.SetPage(box.CurrentPage, box.PageCount);
        if (_hasCellTemplate && ScrollList is { } list)
        {
            var adaptors = CellAdaptor<PresentBoxDM.PresentDecoretor>.CreateAdaptorList(box.Presents);
            foreach (var adaptor in adaptors)
            {
                adaptor.UpdateCellClickEvent(() => OnCheck(adaptor.ValueObject));
            }

            list.BindAdaptors(adaptors);
            list.JumpByIndex(0);
        }

        UnreceivedCountLabel?.Text = PresentBoxDM.GetPresentCountAndMaxText(box.UnreceivedCount, MConstant.MaxPresentsCount);
        var empty = box.UnreceivedCount == 0 || box.Presents.Count == 0;
        AllCheckButton?.Clickable = !empty;
        EmptyLabel?.SceneObject.SetActive(empty);
        EmptyLabel?.Text = box.UnreceivedCount == 0 ? PresentBoxDM.GetPresentBoxEmptyText() : PresentBoxDM.GetPresentBoxEmptyFromFilterText();
        RefreshChecks(false);
    }

    /// <summary>Redraws the cells and sets the receive button and the all-check toggle by the page's checks.</summary>
    private void RefreshChecks(bool keepScrollPosition)
    {
        if (keepScrollPosition && ScrollRect is { } scroll)
        {
            _storedScrollPositionY = scroll.VerticalNormalizedPosition;
        }

        ScrollList?.RefreshAllCells();
        var presents = _presentBox?.Presents ?? [];
        var checkedCount = presents.Count(present => present.IsReceive);
        ReceiveButton?.Clickable = checkedCount > 0;
        AllCheckToggle?.IsOn = checkedCount > 0 && checkedCount == presents.Count;
        if (keepScrollPosition && ScrollRect is { } restored)
        {
            restored.VerticalNormalizedPosition = _storedScrollPositionY;
        }
    }

    private void OnCheck(PresentBoxDM.PresentDecoretor present)
    {
        present.IsReceive = !present.IsReceive;
        PlayCheck(present.IsReceive);
        RefreshChecks(true);
    }

    private void OnAllCheck()
    {
        var check = AllCheckToggle?.IsOn != true;
        PlayCheck(check);
        foreach (var present in _presentBox?.Presents ?? [])
        {
            present.IsReceive = check;
        }

        RefreshChecks(true);
    }

    private static void PlayCheck(bool isChecked) => Sound.Instance.Play(SoundDM.GetCueInfo(PresentBoxDM.GetCheckSE(isChecked)));

    private void OnPageChange()
    {
        if (_presentBox is { } box && Pager is { } pager)
        {
            PresentBoxDM.MovePage(box, pager.CurrentPage, page => PresentBox = page);
        }
    }

    private void OnHistory() =>
        CommonDialog.Open(AssetPath.HistoryDetailDialogItemPath, HistoryDetailDialogItem.CreateParameter(HistoryType.PresentReceive));

    private void OnFilter() => FilterDialogItem.OpenDialog(
        FilterDialogItem.CreateParameter(FilterSorterScene.PresentBox, Query ?? FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.PresentBox)),
        result =>
        {
            if (result?.Get(FilterDialogItem.ShouldFilterParamKey, false) == true && result.Get<FilterSorterQuery?>(FilterDialogItem.QueryParamKey, null) is { } query)
            {
                UseQuery(query);
            }
        });

    private void OnSorter()
    {
        var current = Query ?? FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.PresentBox);
        UseQuery(new FilterSorterQuery(current.Filters, current.Sorter, current.Order == SortOrder.Asc ? SortOrder.Desc : SortOrder.Asc));
    }

    /// <summary>Keeps and saves the query, shows it and builds its first page.</summary>
    private void UseQuery(FilterSorterQuery query)
    {
        Query = query;
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.PresentBox, query);
        ShowQuery();
        PresentBoxDM.FilterPresentBox(query, page => PresentBox = page);
    }

    private void ShowQuery()
    {
        if (Query is not { } query)
        {
            return;
        }

        FilterToggle?.IsOn = FilterSorterDM.CheckFiltering(FilterSorterScene.PresentBox, query);
        if (SortOrderIcon is { } icon)
        {
            var scale = icon.LocalScale;
            icon.LocalScale = scale with { X = query.Order == SortOrder.Desc ? 1f : -1f };
        }

        SorterButtonLabel?.Text = PresentBoxDM.GetPresentBoxSortText(query.Order == SortOrder.Asc);
    }
}

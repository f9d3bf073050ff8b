using System.Globalization;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;

namespace Tolvane.View.MemorialBangleShop;

/// <summary>
/// The bangle shop: the points held and their last valid moment, a card tab with its filter and sort and an other-goods
/// tab, each a list of exchange cells; an exchange goes through its confirmation, then its result or refusal, and
/// reloads the list.
/// </summary>
/// <remarks>
/// Main thread only. Every tab change and exchange outcome fetches from the server; a filter or sort change refilters
/// the cached list. After an exchange the list stays where it was scrolled; any other reload starts at the top.
/// </remarks>
public sealed class MemorialBangleShopDialogItem : FullScreenDialogItemBase
{
    public const float RefreshPeriodIntervalSeconds = 1.0f;
    public const int CardTabIndex = 0;
    public const int OtherTabIndex = 1;

    /// <summary>The parameter key of the product category the shop opens on.</summary>
    public const string MemorialBangleShopProductCategoryKey = "MemorialBangleShopProductCategoryKey";

    [NonSerialized]
    private IScheduleWorker? _updatingPeriodWorker;

    [NonSerialized]
    private float _storedScrollPositionY;

    public TolvaneScrollList? CardListView { get; set; }

    public ScrollRect? CardListScrollRect { get; set; }

    public TolvaneScrollList? ItemListView { get; set; }

    public ScrollRect? ItemListScrollRect { get; set; }

    /// <summary>Shown while the list is empty.</summary>
    public Label? MessageText { get; set; }

    public TextView? ExchangeMoneyTitleText { get; set; }

    public TextView? ExchangeMoneyText { get; set; }

    public TextView? ExchangeMoneyPeriodTitleText { get; set; }

    public TextView? ExchangeMoneyPeriodText { get; set; }

    /// <summary>The card tab's filter and sort buttons.</summary>
    public CardListControlButton? CardListControlButton { get; set; }

    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles, cards first; they join the group on waking.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public MemorialBangleShopProductCategory CurrentCategory { get; private set; } = MemorialBangleShopProductCategory.Card;

    public MemorialBangleShopProductCategory InitCategory { get; private set; } = MemorialBangleShopProductCategory.Card;

    public FilterSorterQuery? CurrentFilterSorterQuery { get; private set; }

    public override bool IsSceneTitleStyle => true;

    public override string Title => MemorialBangleShopDM.ShopDialogTitle;

    public override string Description => MemorialBangleShopDM.ShopDialogDescription;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures for the shop, so the frame shows its plain backdrop.</summary>
    public override BackgroundTheme? BackgroundTheme => null;

    /// <summary>The shop's parameter: the product category it opens on.</summary>
    public static Memory CreateParameter(MemorialBangleShopProductCategory category)
    {
        var bag = new Memory();
        bag.Set(MemorialBangleShopProductCategoryKey, category);
        return bag;
    }

    /// <summary>The category of a tab.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is neither tab's.</exception>
    public static MemorialBangleShopProductCategory Category(int tabIndex) => tabIndex switch
    {
        CardTabIndex => MemorialBangleShopProductCategory.Card,
        OtherTabIndex => MemorialBangleShopProductCategory.Other,
        _ => throw new ArgumentOutOfRangeException(nameof(tabIndex), tabIndex, "The bangle shop has a card tab and an other-goods tab only."),
    };

    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        CardListView?.LoadCellPrefab(AssetPath.MemorialBangleShopItemForCardPath, CardListView.Transform),
        ItemListView?.LoadCellPrefab(AssetPath.MemorialBangleShopItemForItemPath, ItemListView.Transform),
    ]);

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        ExchangeMoneyTitleText?.Text = MemorialBangleShopDM.ExchangeMoneyTitle;
        ExchangeMoneyPeriodTitleText?.Text = MemorialBangleShopDM.ExchangeMoneyPeriodTitle;
        InitCategory = parameter is not null && parameter.TryGet<MemorialBangleShopProductCategory>(MemorialBangleShopProductCategoryKey, out var category)
            ? category
            : MemorialBangleShopProductCategory.Card;
    }

    public override void OnOpen()
    {
        CurrentCategory = InitCategory;
        // The start tab is set before the listener joins, so it raises no reload of its own.
        TabGroup?.SetActive(InitCategory == MemorialBangleShopProductCategory.Other ? OtherTabIndex : CardTabIndex);
        TabGroup?.AddEvent(OnActiveTabChanged);
        var query = CurrentFilterSorterQuery = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.MemorialBangleShopCardList);
        CardListControlButton?.Initialize(FilterSorterScene.MemorialBangleShopCardList, query, OnCloseCardFilterSorterDialog, null);
        UpdateShopView(false, false);
        _updatingPeriodWorker = Scheduler.Schedule(RefreshPeriodIntervalSeconds, UpdateExchangeMoneyPeriod);
    }

    public override void OnClose()
    {
        Scheduler.Stop(_updatingPeriodWorker);
        _updatingPeriodWorker = null;
    }

    /// <summary>Shows the tab of the index; another tab than the one shown fetches its category.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index is neither tab's.</exception>
    public void OnActiveTabChanged(int index)
    {
        var category = Category(index);
        if (category == CurrentCategory)
        {
            return;
        }

        CurrentCategory = category;
        var cards = category == MemorialBangleShopProductCategory.Card;
        CardListControlButton?.SetVisibleFilterButton(cards);
        CardListControlButton?.SetVisibleSortButton(cards);
        UpdateShopView(false, false);
    }

    /// <summary>Refilters and resorts the cached card list with the query, sending nothing.</summary>
    public void OnCloseCardFilterSorterDialog(FilterSorterQuery query)
    {
        CurrentFilterSorterQuery = query;
        UpdateShopView(false, true);
    }

    /// <summary>Checks the cell's product and opens the confirmation it needs, or the shortage.</summary>
    public void OnClickExchangeButton(CellAdaptor<MemorialBangleShopCellInfo> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var product = adaptor.ValueObject.Product;
        MemorialBangleShopDM.CheckProduct(
            product,
            () => MemorialBangleShopPurchaseCardDialogItem.Open(product, () => Exchange(product, 1)),
            () => MemorialBangleShopPurchaseAcquiredCardDialogItem.Open(product, () => Exchange(product, 1)),
            () => MemorialBangleShopPurchaseItemDialogItem.Open(product, amount => Exchange(product, amount)),
            message => ShopPurchaseFailureDialogItem.Open(message));
    }

    /// <summary>The balance, its period and the list of the tab shown; after an exchange the list keeps its scroll.</summary>
    public void UpdateShopView(bool isBought, bool isUpdateFromFilterSorter)
    {
        ExchangeMoneyText?.Text = MemorialBangleShopDM.GetExchangeMoney().ToString(CultureInfo.InvariantCulture);
        UpdateExchangeMoneyPeriod();
        Loading.Show(Loading.LoadingType.Guarded);
        var category = CurrentCategory;
        var query = category == MemorialBangleShopProductCategory.Card ? CurrentFilterSorterQuery : null;
        MemorialBangleShopDM.FetchProductList(isUpdateFromFilterSorter, category, query, products =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            if (!IsDestroyed)
            {
                ShowProducts(products, category, isBought);
            }
        });
    }

    private static MemorialBangleShopCellInfo CellInfo(MemorialBangleShopProduct product) =>
        // A product whose first content names no item shows no held amount.
        new(product, product.FirstContent is { ItemType: { } type, ItemId: { } id } ? MemorialBangleShopDM.GetUserItemAmount(type, id) : null);

    private void ShowProducts(List<MemorialBangleShopProduct> products, MemorialBangleShopProductCategory category, bool isBought)
    {
        var (list, scroll) = Views(category);
        if (isBought)
        {
            _storedScrollPositionY = scroll?.VerticalNormalizedPosition ?? 0f;
        }
        else
        {
            CardListView?.BindAdaptors(new List<CellAdaptor<MemorialBangleShopCellInfo>>());
            ItemListView?.BindAdaptors(new List<CellAdaptor<MemorialBangleShopCellInfo>>());
            CardListView?.SceneObject.SetActive(category == MemorialBangleShopProductCategory.Card);
            ItemListView?.SceneObject.SetActive(category == MemorialBangleShopProductCategory.Other);
        }

        MessageText?.SceneObject.SetActive(products.Count == 0);
        list?.BindAdaptors(CellAdaptor<MemorialBangleShopCellInfo>.CreateAdaptorList(products.Select(CellInfo), OnClickExchangeButton));
        if (isBought)
        {
            scroll?.VerticalNormalizedPosition = _storedScrollPositionY;
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The category is neither tab's.</exception>
    private (TolvaneScrollList? List, ScrollRect? Scroll) Views(MemorialBangleShopProductCategory category) => category switch
    {
        MemorialBangleShopProductCategory.Card => (CardListView, CardListScrollRect),
        MemorialBangleShopProductCategory.Other => (ItemListView, ItemListScrollRect),
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "The bangle shop lists cards and other goods only."),
    };

    private void UpdateExchangeMoneyPeriod() => ExchangeMoneyPeriodText?.Text = MemorialBangleShopDM.GetExchangeMoneyPeriod();

    private void Exchange(MemorialBangleShopProduct product, int count) =>
        MemorialBangleShopDM.BulkBuy(
            count,
            product,
            message => ShopPurchaseResultDialogItem.Open(message, () => UpdateShopView(true, false)),
            error => MessageDialog.Open(MemorialBangleShopDM.GetPurchaseErrorTitle(error), MemorialBangleShopDM.GetPurchaseErrorMessage(error), (_, _) => UpdateShopView(false, false)));

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        TabGroup?.AddTabs(Tabs);
    }
}

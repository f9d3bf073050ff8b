using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Settings;
using Tolvane.View.Shop;

namespace Tolvane.View.ItemShop;

/// <summary>
/// The item shop: four tabs (backgrounds, suits, pieces, other) over a tile list of product cells, the medals and pieces
/// held or, on the suit tab, the suit tickets and the filter and sort pair, and the buttons to the item list and the
/// medal exchange.
/// </summary>
/// <remarks>Main thread only. Every tab change, filter, purchase outcome and opening reloads the list; nothing is cached.</remarks>
public sealed class MedalShopDialogItem : FullScreenDialogItemBase, IObservable
{
    public const string ProductCategoryKey = "ProductCategoryKey";
    public const string CallbackKey = "CallbackKey";

    [NonSerialized]
    private Action<bool>? _purchaseCallback;

    [NonSerialized]
    private FilterSorterQuery? _suitQuery;

    [NonSerialized]
    private Dictionary<ObserveType, Action<bool?>?>? _onNotified;

    public TolvaneToggleGroup? TabGroup { get; set; }

    /// <summary>The tabs' toggles in category order; they join the group at set-up.</summary>
    public BasicToggle[] Tabs { get; set; } = [];

    public TolvaneTileList? ListView { get; set; }

    public SceneObject? Medals { get; set; }

    public SceneObject? Tickets { get; set; }

    public ItemShopSuitListControlButton? FilterSorterButton { get; set; }

    public Label? PremierMedalLabel { get; set; }

    public Label? GoldMedalLabel { get; set; }

    public Label? SilverMedalLabel { get; set; }

    public Label? MicPiece { get; set; }

    public Label? FreePremiereSuitTicket { get; set; }

    public Label? BillingPremiereSuitTicket { get; set; }

    public Label? SpecialSuitTicket { get; set; }

    /// <summary>Shown when the tab has no products.</summary>
    public Label? MessageText { get; set; }

    public SimpleButton? MedalExchangePlaceButton { get; set; }

    public SimpleButton? UserItemListButton { get; set; }

    public MedalProductCategory ProductCategory { get; private set; } = MedalProductCategory.Background;

    public override bool IsSceneTitleStyle => true;

    public override string Title => ItemShopDM.Text("ui_View_Shop_MedalShopDialogItem_1");

    public override string Description => ItemShopDM.DialogDescriptionText;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the demo content carries no background pictures for the shop, so the frame shows its plain backdrop.</summary>
    public override BackgroundTheme? BackgroundTheme => null;

    public IReadOnlyDictionary<ObserveType, Action<bool?>?>? OnNotified => _onNotified;

    public static Memory CreateParameter(MedalProductCategory category, Action<bool>? callback)
    {
        var bag = new Memory();
        bag.Set(ProductCategoryKey, category);
        bag.Set(CallbackKey, callback);
        return bag;
    }

    /// <summary>The tab of a category: Background 0 to Other 3; a category outside Suit to Other opens the background tab.</summary>
    public static int TabIndex(MedalProductCategory category) => category is >= MedalProductCategory.Suit and <= MedalProductCategory.Other ? (int)category - 1 : 0;

    /// <summary>The category of a tab; an index outside 1 to 3 is the background tab.</summary>
    public static MedalProductCategory Category(int index) => index is >= 1 and <= 3 ? (MedalProductCategory)(index + 1) : MedalProductCategory.Background;

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        ProductCategory = parameter is not null && parameter.TryGet<MedalProductCategory>(ProductCategoryKey, out var category) ? category : MedalProductCategory.Background;
        _purchaseCallback = parameter?.Get<Action<bool>?>(CallbackKey);
        if (TabGroup is not { } group)
        {
            return;
        }

        for (var i = 0; i < Tabs.Length; i++)
        {
            var index = i;
            group.Add(Tabs[i]);
            Tabs[i].GetComponent<ButtonBase>()?.AddEvent(InputEventType.OnClick, () => group.SetActive(index));
        }

        group.SetActive(TabIndex(ProductCategory));
        group.AddEvent(_ => ResetShopItem());
    }

    public override void OnOpen()
    {
        UpdateFunds();
        ResetShopItem();
        ViewObserver.Instance.Register(this);
    }

    public override void OnClose() => ViewObserver.Instance.UnRegister(this);

    /// <summary>Reloads the list of the active tab and shows the header that belongs to it.</summary>
    public void ResetShopItem()
    {
        if (IsDestroyed || !SceneObject.IsAlive(DialogBase.SceneObject))
        {
            return;
        }

        ProductCategory = Category(TabGroup?.ActiveToggleIndex ?? TabIndex(ProductCategory));
        var suits = ProductCategory == MedalProductCategory.Suit;
        Medals?.SetActive(!suits);
        Tickets?.SetActive(suits);
        FilterSorterButton?.SetVisibleFilterSorterButton(suits);
        if (suits)
        {
            ItemShopDM.GetSuitProductList(_suitQuery, UpdateShopList);
        }
        else
        {
            ItemShopDM.GetMedalProductList(ProductCategory, UpdateShopList);
        }
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _suitQuery = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.MedalShopSuit);
        FilterSorterButton?.Initialize(FilterSorterScene.MedalShopSuit, _suitQuery, OnCloseFilterSorterDialog);
        UserItemListButton?.AddEvent(InputEventType.OnClick, OpenUserItemList);
        MedalExchangePlaceButton?.AddEvent(InputEventType.OnClick, OpenMedalExchange);
        if (ListView is { } list)
        {
            list.CellPrefab = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ShopItemPath).Instantiate(list.Transform);
            list.CellPrefab.SetActive(false);
        }

        _onNotified = new() { [ObserveType.SuitPremiereTicket] = _ => UpdateTickets() };
    }

    private static string AmountText(IItem item) => (item.Amount ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// In the card scene the exchange is one sub-scene away: from its content-board select it is pushed over it, from
    /// any other of its screens the shop steps back there; from another scene the card scene opens on it.
    /// </summary>
    private void OpenMedalExchange()
    {
        var entryPoint = ViewUtility.GetCurrentEntryPoint();
        if (entryPoint?.CurrentSceneInfo?.Name != SceneInfo.Card.Name)
        {
            // One transition to the card scene with the exchange over its top, Home below it.
            Transition.LoadSceneRemoveStack(SubSceneInfo.MedalExchange, null);
            return;
        }

        if (entryPoint.SubSceneController?.GetActiveSubScene()?.SceneObject.Name != SubSceneInfo.ContentBoardSelect.SubSceneName)
        {
            OnBack();
            return;
        }

        Base.CloseAll();
        entryPoint.LoadSubScene(SubSceneInfo.MedalExchange, null, true);
    }

    private void OpenUserItemList() =>
        CommonDialog.Open(AssetPath.UserItemListDialogItemPath, UserItemListDialogItem.CreateParameter(ProductCategory == MedalProductCategory.Piece ? ItemListTabType.Nurture : ItemListTabType.Other));

    private void OnCloseFilterSorterDialog(FilterSorterQuery query)
    {
        _suitQuery = query;
        ResetShopItem();
    }

    private void UpdateShopList(List<ShopDM.IShopProduct> products)
    {
        if (IsDestroyed)
        {
            return;
        }

        var adaptors = CellAdaptor<ShopDM.IShopProduct>.CreateAdaptorList(products, onRefresh: _ => ResetShopItem());
        var behaviour = new ItemShopDMShopItemBehaviour();
        foreach (var adaptor in adaptors)
        {
            adaptor.AddParameter<Action<bool>?>(ShopItem.CallbackKey, PurchaseCallback);
            adaptor.AddParameter<IShopItemBehaviour>(ShopItem.BehaviourKey, behaviour);
        }

        MessageText?.SceneObject.SetActive(products.Count == 0);
        ListView?.BindAdaptors(adaptors);
    }

    private void PurchaseCallback(bool success)
    {
        UpdateFunds();
        _purchaseCallback?.Invoke(success);
    }

    private void UpdateFunds()
    {
        var medals = ItemShopDM.GetUserMedalInfo();
        PremierMedalLabel?.Text = AmountText(medals.PremierMedal);
        GoldMedalLabel?.Text = AmountText(medals.GoldMedal);
        SilverMedalLabel?.Text = AmountText(medals.SilverMedal);
        MicPiece?.Text = AmountText(ItemShopDM.GetUserPieceInfo().MicPiece);
        UpdateTickets();
    }

    private void UpdateTickets()
    {
        var tickets = ItemShopDM.GetUserTicketInfo();
        FreePremiereSuitTicket?.Text = AmountText(tickets.FreePremiereSuitTicket);
        BillingPremiereSuitTicket?.Text = AmountText(tickets.BillingPremiereSuitTicket);
        SpecialSuitTicket?.Text = AmountText(tickets.SpecialSuitTicket);
    }
}

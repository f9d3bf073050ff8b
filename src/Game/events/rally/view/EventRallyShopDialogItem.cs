using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Shop;

namespace Tolvane.View.EventRally;

/// <summary>
/// The rally shop: the points and money held, the time left in the shop and the product tiles; every purchase
/// outcome fetches the products again, keeping the list where it was scrolled.
/// </summary>
/// <remarks>Main thread only. A product list that arrives after the shop closed is dropped.</remarks>
public sealed class EventRallyShopDialogItem : FullScreenDialogItemBase
{
    public const string CallbackKey = "CallbackKey";

    public const float RefreshPeriodIntervalSeconds = 1.0f;

    [NonSerialized]
    private Action<bool>? _purchaseCallback;

    [NonSerialized]
    private IScheduleWorker? _updatingPeriodWorker;

    [NonSerialized]
    private float _saveScrollPosition;

    public TolvaneTileList? ListView { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    /// <summary>Shown when the shop has no products.</summary>
    public Label? EmptyMessage { get; set; }

    public Label? EventPointTitle { get; set; }

    public Label? EventPointValue { get; set; }

    public TextView? EventMoneyTitle { get; set; }

    public Label? EventMoneyValue { get; set; }

    public Label? PeriodText { get; set; }

    public override bool IsSceneTitleStyle => true;

    public override string Title => EventRallyDM.ShopDialogTitle;

    public override string Description => EventRallyDM.ShopDialogDescription;

    public override bool HasGlobalMenu => true;

    /// <summary>None: the frame shows its plain backdrop behind the tiles.</summary>
    public override BackgroundTheme? BackgroundTheme => null;

    /// <summary>The shop's parameter: the action told of each purchase's outcome, which may be none.</summary>
    public static Memory CreateParameter(Action<bool>? callback)
    {
        var bag = new Memory();
        bag.Set(CallbackKey, callback);
        return bag;
    }

    public override IAsyncOperation? LoadAssets() => ListView?.LoadCellPrefab(AssetPath.ShopItemPath, ListView.Transform);

    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _purchaseCallback = parameter?.Get<Action<bool>?>(CallbackKey);
    }

    public override void OnOpen()
    {
        EventPointTitle?.Text = EventRallyDM.ShopEventPointTitle;
        EventMoneyTitle?.Text = EventRallyDM.ShopEventMoneyTitle;
        UpdateShopView(false);
        _updatingPeriodWorker = Scheduler.Schedule(RefreshPeriodIntervalSeconds, () => PeriodText?.Text = EventRallyDM.GetShopPeriod());
    }

    public override void OnClose()
    {
        Scheduler.Stop(_updatingPeriodWorker);
        _updatingPeriodWorker = null;
    }

    private void UpdateShopView(bool isPurchased)
    {
        FeatureProviders.PushPopups(SceneInfo.LiveRally.Name, SubSceneInfo.LiveRallyTop.SubSceneName, null);
        EventPointValue?.Text = EventRallyDM.GetEventPointWithUnit();
        EventMoneyValue?.Text = EventRallyDM.GetEventMoneyWithUnit();
        PeriodText?.Text = EventRallyDM.GetShopPeriod();
        Loading.Show(Loading.LoadingType.Guarded);
        EventRallyDM.FetchProductList(products =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            if (!IsDestroyed)
                ShowProducts(products, isPurchased);
        }, error =>
        {
            Loading.Hide(Loading.LoadingType.Guarded);
            EventRallyUtil.OpenErrorDialog(error);
        });
    }

    private void ShowProducts(List<ShopDM.IShopProduct> products, bool isPurchased)
    {
        if (isPurchased)
        {
            _saveScrollPosition = ScrollRect?.VerticalNormalizedPosition ?? 0f;
        }
        else
        {
            ListView?.ClearAllCells(true);
            EmptyMessage?.SceneObject.SetActive(true);
        }
        EmptyMessage?.SceneObject.SetActive(products.Count == 0);
        // The cells ask their products' balloons through one shop, which answers them all at once until one may change.
        _ = new EventRallyShopBalloons(products.OfType<EventRallyShopProduct>());
        var adaptors = CellAdaptor<ShopDM.IShopProduct>.CreateAdaptorList(products, onRefresh: _ => UpdateShopView(true));
        var behaviour = new EventRallyDMShopItemBehaviour();
        foreach (var adaptor in adaptors)
        {
            adaptor.AddParameter(ShopItem.ProductCategoryKey, ProductCategory.Item);
            adaptor.AddParameter(ShopItem.CallbackKey, _purchaseCallback);
            adaptor.AddParameter<IShopItemBehaviour>(ShopItem.BehaviourKey, behaviour);
        }
        ListView?.BindAdaptors(adaptors);
        if (isPurchased)
            ScrollRect?.VerticalNormalizedPosition = _saveScrollPosition;
    }
}

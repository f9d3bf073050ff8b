using System.Collections.Immutable;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class EventRallyDM
{
    private static readonly ImmutableArray<string> ShopPeriodKeys = ["ui_Shop_EventRallyShopPeriod30DayOver", "ui_Shop_EventRallyShopPeriodDay", "ui_Shop_EventRallyShopPeriodHour", "ui_Shop_EventRallyShopPeriodMinute"];

    /// <summary>The room of a present box that contents given at once never fill; one below the largest count, so that one more still fits.</summary>
    private const int UnboundedRoom = int.MaxValue - 1;

    public static string ShopDialogTitle => Text("ui_event_rally_shop_title");

    public static string ShopDialogDescription => Text("ui_event_rally_shop_description", MoneyIconTag());

    public static string ShopEventPointTitle => Text("ui_event_rally_shop_item_1");

    public static string ShopEventMoneyTitle => Text("ui_event_rally_shop_item_2", MoneyIconTag());

    /// <summary>The time left in the shop until the last rally ends; the ended text without a rally.</summary>
    public static string GetShopPeriod() => ConvertToRemainingTimeString(GetEventEndAt());

    /// <summary>The time left until <paramref name="time"/> as the shop tells it, a started minute counted whole.</summary>
    public static string ConvertToRemainingTimeString(long time) => RemainingTimeString(RemainingTimeOf(time));

    internal static string RemainingTimeString(EventRemainingTime time) =>
        time.Text(CachedShopText, ShopPeriodKeys, CachedShopText("ui_Shop_EventRallyShopPeriodEnd", []));

    /// <summary>Fetches the products within the rally's period; outside it the period's error runs and nothing is sent.</summary>
    public static void FetchProductList(Action<List<ShopDM.IShopProduct>> onSuccess, Action<EventRallyErrorDialogInfo> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        CheckPeriod(() => new Wendrel.SVAPI.FetchEventRallyShopProductList().Send(new FetchEventRallyShopProductListRequest(), response =>
            onSuccess([.. (response.ProductList ?? []).OfType<Wendrel.Structure.EventRallyShopProduct>().Select(product => (ShopDM.IShopProduct)new EventRallyShopProduct(product))])), onFailure);
    }

    /// <summary>
    /// What a tap on a product does: the lock notice while locked, the quantity dialog when one unit is paid for, else
    /// the not-enough-money message. Every rally purchase goes through the quantity dialog, so the single and multiple
    /// confirmations are never called.
    /// </summary>
    public static void CheckItemDialog(
        ShopDM.IShopProduct product, Action? onPurchaseConfirm, Action? onPurchaseMultiConfirm, Action onPurchaseBulkConfirm, Action<ILockedProductMessage> onFailureByLocked, Action<ShopDM.IFailureMessage> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onPurchaseBulkConfirm);
        ArgumentNullException.ThrowIfNull(onFailureByLocked);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (product.IsEnabledLockIcon)
            onFailureByLocked(new LockedFailureMessage(LocaleDM.GetText("shop", "ui_Shop_EventRallyNotEnoughPoint", Decimal(UnlockPointOf(product))) ?? string.Empty));
        else if (GetEventMoney() >= product.IntPrice)
            onPurchaseBulkConfirm();
        else
            onFailure(new ShopDM.FailureMessage(LocaleDM.GetText("shop", "ui_Shop_EventRallyNotEnoughMoney", MoneyIconTag()) ?? string.Empty));
    }

    public static ShopDM.IProductPreview GetProductPreview(ShopDM.IShopProduct product) => ShopDM.GetProductPreview(product);

    /// <summary>
    /// The quantity dialog's texts and limits for <paramref name="amount"/> units: the picker reaches the smallest of
    /// one past the present box's room, the units the money pays for and the stock capped by the bulk maximum; a count
    /// is payable from 1 to the smallest of the room, the money and that cap. Contents given at once (stories, rally
    /// tickets) leave the present box out.
    /// </summary>
    public static IProductBulkPreview GetBulkProductPreview(ShopDM.IShopProduct product, int amount)
    {
        ArgumentNullException.ThrowIfNull(product);
        var unbounded = product.Contents.Any(content => content.ItemType is ItemType.Story or ItemType.EventRallyTicket);
        // A box already over its capacity has no room, not a negative one.
        var room = unbounded ? UnboundedRoom : Math.Max(MConstant.MaxPresentsCount - (Wendrel.State.Inst?.HomeState.PresentCount ?? 0), 0);
        var money = GetEventMoney();
        var affordable = product.IntPrice > 0 ? money / product.IntPrice : 0;
        var bulkMax = MConstant.EventRallyShopBulkBuyMaxAmount;
        var cap = Math.Min(product.LimitedRemainingAmount ?? bulkMax, bulkMax);
        var stock = Math.Min(Math.Min(room + 1, affordable), cap);
        var payable = Math.Min(Math.Min(room, affordable), cap);
        var warning = amount > room && !unbounded ? LocaleDM.GetText("shop", "ui_Shop_EventRallyOverPresentBox")
            : amount >= bulkMax ? LocaleDM.GetText("shop", "ui_Shop_EventRallyMaxAmount", bulkMax)
            : null;
        var stockText = product.LimitedRemainingAmount is { } remaining ? Decimal(remaining) : LocaleDM.GetText("shop", "ui_Shop_EventRallyAmountMessageUnlimited");
        return new ProductBulkPreview(
            LocaleDM.GetText("shop", "ui_Shop_EventRallyPreviewTitle") ?? string.Empty,
            LocaleDM.GetText("shop", "ui_Shop_EventRallyPreviewMessage", product.Name, amount, ConvertEventMoneyWithTagAndUnit((long)product.IntPrice * amount), ConvertEventMoneyWithTagAndUnit(money)) ?? string.Empty,
            LocaleDM.GetText("shop", "ui_Shop_EventRallyAmountMessageTemplate", amount, stockText) ?? string.Empty,
            product.IntPrice,
            product.Contents.Count > 0 ? product.Contents[0].Amount : 0,
            stock,
            amount >= 1 && amount <= payable,
            [.. product.Contents.Select(ConfirmThumbnail)],
            string.Join("\n", product.Contents.Select(content => ItemLine(content, amount))),
            warning ?? string.Empty);
    }

    /// <summary>Buys one unit.</summary>
    public static void Buy(ShopDM.IShopProduct product, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure) => BulkBuy(1, product, onSuccess, onFailure);

    /// <summary>
    /// Buys <paramref name="count"/> units, refusing before sending a locked product, a price above the money held and
    /// an ended sale; the server checks the rest. On success the answer's model is merged, the popups it brings are
    /// set, the present count is taken and the result message handed on.
    /// </summary>
    public static void BulkBuy(int count, ShopDM.IShopProduct product, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (product.IsEnabledLockIcon || GetEventMoney() < (long)product.IntPrice * count)
        {
            onFailure(new ShopDM.PurchaseError(product.PlatformProductId, false, true, false, false));
            return;
        }
        if (product.SaleEndTime is { } end && end <= Now)
        {
            onFailure(new ShopDM.PurchaseError(product.PlatformProductId, true, false, false, false));
            return;
        }
        new Wendrel.SVAPI.PurchaseByEventRallyMoney().Send(new PurchaseByEventRallyMoneyRequest(product.Id, count), response =>
        {
            var message = new BulkBuyMessage(product, count);
            var state = Wendrel.State.Inst!;
            var before = new UserModel(state.UserModel);
            if (response.UserModel is { } changes)
                UserModelDiffDM.UpdateUserModel(changes);
            FeatureProviders.DetectPopups(before);
            state.HomeState.PresentCount = response.PresentCount;
            onSuccess(message);
        });
    }

    private static int UnlockPointOf(ShopDM.IShopProduct product) => (product as EventRallyShopProduct)?.UnlockPoint ?? 0;

    private static IShopConfirmThumbnail ConfirmThumbnail(ShopDM.ShopProductContent content) =>
        content is { ItemType: ItemType.Card, ItemId: { } cardId, ItemGrade: { } grade }
            ? new ShopConfirmThumbnail(cardId, grade, string.Empty)
            : new ShopConfirmThumbnail(ItemDM.ToIItem(content.ItemType.GetValueOrDefault(), content.ItemId, content.ItemGrade, content.Amount), string.Empty);

    /// <summary>A content's line for the count: a card by rarity, idol and name, another item by its tag, name, amount and unit.</summary>
    private static string ItemLine(ShopDM.ShopProductContent content, int amount)
    {
        if (content.ItemType == ItemType.Card)
        {
            var card = CardMaster.Get(content.ItemId ?? 0);
            var idol = card is null ? null : IdolMaster.Get(card.IdolId);
            var rarity = card is null ? null : CardRaritySettingMaster.Get(card.Rarity);
            return LocaleDM.GetText("shop", "ui_Shop_EventRallyCardName", rarity?.RarityText, idol?.Name, card?.Name) ?? string.Empty;
        }
        var item = ItemDM.ToIItem(content.ItemType.GetValueOrDefault(), content.ItemId, content.ItemGrade, content.Amount);
        return ShopDM.ItemLine("shop", "m_shop_product_multi_preview_item_list", item, item.Amount is { } each ? amount * each : null);
    }

    private static string CachedShopText(string key, object?[] args) => LocaleDM.GetTextOnCache("shop", key, args) ?? string.Empty;
}

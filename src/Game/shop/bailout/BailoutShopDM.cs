using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The bailout shop: its groups and products, the player's tickets, the purchase preview, check and purchase.</summary>
/// <remarks>Main thread only; every record is built anew on each call from the client state.</remarks>
public static partial class BailoutShopDM
{
    internal const string TextTag = "bailout_shop";

    private static Wendrel.StateObject StateObject =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The bailout shop is read only while a user is logged in.");

    public static string DialogTitleText => Text("ui_View_BailoutShop_BailoutShopDialogItem_Title");

    public static string DialogDescriptionText => Text("ui_View_BailoutShop_BailoutShopDialogItem_Description");

    /// <summary>The local date-time one second before the time, in the shop's period text.</summary>
    public static string TimeText(long time) => Text("ui_View_BailoutShop_BailoutShopDialogItem_TimeText", WendrelDM.TimeDM.ToLocalEndTime(time));

    /// <summary>The end lies before the server time now.</summary>
    public static bool CheckGachaEnd(long endTime) => endTime < Wendrel.Clock.RequireTimestamp();

    public static UserTicketInfo GetUserTicketInfo() => new();

    /// <summary>Refreshes the gacha list, then the bailout groups; a day change ends in <paramref name="onStraddleDate"/> alone.</summary>
    public static void FetchBailoutShopList(Action? onSuccess, Action? onStraddleDate) =>
        GachaTopDM.FetchGachaList(
            () => new Wendrel.SVAPI.FetchBailoutGroupList().Send(res =>
            {
                StoreGroupList(res);
                GachaTopDM.Continue(onSuccess, onStraddleDate);
            }),
            onStraddleDate);

    /// <summary>One record per stored group, in stored order.</summary>
    /// <exception cref="InvalidDataException">A stored group names no ticket kind.</exception>
    public static List<BailoutShopGroup> GetBailoutShopGroupList() => [.. StateObject.BailoutGroupList.Select(group => new BailoutShopGroup(group))];

    /// <summary>Fetches the group's products and hands them on in the server's order.</summary>
    public static void GetProductList(int gachaGroupId, Action<List<BailoutShopProduct>>? callback) =>
        new Wendrel.SVAPI.FetchBailoutShopProductList().Send(new FetchBailoutShopProductListRequest(gachaGroupId), res =>
            callback?.Invoke([.. (res.ProductList ?? []).OfType<Wendrel.Structure.BailoutShopProduct>().Select(product => new BailoutShopProduct(product))]));

    public static BailoutShopProductPreview GetBailoutShopProductPreview(BailoutShopProduct product) => new(product);

    /// <exception cref="InvalidDataException">The product's card has no master row.</exception>
    public static CardThumbnail GetCardPreviewThumbnail(BailoutShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return new CardThumbnail(Card(product.CardId), product.CardGrade);
    }

    /// <summary>Lets the purchase be confirmed while the exchange is open and the player holds enough tickets of its kind.</summary>
    public static void CheckDialog(BailoutShopProduct product, Action? onCheckPurchase, Action<FailureMessage>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (IsExchangeOver(product))
        {
            onFailure?.Invoke(new FailureMessage(Text("ui_View_BailoutShop_BailoutShopDialogItem_limit_over"), isExchangeLimitOver: true));
            return;
        }

        var held = Held(product);
        if (held >= product.IntPrice)
        {
            onCheckPurchase?.Invoke();
            return;
        }

        onFailure?.Invoke(new FailureMessage(Text("ui_View_BailoutShop_BailoutShopDialogItem_dont_have_enough_ticket", product.PayTypeIconTag, held, product.IntPrice), isExchangeLimitOver: false));
    }

    /// <summary>Exchanges the tickets for the product's card, which goes to the present box; an ended exchange sends nothing.</summary>
    public static void Buy(BailoutShopProduct product, Action<BuyMessage>? onSuccess, Action<ShopDM.IFailureMessage>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (IsExchangeOver(product))
        {
            onFailure?.Invoke(new FailureMessage(Text("ui_View_BailoutShop_BuyErrorMessage_Message_limit_over"), isExchangeLimitOver: true));
            return;
        }

        new Wendrel.SVAPI.PurchaseByBailout().Send(new PurchaseByBailoutRequest(product.Id), res =>
        {
            var message = new BuyMessage(product);
            if (res.UserModel is { } changes)
            {
                WendrelDM.UserModelDiffDM.UpdateUserModel(changes);
            }

            StateObject.HomeState.PresentCount = res.PresentCount;
            onSuccess?.Invoke(message);
        });
    }

    internal static void StoreGroupList(BailoutGroupListResponse res)
    {
        StateObject.BailoutGroupList = [.. (res.BailoutGroupList ?? []).OfType<BailoutGroup>()];
        if (res.UserModel is { } changes)
        {
            WendrelDM.UserModelDiffDM.UpdateUserModel(changes);
        }
    }

    internal static string Text(string key, params object?[] args) =>
        (args.Length == 0 ? LocaleDM.GetText(TextTag, key) : LocaleDM.GetText(TextTag, key, args)) ?? string.Empty;

    /// <summary>Free and paid tickets of the product's kind; the kind number is the ticket's item id here.</summary>
    private static int Held(BailoutShopProduct product) => WendrelDM.ItemDM.GetItemAmount(ItemType.GachaBailoutTicket, (int)product.TicketType);

    private static bool IsExchangeOver(BailoutShopProduct product) => product.ExchangeEndAt < Wendrel.Clock.RequireTimestamp();

    private static CardMaster.Row Card(int cardId) => CardMaster.Get(cardId) ?? throw new InvalidDataException($"m_card has no row with id {cardId}.");

    private static string IdolName(int idolId) => IdolMaster.Get(idolId)?.Name ?? string.Empty;
}

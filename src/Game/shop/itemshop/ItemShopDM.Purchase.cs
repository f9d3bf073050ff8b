using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>
    /// Buys one unit: a suit by its tickets, a collect or medal product by its currency. A product of another buy type
    /// is reported and fails with a flagless error, so the dialog that asked is answered.
    /// </summary>
    /// <remarks>The platform hooks belong to store purchases; the item shop never calls them.</remarks>
    public static void Buy(ShopDM.IShopProduct product, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure, Action? onPlatformStart, Action? onPlatformEnd)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (product.Contents is [{ ItemType: ItemType.SuitItem }])
        {
            BuyInSuitShop(product, onSuccess, onFailure);
        }
        else if (product.BuyType == ShopBuyType.Collect)
        {
            BuyInCollect(product, 1, onSuccess, onFailure);
        }
        else if (product.BuyType == ShopBuyType.Medal)
        {
            BuyInMedal(product, 1, onSuccess, onFailure);
        }
        else
        {
            Unrouted(product, onFailure);
        }
    }

    /// <summary>Buys several units of a medal, piece or collect product; another buy type is reported and fails with a flagless error.</summary>
    /// <remarks>The platform hooks belong to store purchases; the item shop never calls them.</remarks>
    public static void BulkBuy(int count, ShopDM.IShopProduct product, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure, Action? onPlatformStart, Action? onPlatformEnd)
    {
        ArgumentNullException.ThrowIfNull(product);
        switch (product.BuyType)
        {
            case ShopBuyType.Medal:
                BulkBuyInMedal(product, count, onSuccess, onFailure);
                break;
            case ShopBuyType.ContentUnlock:
                BuyInUnlockContent(product, count, onSuccess, onFailure);
                break;
            case ShopBuyType.Collect:
                BulkBuyInCollect(product, count, onSuccess, onFailure);
                break;
            default:
                Unrouted(product, onFailure);
                break;
        }
    }

    public static void BuyInMedal(ShopDM.IShopProduct product, int count, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        if (!Refused(product, count, onSuccess, onFailure))
        {
            Send(new Wendrel.SVAPI.PurchaseByMedal(), new PurchaseByMedalRequest(product.Id, count), res => res.UserModel, new BuyMessage(product), onSuccess);
        }
    }

    public static void BulkBuyInMedal(ShopDM.IShopProduct product, int count, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        if (!Refused(product, count, onSuccess, onFailure))
        {
            Send(new Wendrel.SVAPI.PurchaseByMedal(), new PurchaseByMedalRequest(product.Id, count), res => res.UserModel, new BulkBuyMessage(product, count), onSuccess);
        }
    }

    public static void BuyInCollect(ShopDM.IShopProduct product, int count, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        if (!Refused(product, 1, onSuccess, onFailure))
        {
            Send(new Wendrel.SVAPI.PurchaseByCollect(), new PurchaseByCollectRequest(product.Id, count), res => res.UserModel, new BuyMessage(product), onSuccess);
        }
    }

    public static void BulkBuyInCollect(ShopDM.IShopProduct product, int count, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        if (!Refused(product, 1, onSuccess, onFailure))
        {
            Send(new Wendrel.SVAPI.PurchaseByCollect(), new PurchaseByCollectRequest(product.Id, count), res => res.UserModel, new BulkBuyMessage(product, count), onSuccess);
        }
    }

    /// <summary>Buys pieces; what the pieces unlock is announced against the model from before the purchase, before the result is handed on.</summary>
    public static void BuyInUnlockContent(ShopDM.IShopProduct product, int count, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        if (Refused(product, 1, onSuccess, onFailure))
        {
            return;
        }

        new Wendrel.SVAPI.PurchaseByContentUnlock().Send(new PurchaseByContentUnlockRequest(product.Id, count), res =>
        {
            var message = new BulkBuyMessage(product, count);
            var state = Wendrel.State.Inst ?? throw new InvalidOperationException("A purchase is taken in only while a user is logged in.");
            var before = new UserModel(state.UserModel);
            Merge(res.UserModel);
            FeatureProviders.DetectPopups(before);
            onSuccess(message);
        });
    }

    public static void BuyInSuitShop(ShopDM.IShopProduct product, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        if (!Refused(product, 1, onSuccess, onFailure))
        {
            Send(new Wendrel.SVAPI.PurchaseBySuitTicket(), new PurchaseBySuitTicketRequest(product.Id), res => res.UserModel, new BuyMessage(product), onSuccess);
        }
    }

    /// <summary>Sends the purchase, merges the answer's model and hands on the result, which names no holdings and so is built before.</summary>
    private static void Send<TRequest, TResponse>(Wendrel.Rule<TRequest, TResponse> rule, TRequest request, Func<TResponse, UserModel?> changes, ShopDM.IBuyMessage message, Action<ShopDM.IBuyMessage> onSuccess)
        where TRequest : Wendrel.ISerializable
        where TResponse : class, Wendrel.IDeserializable, new() =>
        rule.Send(request, res =>
        {
            Merge(changes(res));
            onSuccess(message);
        });

    private static void Merge(UserModel? changes)
    {
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }
    }

    /// <summary>
    /// Fails a sale that sold out or ended before anything is sent; true when it did. Medal purchases are held to what
    /// remains of the <paramref name="count"/>; the others only need one left, the server checking their count.
    /// </summary>
    private static bool Refused(ShopDM.IShopProduct product, int count, Action<ShopDM.IBuyMessage> onSuccess, Action<ShopDM.PurchaseError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        if (!product.IsSale)
        {
            return false;
        }

        if ((product.IsDayLimitedSale || product.IsTotalLimitedSale) && product.LimitedRemainingAmount is { } remaining && remaining - count < 0)
        {
            onFailure(new ShopDM.PurchaseError(product.PlatformProductId, false, true, false, false));
            return true;
        }

        // Before the first response the server time is unknown; the server itself refuses an ended sale then.
        if (product.SaleEndTime is { } end && Wendrel.Clock.Timestamp is { } now && end <= now)
        {
            onFailure(new ShopDM.PurchaseError(product.PlatformProductId, true, false, false, false));
            return true;
        }

        return false;
    }

    private static void Unrouted(ShopDM.IShopProduct product, Action<ShopDM.PurchaseError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onFailure);
        TnLogger.Error($"The item shop cannot buy product {product.Id} of buy type {product.BuyType}.");
        onFailure(new ShopDM.PurchaseError(product.PlatformProductId, false, false, false, false));
    }
}

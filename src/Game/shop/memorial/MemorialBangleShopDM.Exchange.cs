using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View;
using Wendrel.Structure;

namespace Tolvane.DM;

// The choice of confirmation and the exchange.
public static partial class MemorialBangleShopDM
{
    private static Wendrel.StateObject StateObject =>
        Wendrel.State.Inst ?? throw new InvalidOperationException("The bangle shop exchanges only while a user is logged in.");

    /// <summary>
    /// Opens the confirmation the product needs while the points pay for one piece: the owned or the new card's, or
    /// the goods'; otherwise tells the shortage.
    /// </summary>
    public static void CheckProduct(MemorialBangleShopProduct product, Action? onExchangeCardConfirm, Action? onExchangeAcquiredCardConfirm, Action? onExchangeItemConfirm, Action<ShopDM.IFailureMessage>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        var points = GetExchangeMoney();
        if (points < product.IntPrice)
        {
            onFailure?.Invoke(new ShopDM.FailureMessage(Text("ui_View_MemorialBangleShop_PreviousCheck_FailureMessage_ShortageItem", MoneyIconTag(), points, product.IntPrice)));
        }
        else if (product.FirstContent?.ItemType is not ItemType.Card)
        {
            onExchangeItemConfirm?.Invoke();
        }
        else if (product.IsAcquired)
        {
            onExchangeAcquiredCardConfirm?.Invoke();
        }
        else
        {
            onExchangeCardConfirm?.Invoke();
        }
    }

    public static void Buy(MemorialBangleShopProduct product, Action<ShopDM.IBuyMessage>? onSuccess, Action<ShopDM.PurchaseError>? onFailure) =>
        BulkBuy(1, product, onSuccess, onFailure);

    /// <summary>
    /// Exchanges <paramref name="count"/> pieces; the goods go to the present box. A refusal merges the server's model
    /// first, so the balance and stock shown afterwards are the server's.
    /// </summary>
    public static void BulkBuy(int count, MemorialBangleShopProduct product, Action<ShopDM.IBuyMessage>? onSuccess, Action<ShopDM.PurchaseError>? onFailure)
    {
        ArgumentNullException.ThrowIfNull(product);
        new Wendrel.SVAPI.PurchaseByMemorialBangle().Send(
            new PurchaseByMemorialBangleRequest(product.Id, count),
            res =>
            {
                var message = new BulkBuyMessage(product, count);
                Merge(res.UserModel);
                StateObject.HomeState.PresentCount = res.PresentCount;
                Wendrel.ViewUpdateSubject.OnUpdateSubMenu();
                onSuccess?.Invoke(message);
            },
            fail =>
            {
                Merge(fail.UserModel);
                var type = fail.PurchaseFailType;
                onFailure?.Invoke(new ShopDM.PurchaseError(product.PlatformProductId, type == PurchaseFailType.EndOfSale, type == PurchaseFailType.ShortageMemorialBangle, false, type == PurchaseFailType.MonthlyReset));
            });
    }

    public static string GetPurchaseErrorTitle(ShopDM.PurchaseError error) => Text("ui_View_MemorialBangleShop_BuyErrorMessage_Title");

    public static string GetPurchaseErrorMessage(ShopDM.PurchaseError error) => Text("ui_View_MemorialBangleShop_BuyErrorMessage_Message");

    private static void Merge(UserModel? changes)
    {
        var before = new UserModel(StateObject.UserModel);
        if (changes is not null)
        {
            UserModelDiffDM.UpdateUserModel(changes);
        }

        FeatureProviders.DetectPopups(before);
    }

    /// <summary>The result of an exchange: the product's name and the pieces exchanged.</summary>
    public sealed class BulkBuyMessage(MemorialBangleShopProduct product, int count) : ShopDM.IBuyMessage
    {
        public string Title { get; } = Text("ui_View_MemorialBangleShop_BuyMessage_Title");

        public string Message { get; } = Text("ui_View_MemorialBangleShop_BuyMessage_Message", product.ShopDisplayName, count);

        public string? BonusWarningMessage => null;

        public string? InMoneyWarningMessage => null;

        public IReadOnlyList<ShopDM.IChangeElement> ChangeElements { get; } = [];
    }
}

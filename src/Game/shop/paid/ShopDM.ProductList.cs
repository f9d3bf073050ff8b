using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The paid shop's product list: the server's products of a category, with the store's prices for the money categories.</summary>
public static partial class ShopDM
{
    /// <summary>Lists the category's products; a money category also takes the billing info and the store's prices.</summary>
    /// <param name="productCategory">The category to list.</param>
    /// <param name="onSuccess">Receives the products in server order; a money product without a store price is left out.</param>
    /// <param name="onFailure">Receives the store price query's error.</param>
    /// <param name="onServiceProviderFailure">Receives the regulated area's refusal of a money category.</param>
    public static void GetProductList(ProductCategory productCategory, Action<List<IShopProduct>> onSuccess, Action<BillingQueryError> onFailure, Action<ServiceProviderError> onServiceProviderFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        ArgumentNullException.ThrowIfNull(onServiceProviderFailure);
        new Wendrel.SVAPI.FetchShopProductList().Send(new FetchShopProductListRequest(PlatformDM.GetPlatform(), productCategory), res =>
        {
            var isStoreCategory = productCategory is ProductCategory.Item or ProductCategory.VirtualMoney or ProductCategory.Subscription;
            if (isStoreCategory && res.IsRegulationAreaForPurchase)
            {
                onServiceProviderFailure(new ServiceProviderError(true));
                return;
            }

            var products = (res.ProductList ?? []).OfType<Wendrel.Structure.ShopProduct>().ToList();
            if (products.Count == 0)
            {
                onSuccess([]);
                return;
            }

            if (!isStoreCategory)
            {
                onSuccess([.. products.Select(product => (IShopProduct)new ShopProduct(product, null))]);
                return;
            }

            var info = BillingInfo;
            info.Age = res.Age;
            info.PurchaseLimit = res.UserBillingInfo?.PurchaseLimit;
            info.PurchasedSnsCoinInThisMonth = res.UserBillingInfo?.PurchasedSnsCoinInThisMonth ?? 0;
            var ids = products.Select(product => product.PlatformProductId).OfType<string>().Where(id => id.Length > 0).ToList();
            var isSubscription = productCategory == ProductCategory.Subscription;
            RequireStore().GetProductList(
                isSubscription ? [] : ids,
                isSubscription ? ids : [],
                prices => onSuccess(WithStorePrices(products, prices)),
                onFailure);
        });
    }

    /// <summary>The texts shown in place of the list and in the dialog of a regulated area.</summary>
    /// <exception cref="NotImplementedException">The error is not the regulated area's.</exception>
    public static ServiceProviderErrorInfoVO GetServiceProviderErrorInfo(ServiceProviderError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return error.IsRegulationAreaForPurchase
            ? new ServiceProviderErrorInfoVO(
                Text("ui_View_Shop_ServiceProviderError_RegulationAreaForPurchase_Message"),
                Text("ui_View_Shop_ServiceProviderError_RegulationAreaForPurchase_DialogTitle"),
                Text("ui_View_Shop_ServiceProviderError_RegulationAreaForPurchase_DialogMessage"))
            : throw new NotImplementedException("Only the regulated area's refusal has texts.");
    }

    private static List<IShopProduct> WithStorePrices(List<Wendrel.Structure.ShopProduct> products, Dictionary<string, string> prices)
    {
        var listed = new List<IShopProduct>(products.Count);
        foreach (var product in products)
        {
            if (product.PlatformProductId is { } id && prices.TryGetValue(id, out var price))
            {
                listed.Add(new ShopProduct(product, price));
            }
            else if (product.BuyType != ShopBuyType.Money)
            {
                listed.Add(new ShopProduct(product, null));
            }
        }

        return listed;
    }

    /// <summary>Why a product list could not be shown.</summary>
    public sealed class ServiceProviderError(bool isRegulationAreaForPurchase)
    {
        /// <summary>Purchases are regulated in the player's area.</summary>
        public bool IsRegulationAreaForPurchase { get; } = isRegulationAreaForPurchase;
    }

    /// <summary>The texts of a service provider's refusal: the one in place of the list, and the dialog's.</summary>
    public sealed class ServiceProviderErrorInfoVO(string message, string dialogTitle, string dialogMessage)
    {
        public string Message { get; } = message;

        public string DialogTitle { get; } = dialogTitle;

        public string DialogMessage { get; } = dialogMessage;
    }
}

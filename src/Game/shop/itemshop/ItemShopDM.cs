using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>
/// The item shop: goods paid with medals, pieces, collect items and suit tickets; its product lists by tab, the checks
/// and previews before a purchase, the purchases and the player's funds in the header.
/// </summary>
/// <remarks>Main thread only. It keeps no state: every list, record and preview is built anew from the response, the masters and the user model.</remarks>
public static partial class ItemShopDM
{
    private const string ShopTag = "shop";

    private const string ItemTag = "item";

    /// <summary>The description of the item shop's dialog.</summary>
    public static string DialogDescriptionText => Text("ui_View_Shop_MedalShopDialogItem_2");

    /// <summary>The held amount of the currency that pays for the product; 0 for a currency the catalogue does not hold.</summary>
    public static int GetPossessionAmountForUseFund(ShopDM.IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return GetItemType(product) is { } type ? WendrelDM.ItemDM.GetItemAmount(type, product.BuyId) : 0;
    }

    /// <summary>The item type of the currency that pays; none for a buy type the item shop does not take.</summary>
    public static ItemType? GetItemType(ShopDM.IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return product.BuyType switch
        {
            ShopBuyType.Medal => ItemType.Medal,
            ShopBuyType.ContentUnlock => ItemType.ContentUnlock,
            ShopBuyType.Collect => ItemType.Collect,
            ShopBuyType.SuitPremiereTicket or ShopBuyType.BillingSuitPremiereTicket => ItemType.SuitPremiereTicket,
            _ => null,
        };
    }

    /// <summary>The paying item's inline tag directly followed by its name; the pay tag alone when the item is not known.</summary>
    public static string ConvertTagAndName(ShopDM.IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        if (GetItemType(product) is not { } type)
        {
            return product.PayTypeIconTag;
        }

        var item = WendrelDM.ItemDM.ToIItem(type, product.BuyId, null, 1);
        return (item is IInlineImage inline ? inline.InlineImageTag : string.Empty) + item.Name;
    }

    /// <summary>An amount of the paying currency with its tag and unit.</summary>
    public static string ConvertTagAndUnit(int amount, ShopDM.IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return WendrelDM.ItemDM.GetItemNameWithUnit(product.PayTypeIconTag, string.Empty, amount, WendrelDM.ItemDM.GetItemUnit(product.BuyType));
    }

    public static UserMedalInfo GetUserMedalInfo() => new();

    public static UserPieceInfo GetUserPieceInfo() => new();

    public static UserTicketInfo GetUserTicketInfo() => new();

    /// <summary>A "shop" text; the empty text when the dictionary lacks it.</summary>
    internal static string Text(string key, params object?[] args) =>
        (args.Length == 0 ? LocaleDM.GetText(ShopTag, key) : LocaleDM.GetText(ShopTag, key, args)) ?? string.Empty;

    internal static string TagText(string tag, string key, params object?[] args) =>
        (args.Length == 0 ? LocaleDM.GetText(tag, key) : LocaleDM.GetText(tag, key, args)) ?? string.Empty;
}

using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>
/// The memorial bangle shop: its texts, the player's points and their expiry, the product list with its card filters
/// and sort, the choice of confirmation, the exchange and the confirmations' previews.
/// </summary>
/// <remarks>Main thread only; needs a logged-in user, and a known server time for the expiry.</remarks>
public static partial class MemorialBangleShopDM
{
    internal const string Tag = MemorialBanglePeriod.Tag;

    public static string ShopDialogTitle => Text("ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_Title");

    public static string ShopDialogDescription =>
        Text("ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_Description", ItemDM.ToIItem(ItemType.MemorialBanglePoint, null, null, 0).Name);

    public static string ExchangeMoneyTitle => Text("ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_1");

    public static string ExchangeMoneyPeriodTitle => Text("ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_2");

    public static string ExchangeButtonTitle => Text("ui_View_MemorialBangleShop_MemorialBangleShopItem_Button_1");

    public static string ExchangeItemDescriptionTitle => Text("ui_View_MemorialBangleShop_MemorialBangleShopItem_1");

    public static string PurchaseDialogTitle => Text("ui_View_MemorialBangleShop_MemorialBangleShopPurchaseDialogItem_Title");

    public static string ItemThumbnailOwnedLabelText => Text("ui_View_MemorialBangleShop_ItemThumbnail_Owned_Label");

    public static string ItemThumbnailOwnedLabelPlusText => Text("ui_View_MemorialBangleShop_ItemThumbnail_Owned_Label_Plus");

    public static string MoneyIconTag() => Text("ui_View_MemorialBangleShop_MoneyIcon_28");

    public static int GetExchangeMoney() => UserDM.MemorialBanglePoint;

    /// <summary>The line of the points' last valid moment.</summary>
    public static string GetExchangeMoneyPeriod() =>
        Text("ui_View_MemorialBangleShop_MemorialBangleShopDialogItem_3", ConvertToPeriodFormatString(UserDM.MemorialBanglePeriod));

    /// <summary>Whether the bangle points expire in less than the given seconds from now; true once they have.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool GetMoneyPeriod(long seconds) => MemorialBanglePeriod.EndsWithin(seconds);

    /// <summary>The moment in the device's local time, written in the bangle shop's date format.</summary>
    public static string ConvertToPeriodFormatString(long time) => MemorialBanglePeriod.Format(time);

    /// <summary>A cell's sale-end line showing the sale's last second; empty for a sale without an end.</summary>
    public static string GetExchangeItemSaleEndTimeString(long? saleEndTime) => saleEndTime is { } end
        ? Text("ui_View_MemorialBangleShop_MemorialBangleShopItem_2", ConvertToPeriodFormatString(Math.Max(end - 1, 0)))
        : string.Empty;

    /// <summary>The points after their icon, with their unit.</summary>
    public static string ConvertMoneyWithTagAndUnit(int amount) => Money(MoneyIconTag(), amount);

    /// <summary>The points with their unit, without the icon.</summary>
    public static string ConvertMoneyWithUnit(int amount) => Money(string.Empty, amount);

    public static UserItemAmount? GetUserItemAmount(ItemType itemType, int itemId) => ItemDM.GetUserItemAmount(itemType, itemId);

    internal static string Text(string key, params object?[] args) =>
        (args.Length == 0 ? LocaleDM.GetText(Tag, key) : LocaleDM.GetText(Tag, key, args)) ?? string.Empty;

    private static string Money(string tag, int amount) =>
        ItemDM.GetItemNameWithUnit(tag, string.Empty, amount, ItemDM.GetItemUnit(ItemType.MemorialBanglePoint, null));

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}

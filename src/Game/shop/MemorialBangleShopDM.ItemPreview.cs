using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class MemorialBangleShopDM
{
    /// <summary>What a bangle purchase gives, one line per item content; cards are shown as cards, not listed.</summary>
    public sealed class ItemPreview
    {
        /// <param name="contents">The contents of one unit, in the product's order.</param>
        /// <param name="count">The units bought; each line shows the item's amount times this.</param>
        public ItemPreview(IEnumerable<ShopDM.ShopProductContent> contents, int count)
        {
            ArgumentNullException.ThrowIfNull(contents);
            ItemNames = string.Join("\n", contents
                .Where(content => content.ItemType is not ItemType.Card)
                .Select(ShopDM.ItemOf)
                .Select(item => ShopDM.ItemLine(Tag, "ui_View_MemorialBangleShop_MemorialBangleShopPurchaseItemDialogItem_ItemInfo", item, item.Amount * count)));
        }

        public string ItemNames { get; }
    }
}

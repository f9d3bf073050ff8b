/*
 * Works out everything the bulk purchase dialog shows for one product at one amount: texts,
 * thumbnails, the allowed range and whether Yes is enabled. The constructor does it all in one
 * pass, taking the smallest of several bounds and then choosing at most one warning. RoomFor
 * supplies the bound for each content, and Nothing empties the range when not even one unit can be
 * bought. An instance does not follow later changes, so the dialog builds a new one whenever the
 * stepper moves.
 */
using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>
    /// The bulk confirmation for a chosen amount, with the range the stepper may choose from: bounded by the funds, the
    /// bulk maximum, the remaining stock and the room below each capped content's holding maximum.
    /// </summary>
    public sealed class ProductBulkItemPreview : IProductBulkItemPreview
    {
        public ProductBulkItemPreview(ShopDM.IShopProduct product, int amount)
        {
            ArgumentNullException.ThrowIfNull(product);
            var held = GetPossessionAmountForUseFund(product);
            // Only a positive remainder bounds the purchase; null, zero or less leaves this null,
            // which shows the unlimited text and adds no limit.
            int? stock = product.LimitedRemainingAmount is > 0 ? product.LimitedRemainingAmount : null;
            ConfirmMessage = Text("ui_Shop_BulkItemPreviewMessage", product.Name, amount, ConvertTagAndUnit(product.IntPrice * amount, product), ConvertTagAndUnit(held, product));
            AmountMessage = Text("ui_Shop_BulkItemAmountMessageTemplate", amount, stock is { } left ? left.ToString(CultureInfo.InvariantCulture) : Text("ui_Shop_BulkItemAmountMessageUnlimited"));
            var items = product.Contents.Select(ShopDM.ItemOf).ToList();
            ItemListMessage = string.Join("\n", items.Select(item => Text("m_shop_product_multi_preview_item_list", ShopDM.InlineTagOf(item), item.Name, item.Amount * amount, ShopDM.UnitOf(item))));
            OneCost = product.IntPrice;
            OneProductAmount = product.Contents.Count > 0 ? product.Contents[0].Amount : 0;
            ItemList = [.. items.Select(item => new ShopConfirmThumbnail(item, string.Empty))];

            // A free product sets no bound of the funds.
            var affordable = product.IntPrice > 0 ? held / product.IntPrice : int.MaxValue;
            var maximum = MConstant.ItemShopBulkBuyMaxAmount;
            var limit = Math.Min(maximum, stock ?? int.MaxValue);
            foreach (var content in product.Contents)
            {
                // Each unit bought delivers all the contents, so the one with the least room
                // decides.
                limit = Math.Min(limit, RoomFor(content));
            }

            // True also when stock ties with another bound; the holding-maximum warning is then
            // held back.
            var stockBound = stock is { } bound && limit == bound;
            // With 500 held, a price of 120 and 3 in stock, affordable is 4 and the result at most
            // 3, so an amount of 4 is not payable.
            ProductStock = Math.Min(affordable, limit);
            IsPayable = ProductStock >= amount;
            PurchasableMin = 1;
            WarningMessage = string.Empty;
            // Lack of funds is tested first, so it hides a full holding. Both cases must run after
            // the assignments above, which would otherwise overwrite what Nothing sets.
            if (affordable < 1)
            {
                WarningMessage = Text("ui_Shop_BulkItemCostLackMessage", product.PayTypeIconTag);
                Nothing();
            }
            else if (limit != 0)
            {
                if (amount >= maximum)
                {
                    WarningMessage = Text("ui_Shop_BulkItemMaxBuyAmount", maximum);
                }
                else if (!stockBound && amount >= limit)
                {
                    WarningMessage = Text("ui_Shop_BulkItemNotAddMaxHaveMessage");
                }
            }
            else
            {
                WarningMessage = Text("ui_Shop_BulkItemMaxHaveAmount");
                Nothing();
            }
        }

        public string Title { get; } = Text("ui_Shop_BulkItemPreviewTitle");

        public string ConfirmMessage { get; }

        public string AmountMessage { get; }

        public int OneCost { get; }

        public int OneProductAmount { get; }

        /// <summary>
        /// The most units that can be bought now, not the raw stock; the dialog uses it as the
        /// stepper's upper end.
        /// </summary>
        public int ProductStock { get; private set; }

        public int PurchasableMin { get; private set; }

        public bool IsPayable { get; private set; }

        public IReadOnlyList<IShopConfirmThumbnail> ItemList { get; }

        public string ItemListMessage { get; }

        public string WarningMessage { get; }

        /// <summary>
        /// The units of a content that still fit below its holding maximum; unbounded for a type without one. Holdings
        /// already above the maximum leave no room rather than a negative count.
        /// </summary>
        private static int RoomFor(ShopDM.ShopProductContent content)
        {
            int? cap = content.ItemType switch
            {
                ItemType.ContentUnlock => MConstant.DisplayMaxContentUnlock,
                ItemType.Medal => MConstant.DisplayMaxMedal,
                ItemType.CrownSetItem => MConstant.DisplayMaxCrownSetItem,
                ItemType.Collect => MConstant.MaxCollectItem,
                _ => null,
            };
            if (cap is not { } maximum || content.ItemType is not { } type)
            {
                return int.MaxValue;
            }

            // With a maximum of 100, 93 held and 3 per unit, room is 7 and 2 units fit. An amount
            // of 0 skips the division and yields 0.
            var room = Math.Max(0, maximum - ItemDM.GetItemAmount(type, content.ItemId));
            return content.Amount == 0 ? 0 : room / content.Amount;
        }

        /// <summary>
        /// Zeroing both ends starts the dialog's stepper at 0 instead of 1.
        /// </summary>
        private void Nothing()
        {
            IsPayable = false;
            ProductStock = 0;
            PurchasableMin = 0;
        }
    }
}

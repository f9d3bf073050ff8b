using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

/// <summary>The holding-limit checks of a product's contents.</summary>
public static partial class ShopDM
{
    /// <summary>False when the product's live points would pass their limit; over-limit contents of other types do not count here.</summary>
    /// <remarks>Allocates nothing while no limit is passed: the product cell asks every second.</remarks>
    public static bool ValidateLivePointItemLimit(IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        foreach (var group in new ContentGroups(product.Contents))
        {
            try
            {
                ItemDM.ValidateItemLimit(group.ItemType, group.ItemId, group.Amount);
            }
            catch (ItemDM.InvalidItemLimitException) when (group.ItemType == ItemType.LivePoint)
            {
                return false;
            }
            catch (ItemDM.InvalidItemLimitException)
            {
                // Only the live points decide here; the item check reports the other limits.
            }
        }

        return true;
    }

    /// <summary>Whether the product is limited per day, week, month or in total.</summary>
    public static bool IsLimitedAmountProduct(IShopProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return product.IsDayLimitedSale || product.IsWeekLimitedSale || product.IsMonthLimitedSale || product.IsTotalLimitedSale;
    }

    /// <summary>One item a product gives, all its contents of that type and id together.</summary>
    /// <param name="ItemType">The item type.</param>
    /// <param name="ItemId">The item id.</param>
    /// <param name="ItemGrade">The grade of the first content of the group.</param>
    /// <param name="Amount">The summed amount, held at the largest integer.</param>
    private readonly record struct ContentGroup(ItemType ItemType, int? ItemId, int? ItemGrade, int Amount);

    /// <summary>
    /// The contents with an item type grouped by (type, id) in order of first appearance, so two contents of one item
    /// are checked as one amount. A walk over the list that allocates nothing.
    /// </summary>
    private struct ContentGroups(IReadOnlyList<ShopProductContent> contents)
    {
        private int _index = -1;

        public ContentGroup Current { get; private set; }

        public readonly ContentGroups GetEnumerator() => this;

        public bool MoveNext()
        {
            while (++_index < contents.Count)
            {
                var first = contents[_index];
                if (first.ItemType is not { } type || SeenBefore(type, first.ItemId))
                {
                    continue;
                }

                long sum = 0;
                for (var k = _index; k < contents.Count; k++)
                {
                    if (contents[k].ItemType == type && contents[k].ItemId == first.ItemId)
                    {
                        sum += contents[k].Amount;
                    }
                }

                Current = new ContentGroup(type, first.ItemId, first.ItemGrade, (int)Math.Clamp(sum, int.MinValue, int.MaxValue));
                return true;
            }

            return false;
        }

        private readonly bool SeenBefore(ItemType type, int? itemId)
        {
            for (var k = 0; k < _index; k++)
            {
                if (contents[k].ItemType == type && contents[k].ItemId == itemId)
                {
                    return true;
                }
            }

            return false;
        }
    }
}

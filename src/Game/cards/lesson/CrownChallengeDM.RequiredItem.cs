using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

public static partial class CrownChallengeDM
{
    /// <summary>One item a crown challenge spends, with the amount held, capped for display.</summary>
    public sealed class RequiredItem : IItem
    {
        /// <summary>An item of a normal challenge.</summary>
        /// <exception cref="NotImplementedException">The row names an item type other than medals, experience and content-unlock items.</exception>
        public RequiredItem(CrownRestrictionMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            var id = row.ItemId ?? 0;
            HoldingAmount = row.ItemType switch
            {
                ItemType.Medal => Math.Min(UserDM.UserMedalByType.GetValueOrDefault((MedalType)id)?.Amount ?? 0, MConstant.DisplayMaxMedal),
                ItemType.CardExp => Math.Min(UserDM.UserCardExpItemById.GetValueOrDefault(id)?.Amount ?? 0, MConstant.DisplayMaxCardExp),
                ItemType.ContentUnlock => Math.Min(UserDM.UserContentUnlockItemById.GetValueOrDefault(id)?.Amount ?? 0, MConstant.DisplayMaxContentUnlock),
                _ => throw new NotImplementedException($"A crown challenge cannot spend items of type {row.ItemType}."),
            };
            var shown = ItemDM.ToIItem(row.ItemType, row.ItemId, row.ItemGrade, row.ItemAmount);
            (ItemId, Name, ThumbnailAssetPath, ThumbnailBackgroundAssetPath, Amount) = (id, shown.Name, shown.ThumbnailAssetPath, shown.ThumbnailBackgroundAssetPath, row.ItemAmount);
            InlineImageTag = shown is IInlineImage inline ? inline.InlineImageTag : string.Empty;
        }

        /// <summary>A crown set item, spent <see cref="MConstant.CrownItemAmountUsed"/> at a time.</summary>
        public RequiredItem(CrownItemMaster.Row row)
        {
            ArgumentNullException.ThrowIfNull(row);
            (ItemId, Name, ThumbnailAssetPath, InlineImageTag) = (row.Id, row.Name ?? string.Empty, row.ThumbnailAssetPath, row.InlineImageTag ?? string.Empty);
            ThumbnailBackgroundAssetPath = Constant.ItemDefaultThumbnailBackgroundAssetPath;
            Amount = MConstant.CrownItemAmountUsed;
            HoldingAmount = Math.Min(ItemDM.GetItemAmount(ItemType.CrownSetItem, row.Id), MConstant.DisplayMaxCrownSetItem);
        }

        public int ItemId { get; }

        public string Name { get; }

        public string ThumbnailAssetPath { get; }

        public string ThumbnailBackgroundAssetPath { get; }

        public string InlineImageTag { get; }

        /// <summary>The amount one challenge spends.</summary>
        public int? Amount { get; }

        public int HoldingAmount { get; }

        /// <summary>Whether the player holds enough for one challenge.</summary>
        internal bool IsHeld => Amount is { } amount && HoldingAmount >= amount;
    }
}

/*
 * Collects the currencies the player holds as displayable items, for medals, mic pieces and suit
 * tickets. The constructors join a master row, which gives name, icon and tag, with the amount
 * from UserDM, and keep the result, so a change of balance needs a new object. Absent rows give
 * empty texts or an amount of 0 instead of an exception.
 */
using Tolvane.DM.WendrelDM;
using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

public static partial class ItemShopDM
{
    /// <summary>The medals the player holds, one item per medal type, amounts not capped.</summary>
    public sealed class UserMedalInfo
    {
        public UserMedalInfo()
        {
            // Keyed by medal type so that the three lookups share one read. ToDictionary throws on
            // a duplicate key, so the selected rows must hold at most one per type.
            var rows = MedalTypeSettingMaster.Select(string.Empty).ToDictionary(row => row.MedalType);
            // The unit is asked for without an id and shared by the three medals.
            var unit = WendrelDM.ItemDM.GetItemUnit(ItemType.Medal, null);
            PremierMedal = Medal(rows, MedalType.Premier, unit);
            GoldMedal = Medal(rows, MedalType.Gold, unit);
            SilverMedal = Medal(rows, MedalType.Silver, unit);
        }

        public IItem PremierMedal { get; }

        public IItem GoldMedal { get; }

        public IItem SilverMedal { get; }

        private static RewardItem Medal(Dictionary<MedalType, MedalTypeSettingMaster.Row> rows, MedalType type, string unit)
        {
            // The setting row and the user row are looked up independently: a known medal never
            // earned keeps its name with amount 0, and an amount without a setting row keeps its
            // number with empty texts.
            var row = rows.GetValueOrDefault(type);
            var amount = UserDM.UserMedalByType.GetValueOrDefault(type)?.Amount ?? 0;
            return new RewardItem(row?.Name ?? string.Empty, row?.ThumbnailAssetPath ?? string.Empty, row?.InlineImageTag ?? string.Empty, amount, unit, null);
        }
    }

    /// <summary>The mic pieces the player holds.</summary>
    public sealed class UserPieceInfo
    {
        public UserPieceInfo()
        {
            var id = MConstant.WhitePieceItemId;
            var row = ContentUnlockItemMaster.Get(id);
            // A player without a row for this item holds 0 pieces.
            var amount = UserDM.UserContentUnlockItemById.GetValueOrDefault(id)?.Amount ?? 0;
            MicPiece = new RewardItem(row?.Name ?? string.Empty, row?.ThumbnailAssetPath ?? string.Empty, row?.InlineImageTag ?? string.Empty, amount, WendrelDM.ItemDM.GetItemUnit(ItemType.ContentUnlock, id), null);
        }

        public IItem MicPiece { get; }
    }

    /// <summary>The suit tickets the player holds: the free and the paid premiere tickets, capped for display, and the special ticket.</summary>
    public sealed class UserTicketInfo
    {
        public UserTicketInfo()
        {
            var id = MConstant.SuitTicketItemId;
            var row = CollectItemMaster.Get(id);
            var amount = UserDM.UserCollectItemById.GetValueOrDefault(id)?.Amount ?? 0;
            // The special ticket is a collect item and keeps its full amount; only the two
            // premiere counts below are capped.
            SpecialSuitTicket = new RewardItem(row?.Name ?? string.Empty, row?.ThumbnailAssetPath ?? string.Empty, row?.InlineImageTag ?? string.Empty, amount, WendrelDM.ItemDM.GetItemUnit(ItemType.Collect, id), null);
            FreePremiereSuitTicket = PremiereTicket(UserDM.FreeSuitPremiereTicket);
            BillingPremiereSuitTicket = PremiereTicket(UserDM.BillingSuitPremiereTicket);
        }

        public IItem FreePremiereSuitTicket { get; }

        public IItem BillingPremiereSuitTicket { get; }

        public IItem SpecialSuitTicket { get; }

        /// <summary>
        /// The cap affects this display item alone. If it were 999, 1200 held would show as 999 and
        /// 40 as 40, while the change elements and the fund checks go on using the full count.
        /// </summary>
        private static IItem PremiereTicket(int held) =>
            WendrelDM.ItemDM.ToIItem(ItemType.SuitPremiereTicket, null, null, Math.Min(held, MConstant.DisplayMaxSuitPremiereTicket));
    }
}

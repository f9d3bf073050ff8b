using System.Text;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;

namespace Tolvane.DM;

// What unlocking up to a stage costs, in items and in coins.
public static partial class ContentBoardDM
{
    private const string RangeInStageOrder = "WHERE flow_id = ? AND stage <= ? AND stage > ? ORDER BY stage";
    private const string Range = "WHERE flow_id = ? AND stage <= ? AND stage > ?";
    private const string StageCostInStageOrder = "WHERE flow_id = ? AND stage = ? ORDER BY stage";
    private const string CardTag = "card";

    /// <summary>The cost of every still locked stage of a flow up to one stage, and of that stage alone.</summary>
    public sealed class UnlockRequirement
    {
        internal UnlockRequirement(List<RequiredItem> simpleItemList, List<RequiredItem> totalItemList, IReadOnlyCollection<int?> coinPrices, int groupCount)
        {
            SimpleItemList = simpleItemList;
            TotalItemList = totalItemList;
            CanUseSnsCoin = coinPrices.All(price => price is not null);
            SnsCoin = coinPrices.Sum(price => price ?? 0);
            HasEnoughItems = totalItemList.All(item => item.Total is { } total && item.HoldingAmount >= total);
            GroupCount = groupCount;
        }

        public List<RequiredItem> SimpleItemList { get; }

        public List<RequiredItem> TotalItemList { get; }

        public bool CanUseSnsCoin { get; }

        public int SnsCoin { get; }

        public bool HasEnoughItems { get; }

        public int GroupCount { get; }

        /// <summary>The coins missing for the coin payment; 0 when the player holds enough.</summary>
        public int GetCoinShotage() => Math.Max(SnsCoin - UserDM.SnsCoin, 0);

        /// <summary>The body of the item-payment confirmation: a head line, one line per item, and a tail when items are short.</summary>
        public string GetItemUnlockConfirmMessage()
        {
            var message = new StringBuilder();
            if (HasEnoughItems)
            {
                message.Append(GroupCount == 1 ? Text("ui_View_Card_ContentBoardDialogItem_12") : Text("ui_View_Card_ContentBoardDialogItem_13", GroupCount));
                foreach (var item in TotalItemList)
                {
                    message.Append(ItemLine("ui_View_Card_ContentBoardDialogItem_14", item));
                }

                return message.ToString();
            }

            message.Append(Text("ui_View_Card_ContentBoardDialogItem_15"));
            foreach (var item in TotalItemList)
            {
                var isShort = item.Total is { } total && item.HoldingAmount < total;
                message.Append(ItemLine(isShort ? "ui_View_Card_ContentBoardDialogItem_16" : "ui_View_Card_ContentBoardDialogItem_17", item));
            }

            return message.Append(Text("ui_View_Card_ContentBoardDialogItem_27")).ToString();
        }

        private static string ItemLine(string key, RequiredItem item) => Text(key, item.InlineImageTag, item.Name, item.Total, item.HoldingAmount);
    }

    /// <summary>A content-unlock item with what one stage costs, what the range costs and how many the player holds.</summary>
    public sealed class RequiredItem : IItem
    {
        internal RequiredItem(ContentUnlockItemMaster.Row item, int? amount, int? total)
        {
            ItemId = item.Id;
            Name = item.Name ?? string.Empty;
            ThumbnailAssetPath = item.ThumbnailAssetPath;
            InlineImageTag = item.InlineImageTag ?? string.Empty;
            DisplayPriority = item.DisplayPriority;
            Amount = amount;
            Total = total;
            HoldingAmount = Math.Min(UserDM.UserContentUnlockItemById.GetValueOrDefault(item.Id)?.Amount ?? 0, MConstant.DisplayMaxContentUnlock);
        }

        public string Name { get; }

        public string ThumbnailAssetPath { get; }

        public string ThumbnailBackgroundAssetPath => "Textures/Item/Common/thumb_s_bg_001";

        public int? Amount { get; }

        public int? Total { get; }

        /// <summary>The items held, shown no higher than the display cap; every test of enough items uses this.</summary>
        public int HoldingAmount { get; }

        public int DisplayPriority { get; }

        public string InlineImageTag { get; }

        internal int ItemId { get; }
    }

    /// <summary>A normal stage's cost: its own items and the items and coins of every locked normal stage up to it.</summary>
    internal static UnlockRequirement NormalRequirement(BoardCard card, CardContentFlowGroupMaster.Row group)
    {
        var done = card.Unique.ContentFlowStage;
        var range = CardContentFlowGroupMaster.Select(Range, group.FlowId, group.Stage, done).ToList();
        var simple = CardContentFlowRestrictionMaster.Select(StageCostInStageOrder, group.FlowId, group.Stage)
            .Select(row => new RequiredItem(Item(row.ContentUnlockItemId), row.Amount, row.Amount)).OrderBy(item => item.DisplayPriority).ToList();
        var totals = NormalTotals(group.FlowId, group.Stage, done).OrderBy(item => item.DisplayPriority).ToList();
        return new UnlockRequirement(simple, totals, [.. range.Select(row => row.UseSnsCoin)], range.Count);
    }

    /// <summary>An extension stage's cost: items only, over the still locked normal stages and the extension stages up to it.</summary>
    internal static UnlockRequirement AdditionalRequirement(BoardCard card, CardAdditionalContentFlowGroupMaster.Row group)
    {
        var normalFlow = card.Master.ContentFlowId;
        var done = card.Unique.ContentFlowStage;
        var remaining = CardContentFlowGroupMaster.Select("WHERE flow_id = ? AND stage > ?", normalFlow, done).Count();
        var range = CardAdditionalContentFlowGroupMaster.Select(Range, group.FlowId, group.Stage, card.Unique.AdditionalContentFlowStage).Count();
        var simple = CardAdditionalContentFlowRestrictionMaster.Select("WHERE flow_id = ? AND stage = ? ORDER BY stage, display_priority", group.FlowId, group.Stage)
            .Select(row => new RequiredItem(KindItem(row.ContentUnlockItemType, card.Master), row.Amount, row.Amount)).ToList();
        var normal = NormalTotals(normalFlow, int.MaxValue, done);
        var additional = KindTotals(CardAdditionalContentFlowRestrictionMaster.Select(RangeInStageOrder, group.FlowId, group.Stage, card.Unique.AdditionalContentFlowStage), card.Master);
        var totals = normal.Select(item => additional.Find(other => other.ItemId == item.ItemId) is { } both
                ? new RequiredItem(Item(item.ItemId), both.Amount, item.Total + both.Total)
                : item)
            .Concat(additional.Where(item => normal.TrueForAll(other => other.ItemId != item.ItemId)))
            .OrderBy(item => item.DisplayPriority).ToList();
        return new UnlockRequirement(simple, totals, [null], remaining + range);
    }

    /// <summary>A premium stage's cost: item kinds resolved for the card, and the coins of every locked premium stage up to it.</summary>
    internal static UnlockRequirement PremiumRequirement(BoardCard card, CardPremiumContentFlowGroupMaster.Row group)
    {
        var range = CardPremiumContentFlowGroupMaster.Select(Range, group.FlowId, group.Stage, card.PremiumStage).ToList();
        var simple = CardPremiumContentFlowRestrictionMaster.Select(StageCostInStageOrder, group.FlowId, group.Stage)
            .Select(row => new RequiredItem(KindItem(row.ContentUnlockItemType, card.Master), row.Amount, row.Amount)).OrderBy(item => item.DisplayPriority).ToList();
        var totals = KindTotals(CardPremiumContentFlowRestrictionMaster.Select(RangeInStageOrder, group.FlowId, group.Stage, card.PremiumStage), card.Master)
            .OrderBy(item => item.DisplayPriority).ToList();
        return new UnlockRequirement(simple, totals, [.. range.Select(row => row.UseSnsCoin)], range.Count);
    }

    private static List<RequiredItem> NormalTotals(int flowId, int upTo, int done) =>
        Totals(CardContentFlowRestrictionMaster.Select(RangeInStageOrder, flowId, upTo, done).Select(row => (row.ContentUnlockItemId, row.Amount)));

    private static List<RequiredItem> KindTotals(IEnumerable<CardContentFlowKindCost> rows, CardMaster.Row card) =>
        Totals(rows.Select(row => (KindItem(row.ContentUnlockItemType, card).Id, row.Amount)));

    /// <summary>One item per id in order of first appearance: the last stage's amount and the sum of the range.</summary>
    private static List<RequiredItem> Totals(IEnumerable<(int ItemId, int Amount)> costs)
    {
        var sums = new List<(int ItemId, int Last, int Sum)>();
        foreach (var (itemId, amount) in costs)
        {
            var index = sums.FindIndex(sum => sum.ItemId == itemId);
            if (index < 0)
            {
                sums.Add((itemId, amount, amount));
            }
            else
            {
                sums[index] = (itemId, amount, sums[index].Sum + amount);
            }
        }

        return [.. sums.Select(sum => new RequiredItem(Item(sum.ItemId), sum.Last, sum.Sum))];
    }

    private static ContentUnlockItemMaster.Row Item(int itemId) => ContentUnlockItemMaster.Get(itemId) ?? throw MissingRow.Of("m_content_unlock_item", "id", itemId);

    private static ContentUnlockItemMaster.Row KindItem(ContentUnlockItemType type, CardMaster.Row card) =>
        ContentDM.GetUnlockItem(type, card) ?? throw new InvalidDataException($"m_content_unlock_item has no item of kind {type} for card {card.Id}.");

    private static string Text(string key, params object?[] args) => LocaleDM.GetText(CardTag, key, args) ?? string.Empty;
}

/*
 * Checks the collect item, harvest reward and suit item tables with the queries that list them by
 * time, by harvest and by idol. Tail writes the moment into the two shared query tails, while ids
 * are bound as arguments. The tests open the sample database, run a query at moments just before,
 * on and after a bound, and compare ids in the order returned.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The collect item, harvest reward and suit item tables with the queries of the item list, the countdown rewards and the idol suit screen.</summary>
public sealed class CollectItemTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// The same moment fills both halves; a null bound leaves that side open, and both comparisons
    /// include the bound itself.
    /// </summary>
    private const string Period = "WHERE (activated_at IS NULL OR activated_at <= {0}) AND (deactivated_at IS NULL OR deactivated_at >= {0})";
    /// <summary>
    /// The idol is bound to ? and the moment goes in at {0}. Equal display orders fall back to the
    /// later release, then to the higher card id, which gives a fixed order.
    /// </summary>
    private const string IdolSuits = "WHERE idol_id = ? AND released_at <= {0} ORDER BY display_order DESC, released_at DESC, card_id DESC";

    /// <summary>
    /// The harvest reward's Get takes elements 1 to 3 of the key and skips element 0, so its key
    /// array needs four elements.
    /// </summary>
    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_collect_item"] = new(key => CollectItemMaster.Get((int)key[0]!), (tail, args) => CollectItemMaster.Select(tail, args)),
        ["m_collect_item_harvest_reward"] = new(key => CollectItemHarvestRewardMaster.Get((int)key[1]!, (int)key[2]!, (int)key[3]!), (tail, args) => CollectItemHarvestRewardMaster.Select(tail, args)),
        ["m_card_suit_item"] = new(key => CardSuitItemMaster.Get((int)key[0]!), (tail, args) => CardSuitItemMaster.Select(tail, args)),
    };

    /// <summary>The items of the current period at moments around their bounds, both bounds inclusive.</summary>
    [Theory]
    [InlineData(LiveSample.WindowStart - 1, new[] { 1, 5 })]
    [InlineData(LiveSample.WindowStart, new[] { 1, 2, 3, 5 })]
    [InlineData(CardSample.CollectEnded, new[] { 1, 2, 3, 5 })]
    [InlineData(CardSample.CollectEnded + 1, new[] { 1, 2, 5 })]
    [InlineData(LiveSample.WindowEnd + 1, new[] { 1, 5 })]
    [InlineData(CardSample.FutureRelease, new[] { 1, 4, 5 })]
    public void TheItemListsPeriodHoldsItsBoundsAndAnUnboundedItemAlways(long now, int[] items)
    {
        Open();

        // The valentine gifts and the flower stand's flowers are unbounded too.
        int[] gifts = [.. IdolSample.IdolIds.Select(SampleFacts.ValentineFacts.GiftItemId)];
        // Items 1 and 5 are listed at every moment tested. Items 2 and 3 join exactly at
        // WindowStart; 3 is still there at CollectEnded and gone at CollectEnded + 1, and 4
        // appears at FutureRelease. The gifts follow in the order of the idol ids, then the
        // flowers.
        Assert.Equal([.. items, .. gifts, SampleFacts.FlowerStandEventFacts.CollectItemId], CollectItemMaster.Select(Tail(Period, now)).Select(item => item.Id));
    }

    [Fact]
    public void ACollectItemReadsItsOptionalBoundsWholeOrAsNoValue()
    {
        Open();

        var future = CollectItemMaster.Get(4)!;
        var ticket = CollectItemMaster.Get(CardSample.SuitTicketItemId)!;

        Assert.Equal((CardSample.FutureRelease, null), (future.ActivatedAt, future.DeactivatedAt));
        Assert.Equal((null, null, "スペシャル衣装チケット", "個"), (ticket.ActivatedAt, ticket.DeactivatedAt, ticket.Name, ticket.ItemUnit));
        // Ties the constant to the table: the item id it holds must name the same ticket.
        Assert.Equal("スペシャル衣装チケット", CollectItemMaster.Get(MasterContent.Sample().ConstantInts[ConstantInt.SuitTicketItemId])!.Name);
    }

    [Fact]
    public void TheMusicSelectShowsOnlyItemsMarkedForItOnTheSideAskedFor()
    {
        Open();

        var shown = CollectItemMaster.Select(string.Empty).Where(item => item.DisplayLiveSelect).ToList();

        Assert.Equal([1, 2, 3], shown.Select(item => item.Id));
        Assert.Equal([2], shown.Where(item => item.DisplayPosition == CollectItemDisplayPosition.Left).Select(item => item.Id));
        // Item 4 is on the left side too but is not marked for the music select, so filtering by
        // side alone would wrongly show it.
        Assert.Equal(CollectItemDisplayPosition.Left, CollectItemMaster.Get(4)!.DisplayPosition);
    }

    [Fact]
    public void OnePeriodsRewardsSortByCountKeepingTheTableOrderOfEqualCounts()
    {
        Open();

        // OrderBy is a stable sort: the two rewards with count 20 stay in the order the query
        // returned them, 2 before 3.
        var rewards = CollectItemHarvestRewardMaster.Select("WHERE collect_item_harvest_id = ?", CardSample.HarvestId).OrderBy(reward => reward.CollectItemCount).ToList();
        // Single throws unless exactly one reward of the harvest is a card.
        var card = rewards.Single(reward => reward.RewardItemType == ItemType.Card);

        Assert.Equal([1, 2, 3, 4], rewards.Select(reward => reward.Id));
        Assert.Equal([10, 20, 20, 30], rewards.Select(reward => reward.CollectItemCount));
        Assert.Equal((100001, 1), (card.RewardItemId, card.RewardItemGrade));
        // A reward may have no item id and no grade, just an amount; readers of these fields must
        // expect null.
        Assert.Equal((null, null, 100), (rewards[0].RewardItemId, rewards[0].RewardItemGrade, rewards[0].RewardItemAmount));
        Assert.Equal(3, CollectItemHarvestRewardMaster.Select("WHERE id = ?", 3).First().CollectItemId);
        // The key is harvest, collect item and count, not the reward's own id: count 30 of item 2
        // leads to reward 4.
        Assert.Equal(4, CollectItemHarvestRewardMaster.Get(CardSample.HarvestId, 2, 30)!.Id);
    }

    [Theory]
    [InlineData(1, LiveSample.WindowStart + 86399, new[] { 120002, 120001 })]
    [InlineData(1, LiveSample.WindowStart + 86400, new[] { 120003, 120002, 120001 })]
    [InlineData(3, LiveSample.WindowEnd, new int[0])]
    [InlineData(3, CardSample.FutureRelease, new[] { 120005 })]
    public void AnIdolsSuitsAreListedOnceReleasedInDisplayOrder(int idol, long now, int[] suits)
    {
        Open();

        // The release bound is inclusive: suit 120003 is missing at WindowStart + 86399 and heads
        // the list at WindowStart + 86400. Idol 3 has nothing at WindowEnd, which gives an empty
        // list.
        Assert.Equal(suits, CardSuitItemMaster.Select(Tail(IdolSuits, now), idol).Select(suit => suit.CardId));
    }

    [Fact]
    public void SuitItemsAreNamedByIdsOutsideTheCards()
    {
        Open();

        var suit = CardSuitItemMaster.Get(120005)!;

        // CardId of a suit item matches no row of the card table, so it must not be used to look
        // up a card.
        Assert.All(CardSuitItemMaster.Select(string.Empty), item => Assert.Null(CardMaster.Get(item.CardId)));
        Assert.Equal((3, 100005, "未来の衣装", CardSample.FutureRelease), (suit.IdolId, suit.SuitId, suit.Name, suit.ReleasedAt));
        // Without the release condition idol 1 has three suits, the same number as in the full
        // list above.
        Assert.Equal(3, CardSuitItemMaster.Select("WHERE idol_id = ?", 1).Count());
    }
}

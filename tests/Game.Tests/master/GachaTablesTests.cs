/*
 * Checks which gacha points and bailouts the item list's queries return around the seconds where a
 * row appears or drops out. The tails are constants with time slots that Tail fills with the
 * tested moment, and the theories pass moments on both sides of each limit. Each test calls Open
 * before it queries, and Readers gives both tables' Get and Select by table name.
 */
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>The gacha point and bailout tables with the item list's queries, the current server time written into the tail.</summary>
public sealed class GachaTablesTests : SampleTableTest<CardContent>
{
    /// <summary>
    /// A null display start means no lower limit. This tail does not look at deactivated_at, so a
    /// paid point stays listed after such a time.
    /// </summary>
    private const string PaidPoints = "WHERE is_billing = 1 AND (item_list_display_start_at IS NULL OR item_list_display_start_at <= {0})";
    /// <summary>
    /// The three slots take the same moment. The parentheses are needed because AND binds tighter
    /// than OR; without them a null end alone would let a row through.
    /// </summary>
    private const string FreePoints = "WHERE is_billing = 0 AND (deactivated_at IS NULL OR deactivated_at >= {0}) AND (item_list_display_start_at IS NULL OR item_list_display_start_at <= {0})";
    private const string CurrentBailouts = "WHERE start_at <= {0} AND expire_at >= {0}";

    internal static readonly Dictionary<string, TableReader> Readers = new()
    {
        ["m_gacha_point"] = new(key => GachaPointMaster.Get((int)key[0]!), (tail, args) => GachaPointMaster.Select(tail, args)),
        ["m_gacha_bailout"] = new(key => GachaBailoutMaster.Get((int)key[0]!), (tail, args) => GachaBailoutMaster.Select(tail, args)),
    };

    /// <summary>
    /// Point 2 is still listed at FreePointEnd and gone one second later, as the end is inclusive.
    /// Paid point 1 is listed even before the window opens.
    /// </summary>
    public static TheoryData<long, int[], int[]> Moments => new()
    {
        { LiveSample.WindowStart - 1, [1], [] },
        { LiveSample.WindowStart, [1], [2, 3, 4, 5] },
        { CardSample.FreePointEnd, [1], [2, 3, 4, 5] },
        { CardSample.FreePointEnd + 1, [1], [3, 4, 5] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void TheItemListShowsAFreePointFromItsDisplayStartUntilItsEnd(long now, int[] paid, int[] free)
    {
        Open();

        Assert.Equal(paid, GachaPointMaster.Select(Tail(PaidPoints, now)).Select(point => point.Id));
        Assert.Equal(free, GachaPointMaster.Select(Tail(FreePoints, now)).Select(point => point.Id));
    }

    [Fact]
    public void APointReadsItsFlagAsNonZeroAndItsLimitAsOptional()
    {
        // A copy of the first row with id 3 and a flag of 2, to show that IsBilling is true for a
        // value other than 1.
        var other = SampleRow("m_gacha_point", 0);
        (other[0], other[7]) = (3, 2);
        Open(Untyped("m_gacha_point", SampleRow("m_gacha_point", 0), SampleRow("m_gacha_point", 1), other));

        Assert.Equal((true, null, "個"), (GachaPointMaster.Get(1)!.IsBilling, GachaPointMaster.Get(1)!.DisplayMax, GachaPointMaster.Get(1)!.ItemUnit));
        Assert.Equal((false, 9999, 120), (GachaPointMaster.Get(2)!.IsBilling, GachaPointMaster.Get(2)!.DisplayMax, GachaPointMaster.Get(2)!.AmountWindowWidth));
        Assert.True(GachaPointMaster.Get(3)!.IsBilling);
    }

    /// <summary>
    /// Both ends are inclusive, so the bailouts are missing just one second before the start and
    /// one second after the end.
    /// </summary>
    [Theory]
    [InlineData(LiveSample.WindowStart - 1, new int[0])]
    [InlineData(LiveSample.WindowStart, new[] { 1, 2, 3 })]
    [InlineData(LiveSample.WindowEnd, new[] { 1, 2, 3 })]
    [InlineData(LiveSample.WindowEnd + 1, new int[0])]
    public void ABailoutIsCurrentFromItsStartUntilItsTicketsExpire(long now, int[] groups)
    {
        Open();

        var current = GachaBailoutMaster.Select(Tail(CurrentBailouts, now)).ToList();

        Assert.Equal(groups, current.Select(bailout => bailout.GachaGroupId));
        // Take cuts the categories to the number of rows found, so the three bailouts must carry
        // the first three in enum order, and an empty result compares with an empty list.
        Assert.Equal(Enum.GetValues<BailoutShopProductCategory>().Take(groups.Length), current.Select(bailout => bailout.BailoutTicket));
    }
}

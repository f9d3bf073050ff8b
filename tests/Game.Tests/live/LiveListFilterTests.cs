/*
 * Checks how the song list is narrowed and ordered, using four sample lives that Lives builds anew
 * for each test. FilterLiveList applies one kind of filter, while FilterAndSortLiveList takes a
 * whole query, applies its filters together and then sorts. The records exist only for Hard, so
 * the tests ask for that difficulty. Expected ids are compared in order, so a filter must also
 * keep the order of the list it was given.
 */
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Tolvane.DM.LiveSelectDM;

namespace Game.Tests.Live;

/// <summary>Filtering and sorting the song list by idol, attribute and clear status, by default order and level.</summary>
public sealed class LiveListFilterTests : LiveListTest
{
    /// <summary>Lives 1001 (song 1, attribute 2, full combo at Hard), 1002 (song 2, attribute 3, cleared), 1003 (song 3, attribute 1, perfect), 1201 (locked).</summary>
    private static List<UserLive> Lives()
    {
        // Begin has to run before Derive, which reads the master from the state that Begin sets.
        // Live 1201 gets an unlock offer and no record, which makes it the locked one.
        Begin(records: [Record(1001, LiveDifficulty.Hard, fullCombo: true), Record(1002, LiveDifficulty.Hard), Record(1003, LiveDifficulty.Hard, fullCombo: true, perfectCombo: true)], parts: [(1, 2), (3, 3)]);
        return [Derive(1001, LiveCategory.Permanent), Derive(1002, LiveCategory.Permanent), Derive(1003, LiveCategory.Permanent), Derive(1201, LiveCategory.Permanent, new(ItemType.LiveUnlock, 1, 5))];
    }

    /// <summary>
    /// Each live has exactly one clear status. Live 1003 has a full combo too but counts only as
    /// perfect, and the locked 1201 does not count as not cleared, so that filter keeps nothing.
    /// Five status conditions switch the filter off by their number alone, even when they repeat
    /// one value.
    /// </summary>
    public static TheoryData<string, FilterCondType, IFilterSorterCondition[], int[]> Filters => new()
    {
        { "idol 3 sings song 2", FilterCondType.Idol, [new IdolFilterCondition(3)], [1002, 1201] },
        { "attribute 1", FilterCondType.LiveAttribute, [new LiveAttributeFilterCondition(LiveAttribute.Attribute1)], [1003] },
        { "all three attributes", FilterCondType.LiveAttribute, [.. Enum.GetValues<LiveAttribute>().Select(value => new LiveAttributeFilterCondition(value))], [1001, 1002, 1003, 1201] },
        { "not cleared", FilterCondType.LiveClearStatus, [Status(LiveClearStatusFilterCond.NoClear)], [] },
        { "cleared only", FilterCondType.LiveClearStatus, [Status(LiveClearStatusFilterCond.Clear)], [1002] },
        { "full combo without perfect", FilterCondType.LiveClearStatus, [Status(LiveClearStatusFilterCond.FullCombo)], [1001] },
        { "perfect combo", FilterCondType.LiveClearStatus, [Status(LiveClearStatusFilterCond.PerfectCombo)], [1003] },
        { "locked", FilterCondType.LiveClearStatus, [Status(LiveClearStatusFilterCond.Locked)], [1201] },
        { "all five statuses", FilterCondType.LiveClearStatus, [.. Enum.GetValues<LiveClearStatusFilterCond>().Select(Status)], [1001, 1002, 1003, 1201] },
        { "five repeated statuses count as all", FilterCondType.LiveClearStatus, [.. Enumerable.Repeat(Status(LiveClearStatusFilterCond.Locked), 5)], [1001, 1002, 1003, 1201] },
        { "a kind the list does not filter", FilterCondType.CardRarity, [], [1001, 1002, 1003, 1201] },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void AFilterKeepsTheLivesThatMatch(string name, FilterCondType type, IFilterSorterCondition[] conditions, int[] expected)
    {
        var lives = Lives();

        var kept = FilterLiveList(lives, LiveDifficulty.Hard, type, [.. conditions]).Select(live => live.LiveId);

        // The message lists the ids kept, as the theory's rows are easier to tell apart by name
        // than by their conditions.
        Assert.True(expected.SequenceEqual(kept), $"{name}: {string.Join(", ", kept)}");
    }

    /// <summary>
    /// Lives 1002 and 1201 share a level and stay in that order in both directions, so descending
    /// by level is not simply the ascending list reversed. The default order is reversed in full.
    /// </summary>
    [Theory]
    [InlineData(SortCond.LiveDefault, SortOrder.Desc, new[] { 1001, 1002, 1003, 1201 })]
    [InlineData(SortCond.LiveDefault, SortOrder.Asc, new[] { 1201, 1003, 1002, 1001 })]
    [InlineData(SortCond.LiveLevel, SortOrder.Asc, new[] { 1001, 1002, 1201, 1003 })]
    [InlineData(SortCond.LiveLevel, SortOrder.Desc, new[] { 1003, 1002, 1201, 1001 })]
    public void AnEmptyQuerySortsByItsSorter(SortCond sorter, SortOrder order, int[] expected)
    {
        var lives = Lives();

        var sorted = FilterAndSortLiveList(lives, LiveDifficulty.Hard, new FilterSorterQuery([], new SorterInfoCondition(sorter), order));

        Assert.Equal(expected, sorted.Select(live => live.LiveId));
    }

    [Fact]
    public void FiltersCombineAndOnlyLiveKindsDecideWhetherAQueryFilters()
    {
        var lives = Lives();
        var query = new FilterSorterQuery(new() { [FilterCondType.Idol] = [new IdolFilterCondition(3)], [FilterCondType.LiveClearStatus] = [Status(LiveClearStatusFilterCond.Locked)] }, new SorterInfoCondition(SortCond.LiveDefault), SortOrder.Desc);

        // Idol 3 keeps 1002 and 1201, Locked keeps only 1201, and a live has to pass both.
        Assert.Equal([1201], FilterAndSortLiveList(lives, LiveDifficulty.Hard, query).Select(live => live.LiveId));
        Assert.False(CheckWhetherQueryIsNoFilter(query));
        // A query counts as unfiltered when it holds only kinds that the song list does not filter
        // by, such as card rarity. A missing query counts as unfiltered too.
        Assert.True(CheckWhetherQueryIsNoFilter(new FilterSorterQuery(new() { [FilterCondType.CardRarity] = [] }, null, SortOrder.Asc)));
        Assert.True(CheckWhetherQueryIsNoFilter(null));
        // ToList runs through the result, so the exception appears even if the sort is evaluated
        // lazily.
        Assert.Throws<NotImplementedException>(() => SortLiveList(lives, LiveDifficulty.Hard, new SorterInfoCondition(SortCond.Id), SortOrder.Asc).ToList());
    }

    private static LiveClearStatusFilterCondition Status(LiveClearStatusFilterCond value) => new(value);
}

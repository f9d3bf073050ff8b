/*
 * Checks two queries that FilterSorterDM builds straight from the master's sort and filter rows:
 * the fixed present-box query and a screen's starting sort key with its order. The constructor
 * opens the sample master and the filter texts, which must be in place before a query is asked
 * for. The sort tests pass saved values as key and value pairs, the form GetSorterQuery takes, and
 * no dialog is opened.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Cards;

/// <summary>The ready-made present-box query and a screen's starting sort key, on the sample master's sort rows.</summary>
public sealed class FilterSorterDMTests : NetHostTest
{
    // The queries read the master only, so no server is started.
    public FilterSorterDMTests()
    {
        OpenSampleMaster();
        OpenDictionary(FilterSorterSample.DictionaryTag);
    }

    [Theory]
    [InlineData(PresentBoxFilterCond.LivePoint, "ライブポイント")]
    [InlineData(PresentBoxFilterCond.Other, "その他")]
    public void ThePresentBoxQueryHoldsOnlyTheOneNamedSelectedKindAndTheBoxsSortByPostingTime(PresentBoxFilterCond cond, string name)
    {
        var query = FilterSorterDM.GetPresentBoxCustomFilterQuery(cond);

        // Each Single also returns its match, so this line unpacks the one condition of the
        // present-box kind while proving that there is just one. The next assertion rules out
        // further kinds.
        var choice = Assert.IsType<PresentBoxFilter>(Assert.Single(Assert.Single(query.Filters, pair => pair.Key == FilterCondType.PresentBox).Value));
        Assert.Single(query.Filters);
        Assert.Equal((cond, name, true), (choice.Condition, choice.Name, choice.IsSelected));
        Assert.Equal((SortCond.Acquired, SortOrder.Desc), ((query.Sorter as SorterInfo)?.Condition, query.Order));
    }

    [Fact]
    public void ThePresentBoxQueryIsBuiltAnewEachTime()
    {
        var first = FilterSorterDM.GetPresentBoxCustomFilterQuery(PresentBoxFilterCond.LivePoint);
        // Emptying the first query's list would show up in the second one if the two shared it.
        first.Filters[FilterCondType.PresentBox].Clear();

        Assert.Single(FilterSorterDM.GetPresentBoxCustomFilterQuery(PresentBoxFilterCond.LivePoint).Filters[FilterCondType.PresentBox]);
    }

    public static TheoryData<string?, SortCond, SortOrder> SavedSorts => new()
    {
        { null, SortCond.AbilityTotal, SortOrder.Desc },
        { "order=Asc;sorter=Level", SortCond.Level, SortOrder.Asc },
        { "sorter=7", SortCond.Level, SortOrder.Desc },
        { "order=1", SortCond.AbilityTotal, SortOrder.Asc },

        // A member name in another case, or a value that is no name or number, counts as not saved.
        { "sorter=level;order=asc", SortCond.AbilityTotal, SortOrder.Desc },
        { "sorter=;order", SortCond.AbilityTotal, SortOrder.Desc },
    };

    [Theory]
    [MemberData(nameof(SavedSorts))]
    public void TheSortKeyAndOrderAreTheSavedOnesElseTheMastersDefaultKeyDescending(string? saved, SortCond key, SortOrder order)
    {
        // Null stays null, standing for a screen with nothing saved. Parts without "=" are dropped
        // first because the slicing needs its position; "sorter=;order" therefore yields one pair,
        // sorter with an empty value.
        var pairs = saved?.Split(';').Where(pair => pair.Contains('=', StringComparison.Ordinal))
            .ToDictionary(pair => pair[..pair.IndexOf('=', StringComparison.Ordinal)], pair => pair[(pair.IndexOf('=', StringComparison.Ordinal) + 1)..]);

        var (sorter, chosenOrder) = FilterSorterDM.GetSorterQuery(FilterSorterScene.CardList, pairs);

        Assert.NotNull(sorter);
        Assert.Equal((key, true, order), (sorter.Condition, sorter.IsSelected, chosenOrder));
    }

    [Fact]
    public void AScreenWithoutSortRowsHasNoKeyAndSortsDescendingWhateverIsSaved()
    {
        // Both saved values are valid for a screen with sort rows. Here the saved Asc is ignored
        // together with the key, and the order is still Desc.
        var (sorter, order) = FilterSorterDM.GetSorterQuery(FilterSorterScene.SupporterSelect, new Dictionary<string, string> { ["sorter"] = "Level", ["order"] = "Asc" });

        Assert.Equal((null, SortOrder.Desc), (sorter, order));
    }
}

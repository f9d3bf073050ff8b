/*
 * Finds the text operations of FilterSorterDM by reflection and calls each one with every member
 * of its enumeration. Further tests compare operations that share a key and follow a value without
 * a key through to the crash reports. A new operation that fits the search pattern is covered
 * without a change here.
 */
using System.Reflection;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Cards.Filter;

/// <summary>Every choice, sort key and frame has a text in the builder's dictionary; keys shared by design give one text; a member without a key names nothing.</summary>
public sealed class FilterSorterTextTests : FilterSorterMasterTest
{
    public FilterSorterTextTests() => Open();

    /// <summary>Each text operation with the enumeration it names.</summary>
    public static TheoryData<string> Operations => [.. NameOperations().Select(operation => operation.Name)];

    /// <summary>
    /// The theory passes names rather than methods, and Single finds the method again, so an
    /// overload that also fits the pattern would make the lookup throw. StortEventSeries is left
    /// out because it has no key; its null result is checked on its own below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Operations))]
    public void EveryMemberHasAText(string operation)
    {
        var method = NameOperations().Single(candidate => candidate.Name == operation);
        var members = Enum.GetValues(method.GetParameters()[0].ParameterType).Cast<object>().Where(member => member is not FilterCondType.StortEventSeries);

        Assert.All(members, member => Assert.False(string.IsNullOrEmpty((string?)method.Invoke(null, [member])), $"{operation}({member})"));
    }

    [Fact]
    public void SharedKeysGiveOneTextAndTheShortFrameKeysRead()
    {
        Assert.Equal(FilterSorterDM.GetCardFilterCondName(CardFilterCond.Attribute2), FilterSorterDM.GetCardAttributeFilterCondName(CardAttributeFilterCond.Attribute2));
        Assert.Equal(FilterSorterDM.GetBackgroundAcquiredFilterCondName(BackgroundAcquiredFilterCond.All), FilterSorterDM.GetBackgroundGetStoryFilterCondName(BackgroundGetStoryTypeFilterCond.All));
        Assert.Equal(FilterSorterDM.GetBackgroundSituationFilterCondName(BackgroundSituationFilterCond.Other), FilterSorterDM.GetBackgroundSeasonFilterCondName(BackgroundSeasonFilterCond.Other));
        Assert.Equal("アイドル順", FilterSorterDM.GetSortCondName(SortCond.Idol));
        Assert.Equal("背景エフェクト", FilterSorterDM.GetFrameTitle(FilterCondType.BackgroundHasEffect));
    }

    [Fact]
    public void AMemberWithoutAKeyNamesNothingAndIsReportedOncePerLogin()
    {
        // Reporting has to start before the first lookup, or the messages compared at the end
        // would be missed.
        var reports = StartCrashReports();

        Assert.Null(FilterSorterDM.GetFrameTitle(FilterCondType.StortEventSeries));
        Assert.Null(FilterSorterDM.GetSortCondName((SortCond)21));
        Assert.Null(FilterSorterDM.GetSortCondName((SortCond)21));
        // A saved "21" still gives a sorter: it keeps the number as its condition and has a null
        // name. This is the third lookup of 21, yet the list below holds a single message for it.
        var sorter = Assert.IsType<SorterInfo>(FilterSorterDM.GetSorterQuery(FilterSorterScene.CardList, new Dictionary<string, string> { ["sorter"] = "21" }).Sorter);
        Assert.Equal(((SortCond)21, null), (sorter.Condition, sorter.Name));

        Assert.Equal(["The FilterCondType value 26 has no text key.", "The SortCond value 21 has no text key."], CrashMessages(reports));
    }

    /// <summary>
    /// An operation counts when it returns a string, takes exactly one enum parameter, and is
    /// either GetFrameTitle or has a name ending in "CondName".
    /// </summary>
    private static IEnumerable<MethodInfo> NameOperations() =>
        typeof(FilterSorterDM).GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.ReturnType == typeof(string) && method.GetParameters() is [{ ParameterType.IsEnum: true }] && (method.Name.EndsWith("CondName", StringComparison.Ordinal) || method.Name == nameof(FilterSorterDM.GetFrameTitle)));
}

/*
 * Checks the event-story filter with data that came through the local server instead of tables
 * opened directly. The order is fixed: open the texts, log in, set the event rows on the server,
 * visit home to fetch them, and only then ask for the model. The half-year choices follow from the
 * events' start times, and the series choices from the master's series and the user's world.
 */
using ContentBuilder.Master;
using Game.Tests.Events;
using Game.Tests.Net;
using LocalServer.Testing;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Cards.Filter;

/// <summary>The event-story filter's model after a login and a home visit against the local server with the builder's master.</summary>
public sealed class FilterSorterLoopbackTests : SampleMasterServerTest
{
    [Fact]
    public void TheEventStoryFilterOffersTheDeliveredEventsHalfYearsAndTheUsersWorldsSeries()
    {
        OpenDictionary(FilterSorterSample.DictionaryTag);
        OpenDictionary(FilterSorterSample.StoryTag);
        OpenDictionary(EventSample.DictionaryTag);
        LogInAs(new PlayerSeed());
        // The starts fall in the second half of 2022 and the first half of 2024. The two halves of
        // 2023 lie between them and are offered as well, though neither row starts there.
        Server.Controls.SetEventRows("event_marathon_master_rows",
        [
            EventWireRows.Row(EventWireRows.MarathonKeys, ("id", 950), ("start_at", DateTimeOffset.Parse("2022-11-20T00:00:00Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds())),
            EventWireRows.Row(EventWireRows.MarathonKeys, ("id", 951), ("start_at", DateTimeOffset.Parse("2024-02-10T00:00:00Z", System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds())),
        ]);
        // The rows must be set before this visit, which brings the events to the client.
        VisitHome();

        var model = FilterSorterDM.GetFilterSorter(FilterSorterScene.EventStorySelect, null);

        // The first entry is the "all" choice with year 0, so ElementAt(1) below is the earliest
        // half-year.
        var periods = model.FilterGroups.Single(group => group.CondType == FilterCondType.StoryEventTime).CondList.Cast<StoryEventTimeFilter>();
        Assert.Equal(
            [(0, StoryEventTimeFilterCond.All), (2022, StoryEventTimeFilterCond.H2), (2023, StoryEventTimeFilterCond.H1), (2023, StoryEventTimeFilterCond.H2), (2024, StoryEventTimeFilterCond.H1)],
            periods.Select(period => (period.Year, period.Condition)));
        Assert.Equal("2022年下期", periods.ElementAt(1).Name);

        // The secondary series of all worlds and this client's, by display priority, released or not; the other world's is left out.
        var series = Assert.IsType<StoryEventSeriesFilterGroup>(model.FilterGroups.Single(group => group.CondType == FilterCondType.StortEventSeries)).CondList.Cast<StoryEventSeriesFilter>();
        // Each tuple is series id, major item id and selected flag. None is selected, as no query
        // was passed.
        Assert.Equal([(2, 1, false), (4, 2, false), (1, 1, false)], series.Select(choice => (choice.SeriesId, choice.MajorItemId, choice.IsSelected)));
        Assert.All(series, choice => Assert.False(string.IsNullOrEmpty(choice.Name)));
    }
}

/*
 * Opens master tables in which the listed client event tables hold only marathons with chosen
 * start instants, then checks the half-year choices that FilterSorterDM builds for the event story
 * scene. EventsStarting makes the rows, and TimeChoices turns the resulting group into one string
 * per choice. The tables must be open before a filter or query is requested. One theory covers the
 * range of choices, the other which choice a saved query selects.
 */
using ContentBuilder.Master;
using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.Cards.Filter;

/// <summary>The half-year choices of the event-story filter: from the earliest started event's half to the latest's, in the device's zone.</summary>
public sealed class StoryEventTimeChoiceTests : FilterSorterMasterTest
{
    private static readonly string[] ClientEventTables =
        ["m_event_marathon_client", "m_event_marathon_overwrite", "m_event_countdown_client", "m_event_mission_story_setting_client", "m_event_rally_client", "m_event_map_client"];

    /// <summary>
    /// Starts in November 2022 and February 2024 give four halves, though no event starts in 2023:
    /// the gaps are filled. With no start, just the choice for all remains.
    /// </summary>
    public static TheoryData<string[], int, string[]> Periods => new()
    {
        { [], 0, ["すべて|0|All|True"] },
        { ["2022-11-20T00:00:00Z", "2024-02-10T00:00:00Z"], 0, ["すべて|0|All|True", "2022年下期|2022|H2|False", "2023年上期|2023|H1|False", "2023年下期|2023|H2|False", "2024年上期|2024|H1|False"] },

        // Half past midnight on the first of July in the device's zone.
        { ["2023-06-30T15:30:00Z"], 9, ["すべて|0|All|True", "2023年下期|2023|H2|False"] },
        { ["2023-06-30T15:30:00Z"], 0, ["すべて|0|All|True", "2023年上期|2023|H1|False"] },
    };

    [Theory]
    [MemberData(nameof(Periods))]
    public void TheChoicesRunThroughEveryHalfYearOfTheStartedEvents(string[] starts, int zoneHours, string[] choices)
    {
        Open(EventsStarting(starts));
        Clock.WallClock = new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(Now), FakeWallClock.FixedZone(TimeSpan.FromHours(zoneHours)));

        Assert.Equal(choices, TimeChoices(FilterSorterDM.GetFilterSorter(FilterSorterScene.EventStorySelect, null)));
    }

    [Theory]
    [InlineData(2023, StoryEventTimeFilterCond.H1, "2023年上期")]
    [InlineData(0, StoryEventTimeFilterCond.All, "すべて")]
    public void TheCurrentPeriodSelectsOnlyItsChoice(int year, StoryEventTimeFilterCond half, string selected)
    {
        Open(EventsStarting(["2022-11-20T00:00:00Z", "2024-02-10T00:00:00Z"]));
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.EventStorySelect);
        // The name "saved" fits no expected choice, so the match has to come from year and half,
        // and the label from the freshly built choice.
        query.Filters[FilterCondType.StoryEventTime] = [new StoryEventTimeFilter("saved", year, half, true)];

        var group = FilterSorterDM.GetFilterSorter(FilterSorterScene.EventStorySelect, query).FilterGroups[0];

        // The whole list of selected names is compared, so saving 2023 H1 must also leave すべて
        // unselected.
        Assert.Equal([selected], group.CondList.Where(choice => choice.IsSelected).Select(choice => choice.Name));
    }

    /// <summary>The sample's client event tables emptied, but for marathons starting at the given instants.</summary>
    private static MasterTable[] EventsStarting(string[] starts)
    {
        var sample = EventSample.Tables().ToDictionary(table => table.Name, StringComparer.Ordinal);
        // Column 0 of the copied row becomes 900, 901 and so on, which keeps the rows distinct;
        // columns 2 and 3 both take the start in Unix seconds.
        var template = sample["m_event_marathon_client"].Rows[0];
        return
        [
            .. ClientEventTables.Select(name => sample[name] with { Rows = [] }).Where(table => table.Name != "m_event_marathon_client"),
            sample["m_event_marathon_client"] with
            {
                Rows = [.. starts.Select((start, index) => template.Select((value, column) => column is 2 or 3 ? DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture).ToUnixTimeSeconds() : column == 0 ? (object?)(900 + index) : value).ToArray())],
            },
        ];
    }

    private static string[] TimeChoices(FilterSorter model) => [.. model.FilterGroups.Single(group => group.CondType == FilterCondType.StoryEventTime).CondList.Select(choice => ValueOf(choice))];
}

using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

// The story-event time choices: any period, then every half-year from the earliest started event's to the latest's.
public static partial class FilterSorterDM
{
    private const string StoryTag = "story";
    private const string HalfYearKey = "ui_View_StorySelect_EventStory_TimeFilter";
    private const int MonthsPerHalf = 6;

    private static List<IFilterSorter> StoryEventTimeChoices(List<IFilterSorterCondition>? list)
    {
        var current = list is [StoryEventTimeFilterCondition period, ..] ? period : null;
        List<IFilterSorter> choices =
        [
            new StoryEventTimeFilter(GetStoryEventTimeFilterCondName(StoryEventTimeFilterCond.All), 0, StoryEventTimeFilterCond.All, current is null || current.Condition == StoryEventTimeFilterCond.All),
        ];
        var events = WendrelDM.EventDM.EventMasterRows;
        if (events.Count == 0)
        {
            return choices;
        }

        // The halves run in the device's zone, where the player reads the dates.
        var end = HalfStart(WendrelDM.TimeDM.ToLocalTime(events[^1].StartAt));
        for (var half = HalfStart(WendrelDM.TimeDM.ToLocalTime(events[0].StartAt)); half <= end; half = half.AddMonths(MonthsPerHalf))
        {
            var cond = half.Month <= MonthsPerHalf ? StoryEventTimeFilterCond.H1 : StoryEventTimeFilterCond.H2;
            var name = LocaleDM.GetText(StoryTag, HalfYearKey, half.Year, GetStoryEventTimeFilterCondName(cond));
            choices.Add(new StoryEventTimeFilter(name, half.Year, cond, current is not null && current.Year == half.Year && current.Condition == cond));
        }

        return choices;
    }

    /// <summary>The first day of the instant's half-year, at midnight with offset zero.</summary>
    private static DateTimeOffset HalfStart(DateTimeOffset local) =>
        new(local.Year, local.Month <= MonthsPerHalf ? 1 : MonthsPerHalf + 1, 1, 0, 0, 0, TimeSpan.Zero);
}

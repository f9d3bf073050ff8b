using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The half-year an event story began in that a query keeps; <see cref="StoryEventTimeFilterCond.All"/> with year 0 is any period.</summary>
public class StoryEventTimeFilterCondition(int year, StoryEventTimeFilterCond condition) : IFilterSorterCondition
{
    /// <summary>The calendar year of the half.</summary>
    public int Year { get; set; } = year;

    public StoryEventTimeFilterCond Condition { get; set; } = condition;
}

namespace Tolvane.DM.Dbapi;

/// <summary>The half of a year an event story began in; <see cref="All"/> is any period.</summary>
/// <remarks>Stored in the saved filter-sort texts by member name: the names are part of the stored settings.</remarks>
public enum StoryEventTimeFilterCond
{
    All = 0,

    /// <summary>January to June.</summary>
    H1 = 1,

    /// <summary>July to December.</summary>
    H2 = 2,
}

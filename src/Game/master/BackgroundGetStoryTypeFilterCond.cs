namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group of the background list.</summary>
public enum BackgroundGetStoryTypeFilterCond
{
    All = 1,
    Main = 2,
    Event = 3,
    Other = 4,
}

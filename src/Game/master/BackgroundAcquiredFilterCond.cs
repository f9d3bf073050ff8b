namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group of the background list.</summary>
public enum BackgroundAcquiredFilterCond
{
    All = 1,
    Acquired = 2,
    Unacquired = 3,
}

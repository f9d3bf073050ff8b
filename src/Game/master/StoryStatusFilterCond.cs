namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group.</summary>
/// <remarks>Chosen values are stored in the local settings by member name: the names are part of the stored settings.</remarks>
public enum StoryStatusFilterCond
{
    All = 0,
    ReadOver = 1,
    Unread = 2,
    Locked = 3,
}

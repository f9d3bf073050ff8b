namespace Tolvane.DM.Dbapi;

/// <summary>The side of the music-select screen that shows a collect item's counts.</summary>
public enum CollectItemDisplayPosition
{
    Default = 0,
    Left = 1,
    Right = 2,
}

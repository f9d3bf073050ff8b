namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group of the background list.</summary>
public enum BackgroundSituationFilterCond
{
    InDoor = 1,
    OutDoor = 2,
    Stage = 3,
    System = 4,
    Other = 5,
}

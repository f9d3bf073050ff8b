namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group of the background list.</summary>
public enum BackgroundSeasonFilterCond
{
    Spring = 1,
    Summer = 2,
    Autumn = 3,
    Winter = 4,
    Other = 5,
}

/*
 * Counts from 0, one below BackgroundSeasonFilterCond's same-named members; never cast between
 * them.
 */
namespace Tolvane.DM.Dbapi;

public enum BackgroundSeason
{
    Spring = 0,
    Summer = 1,
    Autumn = 2,
    Winter = 3,
    Other = 4,
}

/*
 * Gives the numbers that MonthlyMissionMaster casts from the monthly_mission column, so
 * renumbering a member relabels existing rows.
 */
namespace Tolvane.DM.Dbapi;

public enum MonthlyMission
{
    StampCount = 1,
    LiveClear = 2,
    LivePointUseCount = 3,
    LiveClearSRank = 4,
    FavoriteSRank = 5,
    FavoriteLiveClear = 6,
    FavoriteAcquireScore = 7,
    MonthlyMissionAllClear = 8,
    ExpeditionStart = 9,
    ExpeditionRouteStart = 10,
}

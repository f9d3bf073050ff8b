/*
 * Numbers the weekly mission kinds; WeeklyMissionMaster casts the table's integer to them, so the
 * values must match the data.
 */
namespace Tolvane.DM.Dbapi;

public enum WeeklyMission
{
    StampCount = 1,
    LivePointUseCount = 2,
    WeeklyMissionAllClear = 3,
    LessonCount = 4,
    IdolTouchAddLoveSum = 5,
    CollectContentUnlockItemAttribute1 = 6,
    CollectContentUnlockItemAttribute2 = 7,
    CollectContentUnlockItemAttribute3 = 8,
    ExpeditionStart = 9,
    ExpeditionRouteStart = 10,
}

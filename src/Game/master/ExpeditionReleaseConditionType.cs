/*
 * Release condition kinds, matching the release_condition_type integers that ExpeditionMaster
 * casts.
 */
namespace Tolvane.DM.Dbapi;

public enum ExpeditionReleaseConditionType
{
    None = 1,
    UserLevel = 2,
    LimitedTime = 3,
    LimitedTimeNotPoint = 4,
}

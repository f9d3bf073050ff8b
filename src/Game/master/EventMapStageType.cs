/*
 * Stage kinds, numbered to match the stage_type integers that EventMapStageMaster casts.
 */
namespace Tolvane.DM.Dbapi;

public enum EventMapStageType
{
    StageNone = 1,
    StageClear = 2,
    StageMissionClear = 3,
    StageEx = 4,
}

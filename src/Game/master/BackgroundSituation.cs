/*
 * Stage is 2 here but 3 in BackgroundSituationFilterCond, so convert by name.
 */
namespace Tolvane.DM.Dbapi;

public enum BackgroundSituation
{
    InDoor = 0,
    OutDoor = 1,
    Stage = 2,
    System = 3,
    Other = 4,
}

/*
 * Marathon mission kinds numbered from 1, so a default value of 0 names none.
 */
namespace Tolvane.DM.Dbapi;

public enum EventMarathonMissionType
{
    ScoreRank = 1,
    FullCombo = 2,
    JustPerfect = 3,
    Hp = 4,
}

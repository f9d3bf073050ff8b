/*
 * Gives the numbers stored in mission_type, which the mission readers cast without a range check.
 */
namespace Tolvane.DM.Dbapi;

public enum MissionType
{
    Beginner = 1,
    Normal = 2,
}

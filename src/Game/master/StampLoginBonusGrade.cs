/*
 * Stamp card grades rise from 1; a default 0 matches none.
 */
namespace Tolvane.DM.Dbapi;

public enum StampLoginBonusGrade
{
    Normal = 1,
    Silver = 2,
    Gold = 3,
    Premier = 4,
    Grand = 5,
}

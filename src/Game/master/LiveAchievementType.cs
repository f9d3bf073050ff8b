/*
 * Numbers the score, combo and clear achievements from 1, so a default value of 0 names none.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveAchievementType
{
    Score = 1,
    Combo = 2,
    Clear = 3,
}

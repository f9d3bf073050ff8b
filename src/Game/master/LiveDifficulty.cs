/*
 * Numbers difficulties from 1 in rising order; together with live_id it keys LiveDifficultyMaster.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveDifficulty
{
    Easy = 1,
    Normal = 2,
    Hard = 3,
    Pro = 4,
    Master = 5,
}

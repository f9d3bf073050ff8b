/*
 * Stages numbered from 0, so a default value equals Stage0.
 */
namespace Tolvane.DM.Dbapi;

public enum LiveAchievementStage
{
    Stage0 = 0,
    Stage1 = 1,
    Stage2 = 2,
    Stage3 = 3,
    Stage4 = 4,
}

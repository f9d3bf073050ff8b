namespace Tolvane.DM.Dbapi;

/// <summary>The statistic of the user that decides an achievement.</summary>
public enum PlatformAchievementCategory
{
    LiveClear = 1,
    LevelUp = 2,
    DifficultyEasy = 3,
    DifficultyNormal = 4,
    DifficultyHard = 5,
    DifficultyPro = 6,
    StoryFinished = 7,
    FullCombos = 8,
}

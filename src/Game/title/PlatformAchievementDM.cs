using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The player's value for each platform achievement's category, reported to the platform, and its achievement screen.</summary>
/// <remarks>Main thread only; the values need a logged-in client state.</remarks>
public static class PlatformAchievementDM
{
    /// <summary>One achievement to report: the platform's id, its category and the value that unlocks it.</summary>
    public readonly record struct Achievement(string Id, PlatformAchievementCategory Category, int Threshold);

    public static void ActionAfterSignedIn(Action? callback, Action? errorCallBack) => PlatformAchievement.ActionAfterSignedIn(callback, errorCallBack);

    public static bool IsSignedIn() => PlatformAchievement.IsSignedIn();

    /// <summary>Reports the player's value of every open achievement in the platform's order, then calls <paramref name="callback"/>.</summary>
    public static void ReportScore(Action? callback) =>
        PlatformAchievement.GetPreviousAchievementScores(achievements =>
        {
            foreach (var achievement in achievements)
            {
                PlatformAchievement.SendAchievementScore(achievement.Id, achievement.Threshold, Value(achievement));
            }

            callback.NullSafeInvoke();
        });

    public static void OpenAchievementUI() => PlatformAchievement.OpenAchievementDialog();

    /// <summary>The player's current value of the achievement's category; 0 for a category without one.</summary>
    public static int Value(Achievement achievement) => achievement.Category switch
    {
        PlatformAchievementCategory.LiveClear => GetTotalClearedLives(),
        PlatformAchievementCategory.LevelUp => GetLevel(),
        PlatformAchievementCategory.DifficultyEasy => GetClearedEasyLiveKinds(),
        PlatformAchievementCategory.DifficultyNormal => GetClearedNormalLiveKinds(),
        PlatformAchievementCategory.DifficultyHard => GetClearedHardLiveKinds(),
        PlatformAchievementCategory.DifficultyPro => GetClearedProLiveKinds(),
        PlatformAchievementCategory.StoryFinished => GetMaxClearedMainStory(achievement.Threshold),
        PlatformAchievementCategory.FullCombos => GetFullComboKinds(),
        _ => 0,
    };

    /// <summary>The clears of every live difficulty together.</summary>
    public static int GetTotalClearedLives() => UserDM.UserLiveDifficultyById.Values.Sum(row => row.ClearCount);

    public static int GetLevel() => UserDM.Level;

    public static int GetClearedEasyLiveKinds() => GetClearedLives(LiveDifficulty.Easy);

    public static int GetClearedNormalLiveKinds() => GetClearedLives(LiveDifficulty.Normal);

    public static int GetClearedHardLiveKinds() => GetClearedLives(LiveDifficulty.Hard);

    public static int GetClearedProLiveKinds() => GetClearedLives(LiveDifficulty.Pro);

    /// <summary>How many live difficulties of the difficulty were cleared at least once: kinds, not clears.</summary>
    public static int GetClearedLives(LiveDifficulty difficulty)
    {
        var ids = LiveDifficultyMaster.Select("WHERE difficulty = ?", (int)difficulty).Select(row => row.Id).ToHashSet();
        return UserDM.UserLiveDifficultyById.Values.Count(row => ids.Contains(row.LiveDifficultyId) && row.ClearCount > 0);
    }

    /// <summary><paramref name="chapterNo"/> when every part of that main-story chapter is read to its last episode, else one less.</summary>
    public static int GetMaxClearedMainStory(int chapterNo)
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        foreach (var part in master.StoryMainPartMasterRows.Where(row => row.ChapterNo == chapterNo))
        {
            var episodes = master.StoryMainMasterRows.Count(row => row.ChapterNo == chapterNo && row.PartNo == part.PartNo);
            if (UserDM.UserStoryMainPartById.GetValueOrDefault(part.Id)?.ReadEpisodeNo is not { } read || read != episodes)
            {
                return chapterNo - 1;
            }
        }

        return chapterNo;
    }

    /// <summary>How many live-difficulty results have the full combo.</summary>
    public static int GetFullComboKinds() => UserDM.UserLiveDifficultyById.Values.Count(row => row.ComboAchievement == LiveAchievementStage.Stage4);
}

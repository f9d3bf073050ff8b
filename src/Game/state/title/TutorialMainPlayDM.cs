using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

/// <summary>The main-play tutorial's progress, computed from the user model on every call.</summary>
/// <remarks>Main thread.</remarks>
public static class TutorialMainPlayDM
{
    /// <summary>True while the user has not cleared the main-play tutorial; also before login.</summary>
    public static bool IsTutorial() => !UserDM.IsTutorialMainPlayClear;

    /// <summary>The asset path of the guide steps' barrier template.</summary>
    public static string GetGuideBarrierPath() => MConstant.TutorialGuideBarrierPath;

    /// <summary>Where the guided tutorial stands: the first story episodes, a live, a gacha, a lesson, or finished.</summary>
    public static TutorialMainPlay GetCurrentGuideProgress()
    {
        var part = StoryMainPartMaster.Get(Constant.StoryChapterFirst, 1);
        if (Wendrel.State.Inst is null)
        {
            return TutorialMainPlay.MainStory;
        }

        if (part is null || UserDM.UserStoryMainPartById.GetValueOrDefault(part.Id)?.ReadEpisodeNo is not { } read)
        {
            return TutorialMainPlay.MainStory;
        }

        if (read < 2)
        {
            return TutorialMainPlay.MainStory2;
        }

        if (UserDM.UserLiveDifficultyById.Values.Sum(static row => row.ClearCount) == 0)
        {
            // The permanent-live unlock notice belongs after the tutorial's first live.
            if (!string.IsNullOrEmpty(TnLocalStorage.InfoTriggerLivePermanentUnlock))
            {
                TnLocalStorage.InfoTriggerLivePermanentUnlock = string.Empty;
            }

            return TutorialMainPlay.Live;
        }

        if (!UserDM.TutorialMainPlayGacha)
        {
            return TutorialMainPlay.Gacha;
        }

        if (!UserDM.TutorialMainPlayCardLevelUp)
        {
            return TutorialMainPlay.Lesson;
        }

        SaveFinished();
        return TutorialMainPlay.Finished;
    }

    /// <summary>Marks the main-play tutorial finished in the local storage.</summary>
    internal static void SaveFinished() => TnLocalStorage.TutorialMainPlayFlag = 1;
}

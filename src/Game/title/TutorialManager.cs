using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;

namespace Tolvane.View.Tutorial;

/// <summary>Leads a new player through the first-start tutorial: the prologue story, the tutorial live and the closing step; also the sub-scenes' guide dialogs.</summary>
/// <remarks>
/// Main thread, after login. The title's check runner, the story scene at a story's end and the tutorial live after its
/// clear effect drive it; each step's action reads the step the server holds.
/// </remarks>
public static partial class TutorialManager
{
    /// <summary>Whether the tutorial is over.</summary>
    public static bool Finished => TutorialManagerDM.Step == TutorialStep.Finished;

    /// <summary>Whether the user's tutorial has reached its live: the live scene then plays the tutorial's player.</summary>
    public static bool InLiveTutorial => Wendrel.State.Inst?.UserModel.UserStatus?.TutorialStep == TutorialStep.LiveTutorial;

    /// <summary>Performs the current step's action; <paramref name="finishedCallback"/> is called only when the step has none.</summary>
    public static void NextTutorialAction(Action? finishedCallback)
    {
        TutorialManagerDM.PrepareBeforeTutorialAction();
        switch (TutorialManagerDM.Step)
        {
            case TutorialStep.Complete:
                TutorialManagerDM.NextStep(FinishTutorial);
                break;
            case TutorialStep.LiveTutorial:
                TutorialManagerDM.LiveStart(LoadTutorialLive);
                break;
            case TutorialStep.BeforeEpisode:
                var param = new Memory();
                param.Set(Story.EntryPoint.StoryKey, TutorialManagerDM.GetStoryPrologueParam());
                Transition.LoadScene(SceneInfo.Story, param);
                break;
            default:
                finishedCallback.NullSafeInvoke();
                break;
        }
    }

    /// <summary>Advances the step on the server when the remembered step asks for it, then performs the next action.</summary>
    public static void StepNextTutorialAction(Action? finishedCallback) => TutorialManagerDM.NextStep(() => NextTutorialAction(finishedCallback));

    private static void FinishTutorial()
    {
        TutorialManagerDM.IsTutorialJustFinished = true;
        TitleDM.SaveTutorialFlag();
        Transition.LoadScene(SubSceneInfo.FirstTitle, null);
    }

    private static void LoadTutorialLive()
    {
        Tolvane.Sound.Instance.Load(LiveLogicDM.LiveDifficultyCueInfoList.OfType<SoundCueInfo>());
        Transition.LoadScene(SceneInfo.LivePerformance, null);
    }
}

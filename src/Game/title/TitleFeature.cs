/*
 * Builds the module object through which the title's scenes, guide dialogs, tutorial steps and
 * title texts are reached. It pairs two scenes with their template paths and registration methods,
 * then fills the hooks with delegates to the tutorial managers, the intro and the data managers.
 * Hooks that report state are lambdas, so they read the state when called, not when the module is
 * built.
 */
using Tolvane.View;

namespace Tolvane.Features;

/// <summary>The title's module: the title and the service-ended title, and the screens' guide and rule pages and the first-start tutorial.</summary>
public static class TitleFeature
{
    /// <summary>
    /// Built once, at the type's static initialization, and shared by its readers.
    /// PlaysMainTutorialGuide is false when there is no MainTutorialManager instance, when it is
    /// not playing, or while its dialog waits; the property pattern covers the null case without a
    /// separate check.
    /// </summary>
    public static FeatureModule Module { get; } = new(
        "title",
        new FeatureScene(SceneInfo.Title, View.Title.EntryPoint.TemplatePath, View.Title.EntryPoint.RegisterScene),
        new FeatureScene(SceneInfo.RefundTitle, View.RefundTitle.EntryPoint.TemplatePath, View.RefundTitle.EntryPoint.RegisterScene))
    {
        SceneGuide = View.Tutorial.TutorialManager.OpenSceneTutorialDialog,
        FirstVisitGuide = View.Tutorial.TutorialManager.StackorOpenSceneTutorialDialog,
        ShowsGuide = static () => View.Tutorial.TutorialManager.IsOpenTutorialDialog,
        ReadsHomeGuide = static () => DM.GuideSceneDM.IsShowedHomeFirstVisit,
        EventRules = View.Tutorial.TutorialManager.OpenLiveEventGuideScene,
        RunsTutorial = static () => !View.Tutorial.TutorialManager.Finished,
        PlaysLiveTutorial = static () => View.Tutorial.TutorialManager.InLiveTutorial,
        StepsTutorial = View.Tutorial.TutorialManager.StepNextTutorialAction,
        PlaysMainTutorialGuide = static () => View.Tutorial.MainTutorialManager.Instance is { IsPlaying: true, IsDialogWaiting: false },
        ReturnsFromGachaTutorial = static () => DM.TitleDM.IsGachaTutorialReturned,
        ReportsAchievements = ReportAchievements,
        TitleScreens = new TitleScreens
        {
            IsStartedUp = static () => View.Intro.Intro.Initialized,
            LoadStartUpScene = View.Intro.Intro.LoadIntroScene,
            MainTutorial = static () => View.Tutorial.MainTutorialManager.Instance,
            StorageShortageTitle = DM.TitleDM.GetFirstTitleStrageShortageTitle,
            StorageShortageMessage = DM.TitleDM.GetFirstTitleStrageShortageMessage,
            DownloadResultTitle = DM.TitleDM.GetDownloadResultDialogTitle,
            DownloadResultMessage = DM.TitleDM.GetDownloadResultMessage,
            IdolCardSelectCue = DM.TitleDM.GetIdolCardSelectCue,
            CursorSelectCue = DM.TitleDM.GetCursorSelectCue,
        },
    };

    /// <summary>
    /// Reports only for a signed-in player; otherwise it returns silently, so the hook's caller
    /// gets no sign that nothing was sent.
    /// </summary>
    private static void ReportAchievements()
    {
        if (DM.PlatformAchievementDM.IsSignedIn())
        {
            DM.PlatformAchievementDM.ReportScore(null);
        }
    }
}

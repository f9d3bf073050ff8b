using Game.Tests.Foundation;
using Game.Tests.View.Dialog;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Title;
using static Tolvane.View.Common.Dialog.CommonDialog;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Title;

/// <summary>
/// A first launch on the demo content the program publishes, from the splash through the tutorial live, the main
/// package and the favourite idol into the home, on the virtual clock: every asset the road loads is in the content.
/// </summary>
public sealed class FirstLaunchContentRoadTests : TitleRoadTest
{
    // What the loader, the stage and the audio engine log of an asset they could not load.
    private static readonly string[] AssetFailures = ["AssetLoader", "is missing", "Cue sheet", "キューシート"];

    private readonly TestLogHandler _log = new();

    public FirstLaunchContentRoadTests()
        : base(PublishedDemo)
    {
        Engine.Scenes.SceneManager.Catalogue.Register(SceneInfo.LivePerformance.Name, static _ => Tolvane.View.EntryPointBase.BuildScene<Tolvane.View.LivePerformance.EntryPoint>());
    }

    [Fact]
    public void AFirstLaunchReachesTheHomeWithoutAnAssetLoadErrorOrACrashReport()
    {
        var reports = StartCrashReports();
        Logger.AddHandler(_log);
        StartTitle();
        WaitForSubScene("FirstTitle");
        Listening(() => Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Any(dialog => dialog.IdleState), "the first start's choice");
        Base.VisibleDialogs.OfType<UserDataRecoverySelectDialog>().Single().OnBeginButtonClicked();
        Host.Press(WaitForDialog("the terms", dialog => dialog.ItemBase is UpdateTermsOfUseDialogItem), ButtonType.Yes);
        Host.Press(WaitForDialog("the first download's notice", dialog => dialog.Title() == TitleDM.GetFirstDownloadTitle()), ButtonType.Yes);
        PlayPrologue();
        Listening(() => ActiveSceneName == SceneInfo.LivePerformance.Name && Tolvane.View.Tutorial.TutorialManager.IsOpenTutorialDialog && DialogDriver.Top is { IdleState: true }, "the tutorial live's guide");
        Host.ClickThrough(DialogDriver.Top!);

        // The tutorial ends once every note is done, hit or not.
        Listening(() => ActiveSceneName == SceneInfo.Title.Name && ActiveSubScene is not null, "the title after the tutorial");
        Listening(AnswerTheWayHome, "the home");

        Assert.Empty(CrashMessages(reports));
        Assert.DoesNotContain(_log.Reports.Select(report => report.Message), message => AssetFailures.Any(failure => message.Contains(failure, StringComparison.Ordinal)));
        Assert.Equal(0, Aborts);
        Assert.Empty(TitleReturns);
    }

    /// <summary>Steps until the condition holds with every log level on: each pass through the start-up turns logging off, as a release build does.</summary>
    private void Listening(Func<bool> condition, string description) =>
        RunUntilWithServer(
            () =>
            {
                Logger.SetLogLevel(LogLevel.All);
                return condition();
            },
            description);
}

/*
 * Takes real package downloads down two routes, a scene's load step and the entry point's title
 * download, and checks the screen, progress and callback at each stage. The held download leaves
 * the pack address request unanswered until Release, so a test drives frames until IsAsked,
 * asserts the pending state, then releases and asserts the end. Step setups have to be filled in
 * before the scene loads, because the fixture reads them as its steps run.
 */
using Game.Tests.Core.Loader;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Intro;
using static Game.Tests.View.Scene.SceneFixture;
using static Tolvane.View.Common.Loading;

namespace Game.Tests.View.Scene;

/// <summary>Package downloads of the scene's load sequence and of the title, run for real against a loopback file server.</summary>
/// <remarks>The pack address request is held by the test, so a download stays pending for as long as a test needs.</remarks>
public sealed class SceneDownloadTests : SceneFrameworkTest
{
    private readonly HeldPackDownload _download;

    // Made after the host, whose data folder the packs go to.
    public SceneDownloadTests() => _download = new HeldPackDownload();

    /// <summary>
    /// Undoes construction in reverse: the download goes before the base class tears down.
    /// </summary>
    public override void Dispose()
    {
        _download.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ADownloadShowsTheTipsScreenInsteadOfTheIndicatorUntilTheFirstSubSceneHasLoaded()
    {
        StepsOf("Card").DownloadAssets = static () => HeldPackDownload.Start();
        // Done from the start, so only the download and the gate below can hold up the sequence.
        StepsOf("Card").LoadAssets = static () => new Operation(isDone: true);
        // Stays incomplete until Open, which lets the test stop between the end of the download
        // and the end of the first sub-scene's load.
        var subSceneData = new Gate();
        StepsOf("Top").LoadDM = () => subSceneData;
        Intro.LoadIntroScene(SceneInfo.Card);

        Drive(() => _download.IsAsked, "the pack address request");
        Host.StepFrames(3);
        Assert.Equal(Download.Type.Tips, Download.Current?.Kind);
        // While the address is pending, the progress value is the status enum's own number, not a
        // share of bytes.
        Assert.Equal((float)PackageManager.DownloadPackageOperation.Status.GetPackUrl, Download.Current!.Progress?.ProgressValue);
        Assert.Empty(LoadingList);
        // The entry ends in a space because the null parameter formats as nothing after "setup ".
        Assert.DoesNotContain("Top:setup ", Log);
        Assert.False(EntryPoint.SceneController!.IsReadyInTransition);

        var screen = Download.Current;
        _download.Release();
        Drive(() => subSceneData.IsStarted, "the first sub-scene's data load");
        // The same instance has to survive the download's end; a screen closed and reopened would
        // fail here.
        Assert.Same(screen, Download.Current);
        Assert.Equal((100f, 1f), (screen.Progress!.ProgressValue, screen.Progress.GaugeDestValue));
        Assert.True(PackageManager.IsPackageDownloaded("main", false));

        subSceneData.Open();
        Drive(() => Log.Contains("Card:loaded Top"), "the first sub-scene's load");
        Assert.Null(Download.Current);
        // The sub-scene has logged its load but the controller is not ready yet, so Settle must
        // run before the full log is compared.
        Assert.False(EntryPoint.SceneController.IsReadyInTransition);
        Settle();
        Assert.Equal(["Card:awake", "Card:loadDM", "Top:setup ", "Top:loadDM", "Top:load", "Card:loaded Top"], Log);
    }

    [Fact]
    public void ATitleDownloadKeepsTheScreenAwakeUnderTheTitleScreenAndCallsBackOnceItEnds()
    {
        StartIn(SceneInfo.Card);
        // A known starting value, so that both the switch to NeverSleep and the later restoration
        // show.
        Engine.Screen.SleepTimeout = Engine.SleepTimeout.SystemSetting;
        var calls = 0;

        EntryPoint.StartTitleDownload(HeldPackDownload.Start(), () => calls++);
        Drive(() => _download.IsAsked, "the pack address request");
        Host.StepFrames(3);

        Assert.Equal(Download.Type.Title, Download.Current?.Kind);
        Assert.Equal(Engine.SleepTimeout.NeverSleep, Engine.Screen.SleepTimeout);
        Assert.Equal(0, calls);

        _download.Release();
        Drive(() => calls > 0, "the title download's end");
        // Extra frames give a repeated callback the chance to raise the count above 1.
        Host.StepFrames(3);
        Assert.Equal(1, calls);
        Assert.Null(Download.Current);
        Assert.Equal(Engine.SleepTimeout.SystemSetting, Engine.Screen.SleepTimeout);
        Assert.True(PackageManager.IsPackageDownloaded("main", false));
    }

    [Fact]
    public void ATitleDownloadWithoutAnOperationCallsBackAtOnceWithoutAScreen()
    {
        StartIn(SceneInfo.Card);
        Engine.Screen.SleepTimeout = Engine.SleepTimeout.SystemSetting;
        var calls = 0;

        // No frame is stepped after this call, so the callback has to run inside it.
        EntryPoint.StartTitleDownload(null, () => calls++);

        Assert.Equal(1, calls);
        Assert.Null(Download.Current);
        Assert.Equal(Engine.SleepTimeout.SystemSetting, Engine.Screen.SleepTimeout);
    }

    private void Drive(Func<bool> condition, string description) => HeldPackDownload.Drive(Host, condition, description);
}

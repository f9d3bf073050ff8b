using Game.Tests.Core.Loader;
using Tolvane;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Intro;
using Wendrel;
using static Game.Tests.View.Scene.SceneFixture;
using static Tolvane.View.Common.Loading;

namespace Game.Tests.View.Scene;

/// <summary>Package downloads of the scene's load sequence and of the title, run for real against a loopback file server.</summary>
/// <remarks>The pack address request is held by the test, so a download stays pending for as long as a test needs.</remarks>
[Collection(Foundation.FoundationStatics.Name)]
public sealed class SceneDownloadTests : SceneFrameworkTest
{
    private readonly TestFileServer _server = new();
    private Action? _releaseUrls;

    public SceneDownloadTests()
    {
        Subthread.Reset();
        Downloader.Reset();
        PathResolver.Reset();
        PackageInfo.ClearCache();
        _ = PathResolver.BasePath;
        _server.PrimeTransport(PathResolver.BasePath);
        new TestAssetDatabase().Package("main", "v1", ("a1", 300)).Open(PathResolver.BasePath);
        _server.Add("a1", new byte[300]);
        AssetMasterData.PackUrlSource = (names, done) => _releaseUrls = () => done([.. names.Select(_server.Url)]);
    }

    public override void Dispose()
    {
        Downloader.AbortDownloader();
        AssetMasterData.Close();
        _server.Dispose();
        Subthread.Reset();
        PackageInfo.ClearCache();
        PathResolver.Reset();
        base.Dispose();
    }

    [Fact]
    public void ADownloadShowsTheTipsScreenInsteadOfTheIndicatorUntilTheFirstSubSceneHasLoaded()
    {
        StepsOf("Card").DownloadAssets = static () => PackageManager.DownloadPackage("main", static () => { }, static _ => { }, false);
        StepsOf("Card").LoadAssets = static () => new Operation(isDone: true);
        var subSceneData = new Gate();
        StepsOf("Top").LoadDM = () => subSceneData;
        Intro.LoadIntroScene(SceneInfo.Card);

        Drive(() => _releaseUrls is not null, "the pack address request");
        Host.StepFrames(3);
        Assert.Equal(Download.Type.Tips, Download.Current?.Kind);
        Assert.Equal((int)PackageManager.DownloadPackageOperation.Status.GetPackUrl, Download.Current!.Progress?.Progress);
        Assert.Empty(LoadingList);
        Assert.DoesNotContain("Top:setup ", Log);
        Assert.False(EntryPoint.SceneController!.IsReadyInTransition);

        var screen = Download.Current;
        _releaseUrls!();
        Drive(() => subSceneData.IsStarted, "the first sub-scene's data load");
        Assert.Same(screen, Download.Current);
        Assert.Equal((100, 0, 1f), (screen.Progress!.Progress, screen.Progress.RemainingMinutes, screen.Progress.GaugeTarget));
        Assert.True(PackageManager.IsPackageDownloaded("main", false));

        subSceneData.Open();
        Drive(() => Log.Contains("Card:loaded Top"), "the first sub-scene's load");
        Assert.Null(Download.Current);
        Assert.False(EntryPoint.SceneController.IsReadyInTransition);
        Settle();
        Assert.Equal(["Card:awake", "Card:loadDM", "Top:setup ", "Top:loadDM", "Top:load", "Card:loaded Top"], Log);
    }

    [Fact]
    public void ATitleDownloadKeepsTheScreenAwakeUnderTheTitleScreenAndCallsBackOnceItEnds()
    {
        StartIn(SceneInfo.Card);
        Engine.Screen.SleepTimeout = Engine.SleepTimeout.SystemSetting;
        var calls = 0;

        EntryPoint.StartTitleDownload(PackageManager.DownloadPackage("main", static () => { }, static _ => { }, false), () => calls++);
        Drive(() => _releaseUrls is not null, "the pack address request");
        Host.StepFrames(3);

        Assert.Equal(Download.Type.Title, Download.Current?.Kind);
        Assert.Equal(Engine.SleepTimeout.NeverSleep, Engine.Screen.SleepTimeout);
        Assert.Equal(0, calls);

        _releaseUrls!();
        Drive(() => calls > 0, "the title download's end");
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

        EntryPoint.StartTitleDownload(null, () => calls++);

        Assert.Equal(1, calls);
        Assert.Null(Download.Current);
        Assert.Equal(Engine.SleepTimeout.SystemSetting, Engine.Screen.SleepTimeout);
    }

    /// <summary>Steps frames, letting each started worker thread end before the condition is read.</summary>
    private void Drive(Func<bool> condition, string description) => Host.RunUntil(
        () =>
        {
            Subthread.JoinStarted();
            return condition();
        },
        100,
        description);
}

/*
 * Follows the shared download bar from its creation by AddProgressInfo to its removal once its
 * downloads are done. The server holds the package until Release, which lets a test place the end
 * of the download before or after the bar's delay. Frames have to be stepped for the download and
 * the bar to advance.
 */
using Engine;
using Engine.Hosting;
using Game.Tests.Core;
using Game.Tests.Core.Loader;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;

namespace Game.Tests.View.Widgets.Gauges;

/// <summary>The shared download bar over a real package download from a loopback file server, held until released.</summary>
public sealed class ProgressBarTests : CoreHostTest
{
    private const int FrameRate = 60;

    private readonly HeldPackDownload _download;

    public ProgressBarTests()
        : base(new HeadlessHostOptions { TargetFrameRate = FrameRate })
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Host.StepFrame();
        // A known starting value, so the test can see the bar hold the screen awake and later put
        // this setting back.
        Screen.SleepTimeout = SleepTimeout.SystemSetting;
        _download = new HeldPackDownload();
    }

    public override void Dispose()
    {
        _download.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheBarShowsAfterItsDelayFollowsTheDownloadAndGoesWhenItEnds()
    {
        // A null download makes no bar; the cast picks the overload.
        ProgressBar.AddProgressInfo((Downloader?)null);
        Assert.Null(ProgressBar.Instance);

        var operation = HeldPackDownload.Start();
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        ProgressBar.AddProgressInfo(operation);
        var bar = ProgressBar.Instance!;
        Assert.Same(ForefrontCanvas.Instance.Content, bar.SceneObject.Parent);
        Assert.Equal(SleepTimeout.NeverSleep, Screen.SleepTimeout);

        // 54 frames, or 0.9 s; the 12 further on make 1.1 s, so the bar has to appear between the
        // two.
        Host.StepFrames(FrameRate * 9 / 10);
        Assert.False(bar.BarRoot!.ActiveSelf, "the bar shows before its delay");

        Host.StepFrames(FrameRate / 5);
        Assert.True(bar.BarRoot.ActiveSelf);
        Assert.Equal(0f, bar.Gauge!.Value);
        Assert.Same(bar, ProgressBar.Instance);

        var filled = false;
        _download.Release();
        // The bar may be gone by the time the download is reported done, so a full gauge is noted
        // while driving and not just afterwards.
        HeldPackDownload.Drive(Host, () => { filled |= SceneObject.IsAlive(bar.SceneObject) && bar.Gauge.Value == 1f; return operation.IsDone; }, "the download");
        Host.StepFrames(3);

        Assert.True(filled || bar.Gauge.Value == 1f, "the gauge never reached the end");
        Assert.Null(ProgressBar.Instance);
        Assert.False(SceneObject.IsAlive(bar.SceneObject));
        Assert.Equal(SleepTimeout.SystemSetting, Screen.SleepTimeout);
    }

    [Fact]
    public void DownloadsThatEndWithinTheDelayLeaveTheBarUnseenAndTheNextOneMakesANewBar()
    {
        var operation = HeldPackDownload.Start();
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        _download.Release();
        HeldPackDownload.Drive(Host, () => operation.IsDone, "the download");

        ProgressBar.AddProgressInfo(operation);
        // Adding the same finished download again must not make the bar stay or show.
        ProgressBar.AddProgressInfo(operation);
        var bar = ProgressBar.Instance!;
        var seen = false;
        // Stops as soon as the bar is destroyed, and after 120 frames, two seconds, at the latest.
        for (var frame = 0; frame < FrameRate * 2 && SceneObject.IsAlive(bar.SceneObject); frame++)
        {
            Host.StepFrame();
            seen |= SceneObject.IsAlive(bar.SceneObject) && bar.BarRoot!.ActiveSelf;
        }

        Assert.False(seen, "a bar of finished downloads showed");
        Assert.Null(ProgressBar.Instance);

        ProgressBar.AddProgressInfo(operation);
        Assert.NotSame(bar, ProgressBar.Instance);
        Assert.NotNull(ProgressBar.Instance);
    }
}

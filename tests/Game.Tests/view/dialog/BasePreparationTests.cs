/*
 * Follows a dialog from the start of its package download to its opening, or to a forced close in
 * between. HeldPackDownload keeps the address request waiting, so a test can inspect the download
 * screen at a fixed point and then either release it or close the dialog. Drive steps the host
 * until a condition holds, and the dialog's own life is recorded in the shared log.
 */
using Game.Tests.Core.Loader;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.View.Dialog;

/// <summary>A dialog whose preparation downloads a package, for real from a loopback file server whose address request the test holds.</summary>
public sealed class BasePreparationTests : DialogTest
{
    private readonly List<string> _log = [];
    private readonly HeldPackDownload _download;

    // Made after the host, whose data folder the packs go to.
    public BasePreparationTests() => _download = new HeldPackDownload();

    /// <summary>
    /// The download goes first because it was made after the host and works with it; the base then
    /// takes down the rest.
    /// </summary>
    public override void Dispose()
    {
        _download.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheDownloadShowsTheTipsDownloadScreenWithBackdropAndBlurHiddenAndTheDialogOpensOnceItEnds()
    {
        var dialog = Open("pack");
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        // The request being asked does not yet mean the screen has caught up, so a few frames pass
        // before the state is read.
        Host.StepFrames(3);

        Assert.Equal(Download.Type.Tips, Download.Current?.Kind);
        // The screen's progress number is the operation's status value itself, so the held stage
        // can be recognised exactly.
        Assert.Equal((float)PackageManager.DownloadPackageOperation.Status.GetPackUrl, Download.Current!.Progress?.ProgressValue);
        Assert.Equal((Base.AnimationState.Preparing, Base.AsyncState.Downloading), (dialog.State, dialog.PreparationPhase));
        Assert.False(DialogDriver.OnForefront("Barrier")!.ActiveSelf);
        Assert.False(DialogDriver.OnForefront("Blur")!.ActiveSelf);
        Assert.Empty(Loading.LoadingList);

        // The screen is kept in a local because Download.Current is null once the download ends,
        // while its final progress is still to be checked.
        var screen = Download.Current;
        _download.Release();
        HeldPackDownload.Drive(Host, () => dialog.IdleState, "the dialog's opening");

        Assert.Equal((100f, 1f), (screen!.Progress!.ProgressValue, screen.Progress.GaugeDestValue));

        Assert.Null(Download.Current);
        Assert.True(DialogDriver.OnForefront("Barrier")!.ActiveSelf);
        Assert.True(DialogDriver.OnForefront("Blur")!.ActiveSelf);
        Assert.Equal(Base.AsyncState.None, dialog.PreparationPhase);
        Assert.Equal(["pack create", "pack open"], _log);
        Assert.True(PackageManager.IsPackageDownloaded(HeldPackDownload.PackageName, false));
    }

    [Fact]
    public void ACloseDuringTheDownloadHidesTheScreenAndTheDialogBelowGetsBackdropAndBlurBack()
    {
        // The lower dialog is opened and stepped first, so backdrop and blur exist before the
        // download hides them.
        var below = (TestDialog)Base.Open(TestDialog.Template(), TestDialog.Bag(_log, "below"));
        Host.StepFrame();
        var dialog = Open("pack");
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        Host.StepFrames(3);
        Assert.False(DialogDriver.OnForefront("Barrier")!.ActiveSelf);

        // The request is never released here; the forced close must end the preparation by itself.
        dialog.CloseDialog(true);
        Host.StepFrame();

        Assert.Null(Download.Current);
        Assert.Equal(Base.AnimationState.Closed, dialog.State);
        // A dialog closed while preparing must not open later, even though its creation was
        // logged.
        Assert.DoesNotContain("pack open", _log);
        Assert.True(below.IdleState);
        Assert.True(DialogDriver.OnForefront("Barrier")!.ActiveSelf);
        Assert.True(DialogDriver.OnForefront("Blur")!.ActiveSelf);
    }

    private TestDialog Open(string name)
    {
        var bag = TestDialog.Bag(_log, name);
        // The bag receives the function, not a running download, so the download begins when the
        // dialog's preparation calls it.
        bag.Set(TestDialog.DownloadKey, (Func<PackageManager.DownloadPackageOperation>)HeldPackDownload.Start);
        return (TestDialog)Base.Open(TestDialog.Template(), bag);
    }
}

/*
 * Follows the title's package download through success, skipping, a full disk and a dropped
 * connection. HeldPackDownload holds the answer back until Release, so a test can look at the
 * state while the request is pending; Drive steps the host until a condition holds. Outcomes are
 * read from the dialog on top, from the log that the callbacks write to, and from the list of
 * returns to the title. Answers must be released, or no download gets past its address request.
 */
using Game.Tests.Core.Loader;
using Game.Tests.View.Dialog;
using Tolvane.Loader;
using Tolvane.View;
using Tolvane.View.Common;
using static Tolvane.View.Common.Dialog.CommonDialog;

namespace Game.Tests.View.Common;

/// <summary>The title's download of a package fetched for real from a loopback file server, fed to the download screen as the title does.</summary>
public sealed class TitleDownloadTests : DialogTest
{
    private readonly HeldPackDownload _download;
    /// <summary>
    /// Holds the argument of each return to the title, so tests can check both whether it happened
    /// and with which value.
    /// </summary>
    private readonly List<bool> _titleReturns = [];
    /// <summary>
    /// Callbacks write their names here, which shows which ones ran and in what order.
    /// </summary>
    private readonly List<string> _log = [];

    public TitleDownloadTests()
    {
        _download = new HeldPackDownload();
        Transition.BackToTitleRequested += _titleReturns.Add;
    }

    public override void Dispose()
    {
        // The event is static and would keep this instance's list subscribed after the test.
        // Removal works because a delegate to the same method of the same list compares equal.
        Transition.BackToTitleRequested -= _titleReturns.Add;
        Download.Hide();
        _download.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ADownloadShowsItsRisingProgressThenTheSuccessDialogWhoseCloseRunsTheCallback()
    {
        var fits = false;
        TitleDownloadUtility.CheckDownload(HeldPackDownload.PackageName, false, () => _log.Add("skip"), _ => fits = true);
        HeldPackDownload.Drive(Host, () => fits, "the capacity answer");

        var operation = TitleDownloadUtility.StartDownload(HeldPackDownload.PackageName, () => _log.Add("callback"));
        var screen = Download.Show(Download.Type.Title);
        var progress = new Download.ProgressObject();
        var shown = new List<float>();
        // Does what the title does each frame, and records a value only when it differs from the
        // last one, so a long wait adds a single entry.
        void Frame()
        {
            progress.Update(operation);
            screen.SetProgress(progress);
            if (shown.Count == 0 || shown[^1] != progress.ProgressValue)
            {
                shown.Add(progress.ProgressValue);
            }
        }

        HeldPackDownload.Drive(Host, () => { Frame(); return _download.IsAsked; }, "the pack address request");
        // The answer is still held, so these frames can move the gauge but not the download.
        Host.StepFrames(3);
        Frame();
        // Read before the release: the progress stands at 7 percent at most, so the gauge has to
        // lie above 0 and no higher than 0.07.
        var gaugeBefore = screen.ProgressGaugeValue;
        _download.Release();
        HeldPackDownload.Drive(Host, () => { Frame(); return DialogDriver.Top is not null; }, "the success dialog");
        // Finish brings the value to 100, and the frame after SetProgress lets the gauge reach 1.
        progress.Finish();
        screen.SetProgress(progress);
        Host.StepFrame();

        // IndexOf gives -1 when 7 was never recorded, and the indexer then throws; the line
        // therefore demands that 7 was shown.
        Assert.Equal(7f, shown[shown.IndexOf(7f)]);
        Assert.Equal(shown.Order(), shown);
        Assert.True(gaugeBefore is > 0f and <= 0.07f, $"gauge {gaugeBefore}");
        Assert.Equal((100f, 1f), (progress.ProgressValue, screen.ProgressGaugeValue));
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);
        Assert.Equal(("確認", "データのダウンロードが完了しました"), (dialog.Title(), dialog.Message()));
        Assert.Equal(["OK"], dialog.Labels());
        // The dialog is open but the callback has not run: it waits for the button.
        Assert.Empty(_log);
        Host.Press(dialog, ButtonType.Yes);
        Assert.Equal(["callback"], _log);
        Assert.True(PackageManager.IsPackageDownloaded(HeldPackDownload.PackageName, false));
    }

    [Fact]
    public void TheProgressViewOfARunReadsNothingBeforeItsDownloaderStartsAndAllOfItWhenDone()
    {
        var operation = HeldPackDownload.Start();
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        // The view is made while the address request is pending and read again after the release,
        // so it must follow the operation and not keep a snapshot.
        var info = new ProgressInfo(operation);

        Assert.Equal((false, false, 0f), (info.IsNull, info.IsDone, info.Progress));
        _download.Release();
        HeldPackDownload.Drive(Host, () => operation.IsDone, "the download");
        Assert.True(info.IsDone);
        // The cast picks the constructor that takes a downloader; a bare null would not say which
        // overload is meant.
        Assert.True(new ProgressInfo((Downloader)null!).IsNull);
    }

    [Fact]
    public void AnInstalledPackageSkipsWithoutAskingForTheCapacity()
    {
        // A complete first download installs the package, which is what the check below has to
        // notice.
        var operation = HeldPackDownload.Start();
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        _download.Release();
        HeldPackDownload.Drive(Host, () => operation.IsDone, "the first download");

        TitleDownloadUtility.CheckDownload(HeldPackDownload.PackageName, false, () => _log.Add("skip"), _ => _log.Add("start"));

        // No frame is stepped after CheckDownload, so the skip callback must have run within the
        // call itself.
        Assert.Equal(["skip"], _log);
    }

    [Fact]
    public void ATooSmallDiskEndsInTheShortageDialogAndReturnsToTheTitleWithoutStarting()
    {
        // With zero bytes free, no package fits.
        Mirrane.Platform.DiskFreeSpaceReader = static () => 0;

        TitleDownloadUtility.CheckDownload(HeldPackDownload.PackageName, false, () => _log.Add("skip"), _ => _log.Add("start"));
        HeldPackDownload.Drive(Host, () => DialogDriver.Top is not null, "the shortage dialog");
        var dialog = DialogDriver.Top!;
        Host.Settle(dialog);

        Assert.Equal("注意", dialog.Title());
        Assert.Equal("空き容量が不足しているためダウンロードを\n中断しました。引き続きプレイを行うには\n空き容量が必要です。アプリを一度終了し、\n端末の空き容量を確保してください。\n\nOKでアプリを再起動します。", dialog.Message());
        Assert.Equal(["OK"], dialog.Labels());
        // The return to the title belongs to the button, so the list is empty while the dialog is
        // still open.
        Assert.Empty(_titleReturns);
        Host.Press(dialog, ButtonType.Yes);
        Assert.Single(_titleReturns);
        Assert.Empty(_log);
        // The capacity check stops the flow before a pack address is requested.
        Assert.False(_download.IsAsked);
    }

    [Fact]
    public void ADownloadThatFailsMidwayIsNotInstalledAndItsRetryFinishesIt()
    {
        // Set before the release, so that the held answer is dropped too and the download fails
        // after it has started.
        _download.DropEveryAnswer(true);
        var operation = TitleDownloadUtility.StartDownload(HeldPackDownload.PackageName, () => _log.Add("callback"));
        HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
        _download.Release();
        HeldPackDownload.Drive(Host, () => DialogDriver.Top is not null, "the retry message");
        var retry = DialogDriver.Top!;
        Host.Settle(retry);

        Assert.Equal(["タイトルへ", "リトライ"], retry.Labels());
        Assert.False(PackageManager.IsPackageDownloaded(HeldPackDownload.PackageName, false));
        // The operation is not done while the retry dialog waits; the retry goes on without
        // another StartDownload.
        Assert.False(operation.IsDone);

        // The server has to answer again before the button is pressed, or the retry would fail as
        // well.
        _download.DropEveryAnswer(false);
        Host.Press(retry, ButtonType.Yes);
        // The retry dialog can still be on top just after the press, so the wait asks for a
        // different one.
        HeldPackDownload.Drive(Host, () => DialogDriver.Top is { } top && top != retry, "the success dialog");
        Assert.Equal("データのダウンロードが完了しました", DialogDriver.Top!.Message());
        Assert.True(PackageManager.IsPackageDownloaded(HeldPackDownload.PackageName, false));
        Assert.Empty(_titleReturns);
    }

    [Fact]
    public void ADiskThatFillsMidwayEndsInTheShortageDialogAndTheReturnToTheTitleInsteadOfAHopelessRetry()
    {
        // Files opened for writing are wrapped in a stream that runs full, so the failure comes
        // while the pack is being written and not at the capacity check, which this test doesn't
        // call.
        Wendrel.HttpBridge.OpenFile = static (path, mode) => new FullDisk(new FileStream(path, mode, FileAccess.Write, FileShare.Read), 100);
        try
        {
            var operation = TitleDownloadUtility.StartDownload(HeldPackDownload.PackageName, () => _log.Add("callback"));
            HeldPackDownload.Drive(Host, () => _download.IsAsked, "the pack address request");
            _download.Release();
            HeldPackDownload.Drive(Host, () => DialogDriver.Top is not null, "the shortage dialog");
            var dialog = DialogDriver.Top!;
            Host.Settle(dialog);

            // A single button shows that no retry is offered, unlike after a dropped connection.
            Assert.Equal(["OK"], dialog.Labels());
            Assert.Equal("注意", dialog.Title());
            Assert.False(PackageManager.IsPackageDownloaded(HeldPackDownload.PackageName, false));
            Assert.False(operation.IsDone);
            Host.Press(dialog, ButtonType.Yes);
            Assert.Equal([true], _titleReturns);
            Assert.Empty(_log);
        }
        finally
        {
            // OpenFile is static, so the plain file stream is put back even when an assertion
            // fails; otherwise later downloads would still hit the full disk.
            Wendrel.HttpBridge.OpenFile = static (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);
        }
    }
}

/*
 * Checks how Download.ProgressObject turns a download status and a downloader fraction into a
 * percentage, its text and a gauge target, and how the panel's gauge follows that target. Update
 * sets the percentage at once but limits how fast the target may rise by the frame time. The last
 * test hands the object to a shown panel, which eases its own gauge value on every host frame.
 */
using Game.Tests.State;
using Tolvane.View.Common;
using Status = Tolvane.Loader.PackageManager.DownloadPackageOperation.Status;

namespace Game.Tests.View.Common;

public sealed class DownloadProgressTests : MasterDbTest
{
    // A long frame, so the gauge target is capped only by the real progress.
    private const float LongFrame = 10f;

    public DownloadProgressTests()
    {
        Db.OpenDictionary("common", ("ui_View_Common_Loading_Download_2", "{0}%"));
    }

    /// <summary>
    /// The downloader's fraction fills the range from 8 to 95: 0.5 gives 8 + 87 * 0.5 = 51.5. At a
    /// full downloader the shown value is 94.9, cut and not rounded, while the gauge target still
    /// equals 0.95 to four decimals. The other steps have fixed values, and their downloader
    /// argument is -1.
    /// </summary>
    public static TheoryData<Status, float, float, string, float> Steps => new()
    {
        { Status.DownloaderRun, 0.5f, 51.5f, "51.5%", 0.515f },
        { Status.DownloaderRun, 1f, 94.9f, "94.9%", 0.95f },
        { Status.DownloaderRun, 0.3f, 34.1f, "34.1%", 0.341f },
        { Status.DownloaderRun, 0f, 8f, "8.0%", 0.08f },
        { Status.GetPackUrl, -1f, 7f, "7.0%", 0.07f },
        { Status.RunGC, -1f, 98f, "98.0%", 0.98f },
        { Status.RecoverAssets, -1f, 99f, "99.0%", 0.99f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void EachStepShowsItsPercentageCutToOneDecimalAndAimsTheGaugeAtIt(Status state, float downloader, float shown, string text, float gauge)
    {
        var progress = new Download.ProgressObject();

        progress.Update(state, downloader, LongFrame);

        Assert.Equal(shown, progress.ProgressValue, 3);
        Assert.Equal(text, progress.Text);
        Assert.Equal(gauge, progress.GaugeDestValue, 4);
    }

    [Fact]
    public void FinishShowsAHundredAndAFullGaugeAtOnce()
    {
        var progress = new Download.ProgressObject();
        // The short frame leaves the target far behind, so the full gauge afterwards can only come
        // from Finish.
        progress.Update(Status.DownloaderRun, 0.1f, 0.016f);

        progress.Finish();

        Assert.Equal(("100.0%", 1f), (progress.Text, progress.GaugeDestValue));
    }

    [Fact]
    public void TheGaugeTargetRisesAtMostTwoBarsASecondBehindAJump()
    {
        var progress = new Download.ProgressObject();

        // The lambda updates the progress as it is enumerated, and ToList runs it exactly three
        // times before the assertions. Each 0.016 second frame allows 2 * 0.016 = 0.032.
        var targets = Enumerable.Range(0, 3).Select(_ =>
        {
            progress.Update(Status.DownloaderRun, 42f / 87f, 0.016f);
            return progress.GaugeDestValue;
        }).ToList();

        Assert.Equal(50f, progress.ProgressValue, 3);
        Assert.Equal([0.032f, 0.064f, 0.096f], targets, (a, b) => Math.Abs(a - b) < 1e-5f);
    }

    [Fact]
    public void BeforeTheDownloaderRunsNothingChanges()
    {
        var progress = new Download.ProgressObject();
        progress.Update(Status.GetPackUrl, -1f, LongFrame);

        // A negative fraction means there is no downloader progress yet, so the values of the
        // previous step, 7 and 0.07, stay.
        progress.Update(Status.DownloaderRun, -1f, LongFrame);

        Assert.Equal((7f, 0.07f), (progress.ProgressValue, progress.GaugeDestValue));
    }

    [Fact]
    public void TheScreenClampsTheTargetAndTheGaugeClosesHalfTheDistanceEachFrameButJumpsWhenFull()
    {
        var progress = new Download.ProgressObject();
        var screen = Download.Show(Download.Type.Tips);
        progress.Update(Status.DownloaderRun, 0.5f, LongFrame);
        screen.SetProgress(progress);

        Host.StepFrame();
        var first = screen.ProgressGaugeValue;
        Host.StepFrame();

        // From 0 towards 0.515 the first frame covers half, 0.2575, and the second half of the
        // rest, 0.12875, giving 0.38625.
        Assert.Equal((0.2575f, 0.38625f), (first, screen.ProgressGaugeValue));
        Assert.Equal("51.5%", screen.ProgressText);
        progress.Finish();
        screen.SetProgress(progress);
        Host.StepFrame();
        Assert.Equal(1f, screen.ProgressGaugeValue);
        Download.Hide();
    }
}

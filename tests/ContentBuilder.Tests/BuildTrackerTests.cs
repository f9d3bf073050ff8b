/*
 * Checks that nested build trackers map their own progress onto the whole build, stop on
 * cancellation, and refuse ranges that are reversed or leave 0 to 1.
 */
namespace ContentBuilder.Tests;

public sealed class BuildTrackerTests
{
    [Fact]
    public void APartOfAPartReportsItsShareOfTheWhole()
    {
        var progress = new RecordedProgress();
        var whole = new BuildTracker(progress);
        var sounds = whole.Part(0.25, 0.75);
        // Covers 0.5 to 0.75 of the whole, so 1 of 4 voices gives 0.5 + 0.25 × 0.25 = 0.5625.
        var voices = sounds.Part(0.5, 1);

        whole.Report("start", 0);
        sounds.Report("sounds", 0.5);
        voices.Report("voices", 1, 4);
        voices.Report("voices", 4, 4);
        // Zero steps out of zero count as finished, giving the part's end.
        voices.Report("voices", 0, 0);
        // A share above 1 is held at the part's end, 0.75, not 1.25.
        sounds.Report("late", 2);

        Assert.Equal(
            [new(0, "start"), new(0.5, "sounds"), new(0.5625, "voices"), new(0.75, "voices"), new(0.75, "voices"), new(0.75, "late")],
            progress.Reports);
    }

    [Fact]
    public void AStoppedBuildEndsAtItsNextReportWithoutReporting()
    {
        var progress = new RecordedProgress();
        using var stop = new CancellationTokenSource();
        var part = new BuildTracker(progress, stop.Token).Part(0.5, 1);
        part.Report("packs", 0);

        stop.Cancel();

        // The throw precedes the report, so only the first one is recorded.
        Assert.Throws<OperationCanceledException>(() => part.Report("packs", 0.5));
        Assert.Equal([new BuildProgress(0.5, "packs")], progress.Reports);
    }

    [Theory]
    [InlineData(-0.1, 0.5)]
    [InlineData(0.6, 0.5)]
    [InlineData(0.5, 1.1)]
    public void APartOutsideItsBuildIsRefused(double from, double to) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => BuildTracker.None.Part(from, to));
}

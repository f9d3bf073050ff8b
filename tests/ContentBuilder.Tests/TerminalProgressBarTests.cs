/*
 * Feeds reports to a TerminalProgressBar over a StringWriter and compares the exact text, both for
 * a terminal, where the bar is redrawn in place, and for a plain stream, which gets lines. Written
 * runs the reports and disposes the bar, so its closing words are part of what is compared.
 */
namespace ContentBuilder.Tests;

public sealed class TerminalProgressBarTests
{
    [Fact]
    public void ATerminalRedrawsTheBarInPlaceOnlyWhenItChangesAndACompletedBuildEndsItWithDone()
    {
        var written = Written(inPlace: true, bar =>
        {
            bar.Report(new BuildProgress(0, "pictures"));
            // 0.1% still shows as 0% with the same step, so nothing is redrawn.
            bar.Report(new BuildProgress(0.001, "pictures"));
            bar.Report(new BuildProgress(0.5, "sounds"));
            bar.Complete();
        });

        // Half of 30 cells is 15. The carriage return goes back to the line's start, and the
        // escape sequence clears what a longer earlier text left behind.
        Assert.Equal(
            "\rBuilding [------------------------------]   0% pictures\u001b[K"
            + "\rBuilding [###############---------------]  50% sounds\u001b[K"
            + "\rBuilding: done\u001b[K" + Environment.NewLine,
            written);
    }

    [Fact]
    public void AStreamThatIsNoTerminalGetsALineForEachStep()
    {
        var written = Written(inPlace: false, bar =>
        {
            bar.Report(new BuildProgress(0, "pictures"));
            // Without a terminal, progress within the same step adds no line, so 10% is missing
            // below.
            bar.Report(new BuildProgress(0.1, "pictures"));
            bar.Report(new BuildProgress(0.2, "movies"));
            bar.Report(new BuildProgress(1, "master data"));
            bar.Complete();
        });

        // The empty last entry comes from the line break after the final line.
        Assert.Equal(["Building: 0% pictures", "Building: 20% movies", "Building: 100% master data", "Building: done", string.Empty], written.Split(Environment.NewLine));
    }

    [Fact]
    public void ABarLeftBeforeItsBuildCompletedSaysItStopped()
    {
        var written = Written(inPlace: false, bar => bar.Report(new BuildProgress(0.3, "sounds")));

        Assert.Equal(["Building: 30% sounds", "Building: stopped", string.Empty], written.Split(Environment.NewLine));
    }

    [Fact]
    public void ABarThatShowedNothingWritesNothing() => Assert.Empty(Written(inPlace: true, _ => { }));

    /// <summary>What a bar titled "Building" writes while <paramref name="use"/> reports to it, and as it is disposed.</summary>
    private static string Written(bool inPlace, Action<TerminalProgressBar> use)
    {
        using var writer = new StringWriter();
        // The inner using ends before the text is read, so what the bar writes on disposal is
        // captured.
        using (var bar = new TerminalProgressBar(writer, "Building", inPlace))
        {
            use(bar);
        }

        return writer.ToString();
    }
}

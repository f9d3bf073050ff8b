/*
 * Pins down CommandLine.Parse by passing argument arrays straight in: implied defaults, explicit
 * values, and refusal by exception.
 */
using Desktop;

namespace Game.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void ScreenshotWithoutFrameLimitStopsAfterAFewFrames()
    {
        var options = CommandLine.Parse(["--screenshot", "out.png"]);

        Assert.Equal("out.png", options.ScreenshotPath);
        // No --frames was passed, so the 3 comes from Parse itself.
        Assert.Equal(3, options.FrameLimit);
    }

    [Fact]
    public void EverySwitchIsRead()
    {
        var options = CommandLine.Parse(["--frames", "7", "--service-ended", "--width", "640", "--height", "360", "--data", "/tmp/x", "--open-url", "mirrane://invite?code=1"]);

        // Compares by value in one go; the null is the screenshot path, since --screenshot is
        // absent.
        Assert.Equal(new CommandLine(null, 7, 640, 360, "/tmp/x", ServiceEnded: true, OpenUrl: "mirrane://invite?code=1"), options);
        Assert.False(CommandLine.Parse([]).ServiceEnded);
    }

    /// <summary>
    /// In order: missing value, zero, negative, non-number, unaccepted switch, URL without a
    /// scheme.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--width", "-5")]
    [InlineData("--height", "tall")]
    [InlineData("--fullscreen", "yes")]
    [InlineData("--open-url", "no scheme")]
    public void BadSwitchesAreRefusedWithTheUsage(params string[] args)
    {
        // Throws matches the exact type, so an exception derived from FormatException would fail
        // here.
        var error = Assert.Throws<FormatException>(() => CommandLine.Parse(args));

        Assert.Contains(CommandLine.Usage, error.Message);
    }
}

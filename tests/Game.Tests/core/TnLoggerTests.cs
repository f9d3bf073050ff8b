/*
 * Checks where the logger's lines end up and how their text is built. Information, debug, warning
 * and billing lines must reach a handler registered with the foundation logger, while error and
 * fatal lines must go to the crash report folder and leave that handler empty. The theory data
 * holds the calls as delegates, so they run inside the test, after the handler or the crash
 * reports are in place.
 */
using Game.Tests.Foundation;
using Mirrane;
using Tolvane;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Core;

public sealed class TnLoggerTests : CoreHostTest
{
    private readonly TestLogHandler _handler = new();

    public TnLoggerTests()
    {
        Logger.AddHandler(_handler);
        // Debug rows would depend on whatever level was set before if the level were not opened
        // fully here.
        Logger.SetLogLevel(LogLevel.All);
    }

    /// <summary>
    /// The rows fix the text rules: null becomes "null", a format with a placeholder is filled in,
    /// and a list such as "a", "b", 3 without one is joined to "a, b, 3". An empty format gives
    /// "null" even when an argument follows.
    /// </summary>
    public static TheoryData<Action, LogLevel, string> FoundationLines => new()
    {
        { () => TnLogger.Info((object?)null), LogLevel.Info, "null" },
        { () => TnLogger.Info((string?)null), LogLevel.Info, "null" },
        { () => TnLogger.Info(42), LogLevel.Info, "42" },
        { () => TnLogger.Info("a {0}", "b"), LogLevel.Info, "a b" },
        { () => TnLogger.Info("a", "b", 3), LogLevel.Info, "a, b, 3" },
        { () => TnLogger.Debug((string?)null), LogLevel.Debug, "null" },
        { () => TnLogger.Debug("d {0}", 1), LogLevel.Debug, "d 1" },
        { () => TnLogger.Warn((string?)null), LogLevel.Warn, "null" },
        { () => TnLogger.Warn("x={0}", 5), LogLevel.Warn, "x=5" },
        { () => TnLogger.Warn("", 5), LogLevel.Warn, "null" },
        { () => TnLogger.BillingDebug("paid"), LogLevel.Debug, "[BILLING]paid" },
        { () => TnLogger.BillingDebug(null), LogLevel.Debug, "[BILLING]null" },
        { () => TnLogger.BillingDebug("paid {0}", 100), LogLevel.Debug, "[BILLING]paid 100" },
    };

    /// <summary>
    /// No level is listed, because these lines are checked by their crash message alone.
    /// </summary>
    public static TheoryData<Action, string> CrashLines => new()
    {
        { () => TnLogger.Error((object?)null), "null" },
        { () => TnLogger.Error((string?)null), "null" },
        { () => TnLogger.Error("a {0}", "b"), "a b" },
        { () => TnLogger.Error("", "b"), "null" },
        { () => TnLogger.Error("plain"), "plain" },
        { () => TnLogger.Fatal("f {0}", 7), "f 7" },
        { () => TnLogger.Fatal((string?)null), "null" },
    };

    [Theory]
    [MemberData(nameof(FoundationLines))]
    public void InformationDebugAndWarningLinesGoToTheFoundationLogger(Action log, LogLevel level, string text)
    {
        log();

        // Single also fails on a second report, so a line that was logged twice would be caught.
        var report = Assert.Single(_handler.Reports);
        Assert.Equal(level, report.LogLevel);
        Assert.Equal("Default", report.CallerName);
        Assert.Equal(text, report.Message);
    }

    [Theory]
    [MemberData(nameof(CrashLines))]
    public void ErrorAndFatalLinesGoToTheCrashReportService(Action log, string text)
    {
        var folder = StartCrashReports();

        log();

        Assert.Equal([text], CrashMessages(folder));
        Assert.Empty(_handler.Reports);
    }

    [Fact]
    public void AnErrorLinesReportCarriesTheStackFromTheLoggerOn()
    {
        var folder = StartCrashReports();

        TnLogger.Error("where");

        var frames = Assert.Single(CrashStacks(folder)).Split('\n');
        // The first frame must be the logger's own method and the second its caller, so no
        // reporting helper may appear above them in the stack.
        Assert.StartsWith("   at Tolvane.TnLogger.Error(", frames[0], StringComparison.Ordinal);
        Assert.Contains(nameof(AnErrorLinesReportCarriesTheStackFromTheLoggerOn), frames[1], StringComparison.Ordinal);
    }

    [Fact]
    public void ErrorsAreDroppedWhileTrackingIsOff()
    {
        // The folder is worked out by hand because StartCrashReports, which returns it elsewhere,
        // would also turn tracking on.
        var folder = Mirrane.Platform.GetPersistentDirectoryPath("backtrace/database");

        TnLogger.Error("lost");

        Assert.Empty(CrashMessages(folder));
    }

    [Fact]
    public void AssertDoesNothing()
    {
        var folder = StartCrashReports();

        // The condition is false on purpose: even a failed assertion must reach neither the
        // handler nor the crash reports.
        TnLogger.Assert(false, "never");

        Assert.Empty(_handler.Reports);
        Assert.Empty(CrashMessages(folder));
    }
}

/*
 * Checks how InfoTriggerDM.FormatTitle puts one argument into a title, and that a title it cannot
 * format comes back unchanged with a warning. The constructor attaches the log handler at full
 * level before a test formats anything, so Warnings() can filter what was reported.
 */
using Game.Tests.Foundation;
using Mirrane;
using Tolvane.DM;

namespace Game.Tests.Popups.Records;

/// <summary>Server titles used as formats with one argument.</summary>
public sealed class InfoTriggerDMFormatTitleTests : FoundationHostTest
{
    private readonly TestLogHandler _log = new();

    public InfoTriggerDMFormatTitleTests()
    {
        Logger.AddHandler(_log);
        Logger.SetLogLevel(LogLevel.All);
    }

    /// <summary>
    /// A null argument formats as empty text and a null title gives an empty string, both without a
    /// warning. The last three rows have a lone brace or an index beyond the single argument, so
    /// they come back as sent.
    /// </summary>
    public static TheoryData<string?, object?, string, bool> Titles => new()
    {
        { "Clear {0} lives", 30, "Clear 30 lives", false },
        { "Clear {0:N0} lives", 1200, "Clear 1,200 lives", false },
        { "No placeholder", 30, "No placeholder", false },
        { "Empty {0}", null, "Empty ", false },
        { "Doubled {{braces}} {0}", 2, "Doubled {braces} 2", false },
        { null, 30, "", false },
        { "", 30, "", false },
        { "Stray { brace {0}", 30, "Stray { brace {0}", true },
        { "Closing } only", 30, "Closing } only", true },
        { "Two {0} and {1}", 30, "Two {0} and {1}", true },
    };

    [Theory]
    [MemberData(nameof(Titles))]
    public void ATitleFormatsOrShowsAsSent(string? title, object? arg, string expected, bool logged)
    {
        Assert.Equal(expected, InfoTriggerDM.FormatTitle(title, arg));

        Assert.Equal(logged ? 1 : 0, Warnings().Count);
    }

    [Fact]
    public void ABadTitleIsLoggedOnceAndEachBadTitleOnItsOwn()
    {
        // The second call repeats the first title with another argument and adds no warning, so
        // three bad calls leave two: repeats are recognised by the title.
        InfoTriggerDM.FormatTitle("First {", 1);
        InfoTriggerDM.FormatTitle("First {", 2);
        InfoTriggerDM.FormatTitle("Second }", 1);

        Assert.Equal(2, Warnings().Count);
        Assert.Contains("First {", Warnings()[0].Message, StringComparison.Ordinal);
        Assert.Contains("Second }", Warnings()[1].Message, StringComparison.Ordinal);
    }

    private List<LoggerReport> Warnings() => [.. _log.Reports.Where(static report => report.LogLevel == LogLevel.Warn)];
}

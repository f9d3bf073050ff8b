/*
 * Exercises Logger through a recording handler that the constructor registers before each test.
 * Tests log through loggers fetched by name, then read the handler's reports to check level
 * filtering, the text made from arguments, and how handlers are registered and called. Handlers
 * run inside the logging call, so reports can be read straight after it, and a handler's exception
 * reaches the caller.
 */
using System.Globalization;
using Mirrane;

namespace Game.Tests.Foundation;

public sealed class LoggerTests : FoundationHostTest
{
    private readonly TestLogHandler _handler = new();

    public LoggerTests()
    {
        Logger.AddHandler(_handler);
    }

    /// <summary>
    /// Expected levels stand in the order in which the test logs them, from Fatal down to Debug.
    /// With Warn as the global level, Fatal, Error and Warn pass while Info and Debug are dropped.
    /// </summary>
    public static TheoryData<LogLevel, LogLevel[]> Passing => new()
    {
        { LogLevel.Warn, [LogLevel.Fatal, LogLevel.Error, LogLevel.Warn] },
        { LogLevel.All, [LogLevel.Fatal, LogLevel.Error, LogLevel.Warn, LogLevel.Info, LogLevel.Debug] },
        { LogLevel.Off, [] },
        { LogLevel.Fatal, [LogLevel.Fatal] },
    };

    /// <summary>
    /// Placeholders are filled when the text has them, so "{0} of {1}" with 3 and 5 gives "3 of 5";
    /// otherwise the arguments are appended after commas. Null and empty values become visible
    /// markers, and an empty argument array adds nothing. The casts on null choose between the
    /// string and object overloads.
    /// </summary>
    public static TheoryData<Action<ILogger>, string> Messages => new()
    {
        { l => l.Error(string.Empty), "(Empty string)" },
        { l => l.Error((string?)null), "(Null string)" },
        { l => l.Error((object?)null, null), "(Null object)" },
        { l => l.Info("{0} of {1}", 3, 5), "3 of 5" },
        { l => l.Info("a", 1, 2), "a, 1, 2" },
        { l => l.Info(3, null, string.Empty), "3, (Null object), (Empty string)" },
        { l => l.Info(7, []), "7" },
    };

    [Fact]
    public void LoggersAreKeptByNameAndTheDefaultAnswersToNoName()
    {
        Assert.Same(Logger.Get("Default"), Logger.Get((string?)null));
        Assert.Same(Logger.Get("Default"), Logger.Get(string.Empty));
        Assert.Same(Logger.Get("x"), Logger.Get("x"));
        Assert.NotSame(Logger.Get("x"), Logger.Get("y"));
        // The generic form names the logger by the type's full name, namespace included.
        Assert.Same(Logger.Get("Mirrane.ActionQueue"), Logger.Get<ActionQueue>());
    }

    [Theory]
    [MemberData(nameof(Passing))]
    public void RecordsPassWhenTheirLevelIsAtMostTheGlobalOne(LogLevel global, LogLevel[] expected)
    {
        Logger.SetLogLevel(global);
        var logger = Logger.Get("levels");

        logger.Fatal("m");
        logger.Error("m");
        logger.Warn("m");
        logger.Info("m");
        logger.Debug("m");

        Assert.Equal(expected, _handler.Reports.Select(r => r.LogLevel));
    }

    [Theory]
    [MemberData(nameof(Messages))]
    public void MessagesAndObjectsBecomeText(Action<ILogger> log, string expected)
    {
        log(Logger.Get("text"));
        Assert.Equal(expected, Assert.Single(_handler.Reports).Message);
    }

    [Fact]
    public void AHandlerAddedTwiceIsCalledOnce()
    {
        // The constructor has already registered this handler, so this is the second time. A
        // single RemoveHandler below is then enough to be rid of it.
        Logger.AddHandler(_handler);
        Logger.Get("twice").Warn("once");

        Assert.Single(_handler.Reports);
        Assert.True(Logger.ContainsHandler(_handler));
        Logger.RemoveHandler(_handler);
        Assert.False(Logger.ContainsHandler(_handler));
    }

    [Fact]
    public void AReportsTextIsItsPartsInBracketsThenTheMessage()
    {
        Logger.Get("Caller.Name").Error("went wrong");
        var report = Assert.Single(_handler.Reports);

        Assert.Equal("Caller.Name", report.CallerName);
        // The report writes its date in the current culture, so the expected text must be built
        // the same way to match on every machine.
        var date = report.Date.ToString(CultureInfo.CurrentCulture);
        Assert.Equal($"[{date}][Error][Caller.Name]went wrong", report.ToString());
    }

    [Fact]
    public void AHandlersExceptionReachesTheLoggerAndLaterHandlersMissTheRecord()
    {
        // Handlers are called in the order they were added. The recording one must come after the
        // throwing one here, so the constructor's registration is cleared first.
        Logger.RemoveAllHandlers();
        Logger.AddHandler(new ThrowingHandler());
        Logger.AddHandler(_handler);

        Assert.Throws<InvalidOperationException>(() => Logger.Get("x").Error("e"));
        Assert.Empty(_handler.Reports);
    }

    [Fact]
    public void AHandlerRegisteredDuringARecordTakesPartFromTheNextOne()
    {
        var late = new TestLogHandler();
        // During "first" the new handler joins too late to be called. During "second" it is called
        // once, and adding it again has no effect, which leaves exactly one report.
        Logger.AddHandler(new RegisteringHandler(late));

        Logger.Get("x").Error("first");
        Logger.Get("x").Error("second");

        Assert.Equal(["second"], late.Reports.Select(r => r.Message));
    }

    private sealed class ThrowingHandler : ILoggerHandler
    {
        public void HandleLog(LoggerReport report) => throw new InvalidOperationException("handler failed");
    }

    private sealed class RegisteringHandler(ILoggerHandler other) : ILoggerHandler
    {
        public void HandleLog(LoggerReport report) => Logger.AddHandler(other);
    }
}

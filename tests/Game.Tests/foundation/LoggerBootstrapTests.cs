using Engine.Hosting;
using Mirrane;

namespace Game.Tests.Foundation;

/// <summary>The logger of a loop that has not logged yet, whose bootstrap is still to run.</summary>
public sealed class LoggerBootstrapTests
{
    [Fact]
    public void TheFirstLevelChangeRunsTheBootstrapFirstSoTheChosenLevelStays()
    {
        using var host = new HeadlessHost();
        var handler = new TestLogHandler();
        Logger.SetLogLevel(LogLevel.Off);
        Logger.RemoveAllHandlers();
        Logger.AddHandler(handler);

        Logger.Get("quiet").Fatal("dropped");

        Assert.Empty(handler.Reports);
    }
}

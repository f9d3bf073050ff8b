/*
 * Checks that the log filter keeps messages of its own type and the more severe ones, by logging
 * one message of each type and comparing what the host recorded with what an application listener
 * received.
 */
using Engine.Diagnostics;
using Engine.Hosting;

namespace Engine.Tests.Diagnostics;

public sealed class EngineLogTests
{
    /// <summary>
    /// Each row lists the kept types in the order the body logs them, because both assertions
    /// compare sequences and not sets.
    /// </summary>
    [Theory]
    [InlineData(LogType.Info, new[] { LogType.Info, LogType.Warning, LogType.Error, LogType.Exception })]
    [InlineData(LogType.Warning, new[] { LogType.Warning, LogType.Error, LogType.Exception })]
    [InlineData(LogType.Error, new[] { LogType.Error, LogType.Exception })]
    [InlineData(LogType.Exception, new[] { LogType.Exception })]
    public void TheFilterDropsLessSevereMessagesBeforeSinkAndListeners(LogType filter, LogType[] kept)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { RethrowCallbackExceptions = false });
        var received = new List<LogType>();
        Application.LogMessageReceived += message => received.Add(message.Type);
        EngineLog.FilterLogType = filter;

        EngineLog.Info("info");
        EngineLog.Warning("warning");
        EngineLog.Error("error");
        EngineLog.Exception(new InvalidOperationException("thrown"));

        Assert.Equal(kept, host.LogMessages.Select(message => message.Type));
        Assert.Equal(kept, received);
        Assert.Equal(filter, EngineLog.FilterLogType);
    }
}

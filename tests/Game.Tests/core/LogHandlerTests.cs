/*
 * Checks how LogHandler turns an exception or an error report into a stored crash status and, one
 * frame later, a call of NativeBridgeUtility.Abort. The constructor replaces Abort with a counter,
 * so the test process lives on, and creates the scheduler before the handler. The status is
 * written at once, but the abort waits as a worker in the scheduler. Stopping the workers can
 * therefore cancel the abort, while the stored status remains.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Storage;
using Mirrane;
using Tolvane;
using Tolvane.DM;
using Scheduler = Tolvane.Scheduler;

namespace Game.Tests.Core;

public sealed class LogHandlerTests : CoreHostTest
{
    private int _aborts;

    /// <summary>
    /// Without rethrowing, an exception from a component goes to the log, where the handler can see
    /// it, and does not leave StepFrame.
    /// </summary>
    public LogHandlerTests()
        : base(new HeadlessHostOptions { RethrowCallbackExceptions = false })
    {
        NativeBridgeUtility.Abort = () => _aborts++;
        Scheduler.Instance.EnsureCreation();
        LogHandler.Instance.EnsureCreation();
        Host.StepFrame();
    }

    private static bool CrashStatusSet => Preferences.GetInt(TitleDM.CrashStatusKey) == 1;

    [Fact]
    public void AnExceptionFromAFrameCallbackSetsTheCrashStatusAndEndsTheApplicationOnTheNextFrame()
    {
        new SceneObject("Faulty").AddComponent<ThrowingComponent>();

        Host.StepFrame();
        Assert.True(CrashStatusSet);
        // The status is stored in the frame of the exception and the abort is only queued, so the
        // status is written before the application ends.
        Assert.Equal(0, _aborts);

        Host.StepFrame();
        Assert.Equal(1, _aborts);
        Host.StepFrames(3);
        Assert.Equal(1, _aborts);
    }

    [Fact]
    public void WithoutACrashStatusStoreAnExceptionStoresNothingButStillEndsTheApplication()
    {
        LogHandler.CrashStatusStore = null;
        new SceneObject("Faulty").AddComponent<ThrowingComponent>();

        Host.StepFrames(2);

        // The missing key shows that nothing was written at all, which CrashStatusSet could not
        // tell from a stored 0.
        Assert.False(Preferences.HasKey(TitleDM.CrashStatusKey));
        Assert.Equal(1, _aborts);
    }

    [Fact]
    public void EngineWarningsAndErrorsWithoutAnExceptionDoNothing()
    {
        EngineLog.Info("fine");
        EngineLog.Warning("careful");
        // An engine error without an exception does not count as a crash, although an Error report
        // of the foundation logger does.
        EngineLog.Error("bad, but no exception");
        Host.StepFrames(3);

        Assert.False(Preferences.HasKey(TitleDM.CrashStatusKey));
        Assert.Equal(0, _aborts);
    }

    [Theory]
    [InlineData(LogLevel.Fatal, true)]
    [InlineData(LogLevel.Error, true)]
    [InlineData(LogLevel.Warn, false)]
    [InlineData(LogLevel.Info, false)]
    [InlineData(LogLevel.Debug, false)]
    public void OnlyErrorAndFatalReportsOfTheFoundationLoggerCrash(LogLevel level, bool crashes)
    {
        Logger.SetLogLevel(LogLevel.All);

        // The call goes straight to HandleLog, past the logger's own threshold, so the handler's
        // choice of levels decides the result.
        LogHandler.Instance.HandleLog(new LoggerReport(level, "Default", "report"));
        Host.StepFrames(2);

        Assert.Equal(crashes, CrashStatusSet);
        Assert.Equal(crashes ? 1 : 0, _aborts);
    }

    [Fact]
    public void AnErrorReachesTheHandlerThroughTheFoundationLoggerWhileItsLevelAllowsIt()
    {
        Logger.SetLogLevel(LogLevel.Off);
        Logger.Get("Default").Error("hidden");
        Assert.False(CrashStatusSet);

        Logger.SetLogLevel(LogLevel.All);
        Logger.Get("Default").Error("seen");
        // No frame is run before this check, because the status is set inside the call of Error.
        Assert.True(CrashStatusSet);
    }

    [Fact]
    public void EnsureCreationTwiceRegistersOnce()
    {
        LogHandler.Instance.EnsureCreation();

        new SceneObject("Faulty").AddComponent<ThrowingComponent>();
        Host.StepFrame();

        Assert.True(Logger.ContainsHandler(LogHandler.Instance));
        // One exception must queue one abort; a handler registered twice would queue two.
        Assert.Single(Scheduler.Instance.WorkerList!);
    }

    [Fact]
    public void AnOutTransitionInTheSameFrameCancelsTheAbort()
    {
        new SceneObject("Faulty").AddComponent<ThrowingComponent>();
        Host.StepFrame();

        // This must come before the next frame, in which the queued abort would run. It ends the
        // worker but does not take back the stored status.
        Scheduler.Instance.StopAll(Scheduler.WorkerLifeTime.Default);
        Host.StepFrames(3);

        Assert.True(CrashStatusSet);
        Assert.Equal(0, _aborts);
    }

    [Fact]
    public void AfterASoftRestartTheNewHandlerCrashesThroughTheNewScheduler()
    {
        var oldHandler = LogHandler.Instance;
        SingletonComponentBase.DestroyAll();
        // The scheduler comes first again, because a request to a scheduler that has not been
        // created throws.
        Scheduler.Instance.EnsureCreation();
        LogHandler.Instance.EnsureCreation();
        Host.StepFrame();

        new SceneObject("Faulty").AddComponent<ThrowingComponent>();
        Host.StepFrame();

        Assert.NotSame(oldHandler, LogHandler.Instance);
        Assert.True(CrashStatusSet);
        Assert.Equal(2, Scheduler.Instance.WorkerList!.Count);
        Host.StepFrame();
        Assert.Equal(2, _aborts);
    }

    [Fact]
    public void TheDebugMenuIsASingletonThatIgnoresReports()
    {
        DebugMenu.AddCustomDebug(() => { });
        DebugMenu.Instance.HandleLog(new LoggerReport(LogLevel.Error, "Exception", "boom"));
        DebugMenu.RemoveCustomDebug(null);
        DebugMenu.ResetCustomDebug();
        Host.StepFrame();

        Assert.Equal("DebugMenu", DebugMenu.Instance.SceneObject.Name);
        Assert.False(CrashStatusSet);
        Assert.Equal(0, _aborts);
    }
}

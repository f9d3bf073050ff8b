using System.Runtime.CompilerServices;
using Engine.Animation;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Storage;
using Engine.Threading;

namespace Engine;

/// <summary>The engine's frame loop: it owns the scenes, time, input and drawing, and calls components.</summary>
/// <remarks>
/// <para>A host creates one loop and steps it once per frame from the thread that created it, which is the main
/// thread; engine services are reachable only there (a loop is current on its own thread). The loop installs a
/// synchronisation context on that thread, so awaits in game code resume on a later frame.</para>
/// <para>One frame (<see cref="Step"/>): advance time; take input; run work posted to the main thread; start
/// components that became active and enabled; fixed steps; update; routines; animation; late update; draw; end-of-frame
/// routines; deferred destroys; queued scene loads and unloads.</para>
/// </remarks>
public sealed partial class EngineLoop : IDisposable
{
    /// <summary>More fixed steps than this in one frame are dropped, so a slow frame cannot snowball.</summary>
    public const int MaximumFixedStepsPerFrame = 16;

    [ThreadStatic]
    private static EngineLoop? _current;

    private static volatile EngineLoop? _primary;

    // Flows with the execution context into the threads, tasks and timers the loop's work starts, so they find their loop.
    private static readonly AsyncLocal<EngineLoop?> Flowing = new();

    private readonly Action<LogMessage>? _logSink;
    private readonly SynchronizationContext? _previousContext;
    private readonly CancellationTokenSource _shutdown = new();
    private readonly Lazy<PreferenceStore> _preferences;

    // Made once: a method group passed each frame would allocate a new delegate every time.
    private readonly Action<Exception> _onException;
    private readonly Action<Exception, Component> _onComponentException;
    private bool _raisingLogEvent;

    /// <summary>Creates the loop on the calling thread, which becomes its main thread.</summary>
    /// <exception cref="InvalidOperationException">Another loop already runs on this thread.</exception>
    public EngineLoop(EngineOptions options, IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(renderer);
        if (_current is not null)
        {
            throw new InvalidOperationException("An engine loop already runs on this thread; dispose it before creating another.");
        }

        var dataPath = options.ResolvePersistentDataPath();
        Directory.CreateDirectory(dataPath);
        MainThreadId = Environment.CurrentManagedThreadId;
        _logSink = options.LogSink;
        ApplicationState = new ApplicationState(dataPath, options.TargetFrameRate)
        {
            IsPlaying = true,
            ShippedFilesPath = options.ResolveShippedFilesPath(),
        };
        Screen = new ScreenState(options.ScreenWidth, options.ScreenHeight);
        RenderPass = new RenderPass(renderer);
        RoutineScheduler = new RoutineScheduler(this);
        _preferences = new Lazy<PreferenceStore>(() => new PreferenceStore(Path.Combine(dataPath, PreferenceStore.FileName)));
        Updates = new CallbackList(static c => ref c.Slots.Update);
        LateUpdates = new CallbackList(static c => ref c.Slots.LateUpdate);
        FixedUpdates = new CallbackList(static c => ref c.Slots.FixedUpdate);
        _onException = ReportException;
        _onComponentException = ReportException;

        _current = this;
        _primary = this;
        Flowing.Value = this;
        Scenes = new SceneSystem(this);
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new EngineSynchronizationContext(this));
    }

    /// <summary>The loop of the calling thread.</summary>
    /// <exception cref="InvalidOperationException">No loop runs on this thread.</exception>
    public static EngineLoop Current => _current ?? NoLoop();

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public FramePhase Phase { get; private set; }

    public ScreenState Screen { get; }

    /// <summary>Where the host reports input events.</summary>
    public InputState Input { get; } = new();

    /// <summary>The persisted preferences, loaded on first use.</summary>
    public PreferenceStore Preferences => _preferences.Value;

    /// <summary>Set when the loop shuts down, so threads waiting on the main thread are released.</summary>
    public CancellationToken ShutdownToken => _shutdown.Token;

    public bool IsShutDown => _shutdown.IsCancellationRequested;

    /// <summary>Whether something asked the application to quit.</summary>
    public bool IsQuitRequested => ApplicationState.IsQuitRequested;

    internal static EngineLoop? CurrentOrNull => _current;

    // Apart, so the getter stays small enough to inline into every engine service that reads it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static EngineLoop NoLoop()
        => throw new InvalidOperationException("No engine loop runs on this thread: engine services are used on the main thread of a started host.");

    /// <summary>
    /// The loop of the calling thread, else the loop whose work started the calling thread or task; none where
    /// neither runs or that loop has shut down.
    /// </summary>
    public static EngineLoop? Ambient => _current ?? (Flowing.Value is { IsShutDown: false } loop ? loop : null);

    /// <summary>The latest loop created, for logs written on worker threads.</summary>
    internal static EngineLoop? Primary => _primary;

    internal FrameClock Clock { get; } = new();

    internal LoopLocalStore Locals { get; } = new();

    /// <summary>The values of loop-shared declarations, reached from the loop's worker threads too, behind their own lock.</summary>
    internal LoopLocalStore SharedLocals { get; } = new();

    /// <summary>The resources registered while this loop ran, asked before the process's own; made on first registration.</summary>
    internal ResourceSet? LoopResources { get; set; }

    internal ApplicationState ApplicationState { get; }

    internal RenderPass RenderPass { get; }

    internal SceneSystem Scenes { get; }

    internal RoutineScheduler RoutineScheduler { get; }

    internal MainThreadQueue MainThreadQueue { get; } = new();

    internal CallbackList Updates { get; }

    internal CallbackList LateUpdates { get; }

    internal CallbackList FixedUpdates { get; }

    /// <summary>Runs one frame that advanced real time by <paramref name="realDeltaSeconds"/>.</summary>
    public void Step(double realDeltaSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(realDeltaSeconds);
        EnsureRunnable();
        Clock.BeginFrame(realDeltaSeconds);
        Input.BeginFrame();

        Phase = FramePhase.Start;
        MainThreadQueue.Drain(_onException);
        RunPendingStarts();

        Phase = FramePhase.FixedUpdate;
        RunFixedSteps();

        Phase = FramePhase.Update;
        Updates.ForEach(static c => c.InvokeUpdate(), _onComponentException);

        Phase = FramePhase.Routines;
        RoutineScheduler.StepFrame();

        Phase = FramePhase.Animation;
        AnimationSystem.Find(this)?.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime, _onComponentException);

        Phase = FramePhase.LateUpdate;
        LateUpdates.ForEach(static c => c.InvokeLateUpdate(), _onComponentException);

        Phase = FramePhase.Render;
        RenderPass.Render(Screen, _onException);

        Phase = FramePhase.EndOfFrame;
        RoutineScheduler.StepEndOfFrame();
        RunPendingDestroys();
        Scenes.ProcessRequests();
        Phase = FramePhase.Idle;
    }

    /// <summary>Tells components and listeners that the application paused or resumed; pausing saves the preferences.</summary>
    /// <remarks>Hosts call it every frame; a call that changes nothing allocates nothing.</remarks>
    public void SetPaused(bool paused)
    {
        EnsureRunnable();
        if (ApplicationState.IsPaused != paused)
        {
            ChangePaused(paused);
        }
    }

    /// <summary>Tells the low-memory listeners that memory runs low; a listener that throws is logged.</summary>
    public void ReportLowMemory()
    {
        EnsureRunnable();
        Guard(ApplicationState.RaiseLowMemory);
    }

    /// <summary>Tells components and listeners that the application gained or lost the focus.</summary>
    /// <remarks>Hosts call it every frame; a call that changes nothing allocates nothing.</remarks>
    public void SetFocused(bool focused)
    {
        EnsureRunnable();
        if (ApplicationState.IsFocused != focused)
        {
            ChangeFocused(focused);
        }
    }

    /// <summary>The quit sequence: quit callbacks, the quitting event, saving preferences, destroying every object, dropping the loop-held values.</summary>
    /// <remarks>Idempotent. Afterwards the loop is no longer current and <see cref="Step"/> throws.</remarks>
    public void Shutdown()
    {
        if (IsShutDown)
        {
            return;
        }

        if (!IsMainThread)
        {
            throw new InvalidOperationException("The engine loop shuts down on its main thread.");
        }

        ApplicationState.IsQuitting = true;
        ForEachLiveComponent(c => c.InvokeOnApplicationQuit());
        Guard(ApplicationState.RaiseQuitting);
        if (_preferences.IsValueCreated)
        {
            Guard(Preferences.Save);
        }

        Scenes.DestroyAll();

        // After the objects, whose destroy callbacks may still reach the values.
        Locals.DropAll(_onException);
        lock (SharedLocals)
        {
            SharedLocals.DropAll(_onException);
        }

        ApplicationState.IsPlaying = false;
        _shutdown.Cancel();
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        _current = null;
        if (Flowing.Value == this)
        {
            Flowing.Value = null;
        }

        if (_primary == this)
        {
            _primary = null;
        }
    }

    public void Dispose()
    {
        Shutdown();
        _shutdown.Dispose();
    }

    /// <summary>Logs an exception a callback threw; the frame goes on.</summary>
    internal void ReportException(Exception exception) => EngineLog.Exception(exception);

    internal void ReportException(Exception exception, Component component) => EngineLog.Exception(exception, component);

    /// <summary>Hands a message to the host's sink at once and to the log event on the main thread.</summary>
    internal void Log(LogMessage message)
    {
        _logSink?.Invoke(message);
        if (!IsMainThread)
        {
            if (!IsShutDown)
            {
                MainThreadQueue.Post(() => RaiseLogEvent(message));
            }

            return;
        }

        RaiseLogEvent(message);
    }

    private void RaiseLogEvent(LogMessage message)
    {
        // A handler that logs would otherwise recurse without end.
        if (_raisingLogEvent)
        {
            return;
        }

        _raisingLogEvent = true;
        try
        {
            ApplicationState.RaiseLogMessageReceived(message);
        }
        catch (Exception ex)
        {
            _logSink?.Invoke(new LogMessage(LogType.Exception, $"A log handler failed: {ex.Message}", ex.StackTrace ?? string.Empty, ex));
        }
        finally
        {
            _raisingLogEvent = false;
        }
    }

    private void RunFixedSteps()
    {
        Clock.InFixedStep = true;
        try
        {
            var steps = 0;
            while (Clock.TryTakeFixedStep())
            {
                FixedUpdates.ForEach(static c => c.InvokeFixedUpdate(), _onComponentException);
                if (++steps == MaximumFixedStepsPerFrame)
                {
                    Clock.DropFixedBacklog();
                    break;
                }
            }
        }
        finally
        {
            Clock.InFixedStep = false;
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportException(ex);
        }
    }

    // Apart from the callers' checks: a lambda capturing the argument makes its closure on entry to the method.
    private void ChangePaused(bool paused)
    {
        ApplicationState.IsPaused = paused;
        ForEachLiveComponent(c => c.InvokeOnApplicationPause(paused));
        Guard(() => ApplicationState.RaisePauseChanged(paused));
        if (paused && _preferences.IsValueCreated)
        {
            Guard(Preferences.Save);
        }
    }

    private void ChangeFocused(bool focused)
    {
        ApplicationState.IsFocused = focused;
        ForEachLiveComponent(c => c.InvokeOnApplicationFocus(focused));
        Guard(() => ApplicationState.RaiseFocusChanged(focused));
    }

    private void EnsureRunnable()
    {
        ObjectDisposedException.ThrowIf(IsShutDown, this);
        if (!IsMainThread)
        {
            throw new InvalidOperationException("The engine loop is stepped on the thread that created it.");
        }
    }
}

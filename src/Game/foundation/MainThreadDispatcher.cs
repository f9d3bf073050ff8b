using System.Collections;
using System.Diagnostics;
using Engine;
using Engine.Routines;

namespace Mirrane;

/// <summary>The one road from other threads to the main thread: a component that drains an action queue each frame.</summary>
/// <remarks>
/// <para>Created on first use of any operation, on a scene object "MainThreadDispatcher" that survives scene loads;
/// the first use must come from the main thread. Actions run in the order their posts reached the queue.</para>
/// <para>A thread blocked in <see cref="SendAndWait"/> is released when the application quits or the dispatcher
/// is destroyed before its action ran; the action is then dropped.</para>
/// </remarks>
public sealed class MainThreadDispatcher : Component
{
    /// <summary>Logs the exception at level Error through the logger of this type.</summary>
    public static readonly Action<Exception> DefaultExceptionCallback = e => Logger.Get(typeof(MainThreadDispatcher)).Error(e, null);

    private const string CreationFailedMessage = "Require a MainThreadDispatcher component create on main thread.";

    // One per loop: worker threads post through the loop that started them, so loops side by side never cross. Where
    // no loop reaches, as on a worker whose loop has shut down, it counts as quitting, so late posts are dropped.
    private static readonly LoopShared<Lifecycle> Current = new(LoopScope.Application, static () => new Lifecycle { Quitting = EngineLoop.Ambient is null });

    // Logging a failed creation may come back here on the same thread (through the debug log handler).
    [ThreadStatic]
    private static bool _creating;

    private readonly ActionQueue _queue = new();

    /// <summary>Whether the calling thread is the main thread.</summary>
    public static bool IsMainThread
    {
        get
        {
            Initialize();
            return Environment.CurrentManagedThreadId == Current.Value.MainThreadId;
        }
    }

    /// <summary>Receives every exception a drained or sent action throws; none restores the logging default.</summary>
    public static Action<Exception>? ExceptionCallback
    {
        private get
        {
            Initialize();
            return Current.Value.ExceptionCallback;
        }

        set => Current.Value.ExceptionCallback = value ?? DefaultExceptionCallback;
    }

    /// <summary>How many threads wait in <see cref="SendAndWait"/>.</summary>
    internal static int WaitingThreads
    {
        get
        {
            var life = Current.Value;
            lock (life)
            {
                return life.Waiters.Count;
            }
        }
    }

    private static MainThreadDispatcher? Instance
    {
        get
        {
            Initialize();
            return Current.Value.Instance;
        }
    }

    /// <summary>Creates the dispatcher unless it exists or the application is quitting.</summary>
    /// <exception cref="Exception">Called first off the main thread, where no scene object can be made.</exception>
    public static void Initialize()
    {
        // Asked on every frame's drain: once made, the dispatcher is found without the lock.
        var life = Current.Value;
        if (life.Quitting || life.Initialized)
        {
            return;
        }

        lock (life)
        {
            if (life.Initialized)
            {
                return;
            }

            var failure = new Exception(CreationFailedMessage);
            if (_creating)
            {
                throw failure;
            }

            SceneObject? sceneObject = null;
            try
            {
                _creating = true;
                sceneObject = new SceneObject(nameof(MainThreadDispatcher));
                sceneObject.KeepAcrossSceneLoads();
                life.Instance = sceneObject.AddComponent<MainThreadDispatcher>();
            }
            catch (Exception)
            {
                sceneObject?.DestroyImmediate();
                life.Instance = null;
                Logger.Get(typeof(MainThreadDispatcher)).Fatal(failure, null);
                throw failure;
            }
            finally
            {
                _creating = false;
            }

            life.MainThreadId = Environment.CurrentManagedThreadId;
            life.Initialized = true;
        }
    }

    /// <summary>Queues the action for the next drain, from any thread; its exception is reported with this caller's stack.</summary>
    public static void Post(Action? action)
    {
        var stackTrace = new StackTrace(1, false).ToString();
        if (Current.Value.Quitting)
        {
            return;
        }

        Instance?._queue.Enqueue(() =>
        {
            try
            {
                action!();
            }
            catch (Exception e)
            {
                throw new MainThreadDispatcherException(stackTrace, e);
            }
        });
    }

    /// <summary>Queues the start of a routine on the dispatcher for the next drain.</summary>
    public static void Post(IEnumerator? routine)
    {
        if (Current.Value.Quitting)
        {
            return;
        }

        Instance?._queue.Enqueue(() => Instance!.StartRoutine(routine!));
    }

    /// <summary>Runs the action at once on the main thread (its exception goes to the callback), else posts it.</summary>
    public static void Send(Action? action)
    {
        if (action is null || Current.Value.Quitting)
        {
            return;
        }

        if (IsMainThread)
        {
            RunReporting(action);
            return;
        }

        Post(action);
    }

    /// <summary>Starts the routine at once on the main thread and returns its handle; elsewhere posts it and returns none.</summary>
    public static Routine? Send(IEnumerator? routine)
    {
        if (routine is null || Current.Value.Quitting)
        {
            return null;
        }

        if (IsMainThread)
        {
            return Instance!.StartRoutine(routine);
        }

        Post(routine);
        return null;
    }

    /// <summary>Runs the action at once on the main thread; from another thread posts it and blocks until it has run.</summary>
    /// <remarks>
    /// The waiting thread never receives the action's exception: the callback does, wrapped with the waiter's
    /// stack. A waiter is released without the action running when the application quits or the dispatcher is
    /// destroyed first.
    /// </remarks>
    public static void SendAndWait(Action? action)
    {
        if (Current.Value.Quitting || action is null)
        {
            return;
        }

        if (IsMainThread)
        {
            RunReporting(action);
            return;
        }

        using var done = new ManualResetEventSlim(false);
        if (!TryAddWaiter(done))
        {
            return;
        }

        try
        {
            Post(() =>
            {
                try
                {
                    action();
                }
                finally
                {
                    done.Set();
                }
            });
            done.Wait();
        }
        finally
        {
            RemoveWaiter(done);
        }
    }

    protected override void Update() => _queue.ProcessAll(ExceptionCallback);

    protected override void OnDestroy()
    {
        var life = Current.Value;
        lock (life)
        {
            if (life.Instance != this)
            {
                return;
            }

            life.Instance = null;
            life.MainThreadId = 0;
            life.Initialized = false;
            life.ReleaseWaiters();
        }
    }

    protected override void OnApplicationQuit()
    {
        var life = Current.Value;
        life.Quitting = true;
        lock (life)
        {
            life.ReleaseWaiters();
        }
    }

    private static void RunReporting(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            ExceptionCallback!(e);
        }
    }

    // Registered under the lock and checked against quitting there, so a quit cannot slip between the two.
    private static bool TryAddWaiter(ManualResetEventSlim waiter)
    {
        var life = Current.Value;
        lock (life)
        {
            return !life.Quitting && life.Waiters.Add(waiter);
        }
    }

    private static void RemoveWaiter(ManualResetEventSlim waiter)
    {
        var life = Current.Value;
        lock (life)
        {
            life.Waiters.Remove(waiter);
        }
    }

    /// <summary>One loop's dispatcher, its main thread and waiters; it is its own lock.</summary>
    private sealed class Lifecycle
    {
        // Read from any thread without the lock; only the waiter set needs it.
        public volatile Action<Exception> ExceptionCallback = DefaultExceptionCallback;
        public volatile MainThreadDispatcher? Instance;
        public volatile bool Initialized;
        public volatile bool Quitting;
        public volatile int MainThreadId;

        public HashSet<ManualResetEventSlim> Waiters { get; } = [];

        public void ReleaseWaiters()
        {
            foreach (var waiter in Waiters)
            {
                waiter.Set();
            }

            Waiters.Clear();
        }
    }
}

/*
 * Keeps one set of timed workers for the application loop and drives it from the engine's frame
 * callbacks. The static factories build a TimeoutScheduler, DelayFrameScheduler or
 * IntervalScheduler and hand it to Add, which finds or makes the component through Instance and
 * queues the worker. LateUpdate moves the queue into the active list, and Update advances that
 * list, giving each worker both the scaled and the unscaled delta to choose from. The caller gets
 * back the same object the lists hold, so pausing or finishing it takes effect at its next update.
 * Clear empties both lists and lets the component go.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Mirrane;

/// <summary>Runs small timed workers on the main thread: one-shot delays by time or frames, and intervals.</summary>
/// <remarks>
/// <para>A component on a scene object "Scheduler" that survives scene loads, made on first use. Each frame's
/// update advances the active workers in joining order and drops the finished ones; the late update lets the
/// workers made since the last one join, so a worker made during a frame is first updated in the next frame.</para>
/// <para>Used on the main thread only. A worker's action that throws goes to its exception callback.</para>
/// </remarks>
public sealed class Scheduler : Component
{
    // One per loop, a component of its scenes; the box is its lock, as worker threads reach it through their loop.
    private static readonly LoopShared<StrongBox<Scheduler?>> Held = new(LoopScope.Application, static () => new StrongBox<Scheduler?>());

    /// <summary>
    /// Active workers in joining order. Update walks and shrinks this list while actions run, so
    /// new workers must not be added to it directly.
    /// </summary>
    private readonly List<IScheduler> _workers = [];
    /// <summary>
    /// Workers waiting for the next LateUpdate. An action may call a factory while Update is inside
    /// RemoveAll; the new worker lands here and leaves the list being walked unchanged.
    /// </summary>
    private readonly List<IScheduler> _addWorkers = [];

    /// <summary>
    /// The live scheduler, made on demand. The check and the creation share one lock, so two
    /// callers cannot both find the box empty and make a scheduler each.
    /// </summary>
    private static Scheduler Instance
    {
        get
        {
            var held = Held.Value;
            lock (held)
            {
                // The box can still hold a component whose scene object was destroyed other than
                // through Clear, so a null test alone would not be enough.
                if (!IsLive(held.Value))
                {
                    var sceneObject = new SceneObject(nameof(Scheduler));
                    held.Value = sceneObject.AddComponent<Scheduler>();
                    // Without this a scene load would destroy the object, and with it the workers
                    // still counting.
                    sceneObject.KeepAcrossSceneLoads();
                }

                return held.Value!;
            }
        }
    }

    /// <summary>Drops every worker without running it and destroys the scheduler; the next factory call makes a new one.</summary>
    public static void Clear()
    {
        var held = Held.Value;
        lock (held)
        {
            // Reads the box and not Instance, which would make a scheduler only to destroy it.
            if (held.Value is not { IsDestroyed: false } scheduler)
            {
                return;
            }

            // Finish is not called on the dropped workers, so a handle kept by a caller still
            // shows the State it had, though nothing updates it any more.
            scheduler._workers.Clear();
            scheduler._addWorkers.Clear();
            scheduler.SceneObject.Destroy();
            // Emptying the box makes the next Instance call build a new scheduler without relying
            // on when the destroyed one starts to report IsDestroyed.
            held.Value = null;
        }
    }

    /// <summary>
    /// The division is by a float, so fractions survive: 1500 becomes 1.5 seconds, where integer
    /// division would give 1. Overloads without isFollowTimeScale take the worker's default, false,
    /// and count unscaled time.
    /// </summary>
    public static IScheduler DelayMilliSeconds(int milliSeconds, Action action) => Add(new TimeoutScheduler(milliSeconds / 1000f, action));
    public static IScheduler DelayMilliSeconds(int milliSeconds, Action action, bool isFollowTimeScale) => Add(new TimeoutScheduler(milliSeconds / 1000f, action, isFollowTimeScale));
    /// <summary>
    /// The action receives the worker itself, the same object this call returns.
    /// </summary>
    public static IScheduler DelayMilliSeconds(int milliSeconds, Action<IScheduler> action) => Add(new TimeoutScheduler(milliSeconds / 1000f, action));
    public static IScheduler DelayMilliSeconds(int milliSeconds, Action<IScheduler> action, bool isFollowTimeScale) => Add(new TimeoutScheduler(milliSeconds / 1000f, action, isFollowTimeScale));
    /// <summary>
    /// The name is only stored on the worker. Add does not compare names, so several workers may
    /// share one.
    /// </summary>
    public static IScheduler DelayMilliSeconds(string name, int milliSeconds, Action action) => Add(new TimeoutScheduler(name, milliSeconds / 1000f, action));
    public static IScheduler DelayMilliSeconds(string name, int milliSeconds, Action action, bool isFollowTimeScale) => Add(new TimeoutScheduler(name, milliSeconds / 1000f, action, isFollowTimeScale));
    public static IScheduler DelayMilliSeconds(string name, int milliSeconds, Action<IScheduler> action) => Add(new TimeoutScheduler(name, milliSeconds / 1000f, action));
    public static IScheduler DelayMilliSeconds(string name, int milliSeconds, Action<IScheduler> action, bool isFollowTimeScale) => Add(new TimeoutScheduler(name, milliSeconds / 1000f, action, isFollowTimeScale));
    /// <summary>
    /// A delay of zero or less does not run the action inside this call; it is due at the worker's
    /// first update.
    /// </summary>
    public static IScheduler DelaySeconds(float seconds, Action action) => Add(new TimeoutScheduler(seconds, action));
    public static IScheduler DelaySeconds(float seconds, Action action, bool isFollowTimeScale) => Add(new TimeoutScheduler(seconds, action, isFollowTimeScale));
    public static IScheduler DelaySeconds(float seconds, Action<IScheduler> action) => Add(new TimeoutScheduler(seconds, action));
    public static IScheduler DelaySeconds(float seconds, Action<IScheduler> action, bool isFollowTimeScale) => Add(new TimeoutScheduler(seconds, action, isFollowTimeScale));
    public static IScheduler DelaySeconds(string name, float seconds, Action action) => Add(new TimeoutScheduler(name, seconds, action));
    public static IScheduler DelaySeconds(string name, float seconds, Action action, bool isFollowTimeScale) => Add(new TimeoutScheduler(name, seconds, action, isFollowTimeScale));
    public static IScheduler DelaySeconds(string name, float seconds, Action<IScheduler> action) => Add(new TimeoutScheduler(name, seconds, action));
    public static IScheduler DelaySeconds(string name, float seconds, Action<IScheduler> action, bool isFollowTimeScale) => Add(new TimeoutScheduler(name, seconds, action, isFollowTimeScale));
    public static IScheduler DelayFrame(Action action) => Add(new DelayFrameScheduler(action));
    public static IScheduler DelayFrame(int frameCount, Action action) => Add(new DelayFrameScheduler(frameCount, action));
    public static IScheduler DelayFrame(Action<IScheduler> action) => Add(new DelayFrameScheduler(action));
    public static IScheduler DelayFrame(int frameCount, Action<IScheduler> action) => Add(new DelayFrameScheduler(frameCount, action));
    public static IScheduler DelayFrame(string name, Action action) => Add(new DelayFrameScheduler(name, action));
    public static IScheduler DelayFrame(string name, int frameCount, Action action) => Add(new DelayFrameScheduler(name, frameCount, action));
    public static IScheduler DelayFrame(string name, Action<IScheduler> action) => Add(new DelayFrameScheduler(name, action));
    public static IScheduler DelayFrame(string name, int frameCount, Action<IScheduler> action) => Add(new DelayFrameScheduler(name, frameCount, action));
    public static IScheduler Schedule(float interval, Action action) => Add(new IntervalScheduler(interval, action));
    public static IScheduler Schedule(float interval, Action action, bool isFollowTimeScale) => Add(new IntervalScheduler(interval, action, isFollowTimeScale));
    public static IScheduler Schedule(float interval, Action<IScheduler> action) => Add(new IntervalScheduler(interval, action));
    public static IScheduler Schedule(float interval, Action<IScheduler> action, bool isFollowTimeScale) => Add(new IntervalScheduler(interval, action, isFollowTimeScale));
    public static IScheduler Schedule(string name, float interval, Action action) => Add(new IntervalScheduler(name, interval, action));
    public static IScheduler Schedule(string name, float interval, Action action, bool isFollowTimeScale) => Add(new IntervalScheduler(name, interval, action, isFollowTimeScale));
    public static IScheduler Schedule(string name, float interval, Action<IScheduler> action) => Add(new IntervalScheduler(name, interval, action));
    public static IScheduler Schedule(string name, float interval, Action<IScheduler> action, bool isFollowTimeScale) => Add(new IntervalScheduler(name, interval, action, isFollowTimeScale));
    public static IScheduler Schedule(TimeSpan interval, Action action) => Add(new IntervalScheduler(interval, action));
    public static IScheduler Schedule(TimeSpan interval, Action action, bool isFollowTimeScale) => Add(new IntervalScheduler(interval, action, isFollowTimeScale));
    public static IScheduler Schedule(TimeSpan interval, Action<IScheduler> action) => Add(new IntervalScheduler(interval, action));
    public static IScheduler Schedule(TimeSpan interval, Action<IScheduler> action, bool isFollowTimeScale) => Add(new IntervalScheduler(interval, action, isFollowTimeScale));
    public static IScheduler Schedule(string name, TimeSpan interval, Action action) => Add(new IntervalScheduler(name, interval, action));
    public static IScheduler Schedule(string name, TimeSpan interval, Action action, bool isFollowTimeScale) => Add(new IntervalScheduler(name, interval, action, isFollowTimeScale));
    public static IScheduler Schedule(string name, TimeSpan interval, Action<IScheduler> action) => Add(new IntervalScheduler(name, interval, action));
    public static IScheduler Schedule(string name, TimeSpan interval, Action<IScheduler> action, bool isFollowTimeScale) => Add(new IntervalScheduler(name, interval, action, isFollowTimeScale));

    protected override void Update()
    {
        var delta = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        // The predicate does the work: it advances each worker in list order and returns true once
        // its State is Done, which removes it. A paused worker returns false and keeps its place.
        // The cast holds because Add accepts nothing but a SchedulerBase.
        _workers.RemoveAll(worker => ((SchedulerBase)worker).Update(delta, unscaled));
    }

    protected override void LateUpdate()
    {
        // Appending keeps the order of creation, behind the workers already active. The queue must
        // be emptied afterwards, or the same workers would join again next frame and be advanced
        // twice per update.
        _workers.AddRange(_addWorkers);
        _addWorkers.Clear();
    }

    private static bool IsLive(Scheduler? scheduler) => scheduler is { IsDestroyed: false };

    /// <summary>
    /// The worker is constructed before this runs, so its creation time is already taken and its
    /// wait in the queue is counted at its first update. The SchedulerBase parameter is what the
    /// cast in Update relies on.
    /// </summary>
    private static IScheduler Add(SchedulerBase worker)
    {
        Instance._addWorkers.Add(worker);
        return worker;
    }
}

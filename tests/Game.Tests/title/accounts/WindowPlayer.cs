using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Input;
using Engine.UI;
using Tests.Shared;

namespace Game.Tests.Title.Accounts;

/// <summary>
/// Plays a script in the real window a frame at a time as a player's mouse and keyboard would: clicks on what the
/// window shows, typed text, waits and captures. A step that fails or waits too long ends the run with its reason.
/// </summary>
/// <remarks>
/// A step yields null to wait a frame or another step to play it first. Kept across scene loads, so one script can
/// follow the title flow through its restarts. A script has a budget of frames, which the frames spent in
/// <see cref="Until(Func{bool}, string, int)"/> do not use up: those are bounded by real time, as what they wait on (a server's answer, a load on
/// a worker thread) takes real time, which a busy machine stretches while the window's frames go on at their rate.
/// </remarks>
internal sealed class WindowPlayer : Component
{
    private const int PointerId = 1;

    private readonly Stack<IEnumerator> _steps = new();
    private int? _frameBudget;
    private int _framesSpent;
    private Action<Screenshot>? _capture;
    private Func<Vector2, IEnumerator> _tap = Tap;
    private bool _ended;

    /// <summary>Why the script stopped before its end, if it did.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>Whether the script played to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>A player for the script on an object of its own, kept across scene loads.</summary>
    /// <param name="script">The steps, made once the player exists.</param>
    /// <param name="tap">How a click reaches the window at a screen point; <see cref="Tap"/> when none is given.</param>
    /// <param name="frameBudget">The frames the script may take outside its waits of <see cref="Until(Func{bool}, string, int)"/>; no bound when null.</param>
    public static WindowPlayer Play(Func<WindowPlayer, IEnumerator> script, Func<Vector2, IEnumerator>? tap = null, int? frameBudget = null)
    {
        var holder = new SceneObject("WindowPlayer");
        holder.KeepAcrossSceneLoads();
        var player = holder.AddComponent<WindowPlayer>();
        player._tap = tap ?? Tap;
        player._frameBudget = frameBudget;
        player._steps.Push(script(player));
        return player;
    }

    /// <summary>
    /// Waits frames until the condition holds; fails once <paramref name="frames"/> frames have run and the real-time
    /// deadline has passed too.
    /// </summary>
    /// <remarks>
    /// A count of frames alone is no bound for real work, which a busy machine slows while the frames go on; real time
    /// alone is none for work paced by frames (an animation) on a window running slower than its rate.
    /// </remarks>
    public static IEnumerator Until(Func<bool> condition, string description, int frames = 1200) => Until(condition, description, frames, null);

    /// <summary>As <see cref="Until(Func{bool}, string, int)"/>, playing <paramref name="eachTurn"/> (a click the screen asks for, say) instead of a bare frame's wait.</summary>
    public static IEnumerator Until(Func<bool> condition, string description, int frames, Func<IEnumerator?>? eachTurn) =>
        new RealTimeWait(Wait(condition, description, frames, eachTurn));

    /// <summary>Waits the frames.</summary>
    public static IEnumerator Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            yield return null;
        }
    }

    /// <summary>Presses and releases the mouse at the middle of what <paramref name="target"/> shows, which must be the top hit there.</summary>
    public IEnumerator Click(Component target, string description)
    {
        var (middle, hit) = Hit(target);
        if (hit != target.SceneObject)
        {
            throw new InvalidOperationException($"{description} is not the top hit at {middle}: {hit?.Name ?? "nothing"} is.");
        }

        yield return _tap(middle);
        yield return null;
    }

    /// <summary>Presses and releases the mouse at the screen point, whatever shows there.</summary>
    public IEnumerator ClickAt(Vector2 point)
    {
        yield return _tap(point);
        yield return null;
    }

    /// <summary>Whether a click at the middle of what <paramref name="target"/> shows would reach it first.</summary>
    public static bool IsTopHit(Component target) => Hit(target).Hit == target.SceneObject;

    /// <summary>The middle of what the target shows, and the target or the object that covers it there (the top hit, or its ancestor the target is).</summary>
    public static (Vector2 Middle, SceneObject? Hit) Hit(Component target)
    {
        var rect = target.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{target.SceneObject.Name} has no rectangle.");
        var middle = RectTransformUtility.ScreenRect(rect).Center;
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(middle, hits);
        var hit = hits.Count > 0 ? hits[0].SceneObject : null;
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target.SceneObject)
            {
                return (middle, node);
            }
        }

        return (middle, hit);
    }

    /// <summary>Presses the mouse at the screen point for a frame, then releases it.</summary>
    public static IEnumerator Tap(Vector2 point)
    {
        var input = EngineLoop.Current.Input;
        input.PointerDown(PointerId, point, Time.RealtimeSinceStartup);
        yield return null;
        input.PointerUp(PointerId, point, Time.RealtimeSinceStartup);
        yield return null;
    }

    /// <summary>Presses the mouse at <paramref name="from"/>, moves it to <paramref name="to"/> in even steps a frame each, then releases it there.</summary>
    public static IEnumerator Drag(Vector2 from, Vector2 to, int steps)
    {
        var input = EngineLoop.Current.Input;
        input.PointerDown(PointerId, from, Time.RealtimeSinceStartup);
        yield return null;
        for (var step = 1; step <= steps; step++)
        {
            input.PointerMove(PointerId, Vector2.Lerp(from, to, (float)step / steps), Time.RealtimeSinceStartup);
            yield return null;
        }

        input.PointerUp(PointerId, to, Time.RealtimeSinceStartup);
        yield return null;
    }

    /// <summary>Types the text as key presses into whatever has the keyboard.</summary>
    public static IEnumerator Type(string text)
    {
        TextInput.Current.Typed(text);
        yield return null;
        yield return null;
    }

    /// <summary>Takes the window after the next frame's drawing and hands the picture on.</summary>
    public IEnumerator Capture(Action<Screenshot> taken)
    {
        var done = false;
        _capture = shot =>
        {
            taken(shot);
            done = true;
        };
        while (!done)
        {
            yield return null;
        }
    }

    protected override void Update()
    {
        if (_ended)
        {
            return;
        }

        try
        {
            while (_steps.Count > 0)
            {
                var step = _steps.Peek();
                if (!step.MoveNext())
                {
                    _steps.Pop();
                    continue;
                }

                if (step.Current is IEnumerator inner)
                {
                    _steps.Push(inner);
                    continue;
                }

                SpendFrame();
                return;
            }

            Finished = true;
            End();
        }
        catch (Exception failure)
        {
            Failure = failure;
            End();
        }
    }

    protected override void LateUpdate()
    {
        if (_capture is { } capture)
        {
            _capture = null;
            capture(Screenshot.Take());
        }
    }

    private static IEnumerator Wait(Func<bool> condition, string description, int frames, Func<IEnumerator?>? eachTurn)
    {
        var waited = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frames && waited.Elapsed > Waits.Deadline)
            {
                throw new TimeoutException($"{description} did not hold within {frame} frames and {Waits.Deadline.TotalMinutes} minutes of real time.");
            }

            yield return eachTurn?.Invoke();
        }
    }

    private void SpendFrame()
    {
        if (!_steps.Any(step => step is RealTimeWait) && ++_framesSpent > _frameBudget)
        {
            throw new TimeoutException($"The script did not end within its {_frameBudget} frames outside its waits on real work.");
        }
    }

    private void End()
    {
        _ended = true;
        Application.Quit();
    }

    /// <summary>A wait of <see cref="Until(Func{bool}, string, int)"/>, whose frames real time bounds instead of the script's budget.</summary>
    private sealed class RealTimeWait(IEnumerator wait) : IEnumerator
    {
        public object? Current => wait.Current;

        public bool MoveNext() => wait.MoveNext();

        public void Reset() => wait.Reset();
    }
}

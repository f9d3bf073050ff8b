using System.Numerics;

namespace Engine.Input;

/// <summary>The input the host feeds between frames and the frame's view of it.</summary>
/// <remarks>
/// Hosts report raw events (down, move, up, cancel, back key) as they arrive; at the start of each frame the loop
/// turns them into pointer phases. A press released within one frame is Began in that frame and Ended in the
/// next, so no tap is lost. Besides the phases, every event is kept in order and shown to the next frame as
/// <see cref="PointerEvents"/>, so a press and its release within one frame are both seen, each with its own time.
/// Events are reported on the main thread.
/// </remarks>
public sealed class InputState
{
    private readonly Dictionary<int, Tracked> _tracked = [];
    private readonly List<Pointer> _pointers = [];
    private readonly List<int> _order = [];
    private List<Pointer> _eventsSinceFrame = [];
    private List<Pointer> _frameEvents = [];
    private bool _backKeyPressedSinceFrame;
    private Vector2 _scrollSinceFrame;
    private Func<double>? _pointerClock;

    public InputState() => KeyFingers = new KeyFingers(this);

    /// <summary>The keys that serve as further fingers once the game places them.</summary>
    public KeyFingers KeyFingers { get; }

    /// <summary>The pointers of the current frame, in the order they went down.</summary>
    public ReadOnlyListView<Pointer> Pointers => new(_pointers);

    /// <summary>Every pointer event reported before this frame began, oldest first.</summary>
    /// <remarks>A move to the position the pointer already had is listed as <see cref="PointerPhase.Stationary"/>.</remarks>
    public IReadOnlyList<Pointer> PointerEvents => _frameEvents;

    /// <summary>Whether the back key went down during this frame.</summary>
    public bool BackKeyDown { get; private set; }

    /// <summary>Whether the back key is held.</summary>
    public bool BackKeyHeld { get; private set; }

    /// <summary>Mouse-wheel movement reported for this frame.</summary>
    public Vector2 ScrollDelta { get; private set; }

    /// <summary>The host's pointer clock now, in seconds: the clock the pointers' time stamps are on; 0 until a host sets one.</summary>
    public double PointerClock => _pointerClock?.Invoke() ?? 0;

    /// <summary>Where the mouse is, pressed or not; null when the host has no mouse or it left the window.</summary>
    public Vector2? MousePosition { get; private set; }

    /// <summary>How the device is held; the host sets it, and a desktop lies landscape-left.</summary>
    public DeviceOrientation DeviceOrientation { get; set; } = DeviceOrientation.LandscapeLeft;

    /// <summary>Whether a host without touch points turns the mouse wheel into a pinch (<see cref="WheelPinch"/>) instead of scrolling.</summary>
    /// <remarks>A screen that pinches switches it on while it shows, so lists elsewhere keep scrolling with the wheel.</remarks>
    public bool IsWheelPinchEnabled { get; set; }

    /// <summary>Sets the clock the host stamps pointer events with.</summary>
    public void SetPointerClock(Func<double> clock) => _pointerClock = clock ?? throw new ArgumentNullException(nameof(clock));

    public void PointerDown(int id, Vector2 position, double timestamp)
    {
        Tracked? queueAfter = null;
        if (_tracked.TryGetValue(id, out var existing))
        {
            var latest = existing.Latest;
            if (!latest.Released)
            {
                PointerMove(id, position, timestamp);
                return;
            }

            // A release no frame has shown yet must still end its press; the new press begins in the frame after.
            if (!existing.Finished || latest != existing)
            {
                queueAfter = latest;
            }
        }

        _eventsSinceFrame.Add(new Pointer(id, PointerPhase.Began, position, Vector2.Zero, timestamp));
        var press = new Tracked { Position = position, PreviousPosition = position, Timestamp = timestamp, Fresh = true };
        if (queueAfter is not null)
        {
            queueAfter.Next = press;
            return;
        }

        _tracked[id] = press;
        _order.Remove(id);
        _order.Add(id);
    }

    public void PointerMove(int id, Vector2 position, double timestamp)
    {
        if (_tracked.TryGetValue(id, out var tracked) && tracked.Latest is { Released: false } latest)
        {
            var phase = position == latest.Position ? PointerPhase.Stationary : PointerPhase.Moved;
            _eventsSinceFrame.Add(new Pointer(id, phase, position, position - latest.Position, timestamp));
            latest.Position = position;
            latest.Timestamp = timestamp;
        }
    }

    public void PointerUp(int id, Vector2 position, double timestamp) => Release(id, position, timestamp, canceled: false);

    public void PointerCancel(int id, double timestamp)
    {
        if (_tracked.TryGetValue(id, out var tracked))
        {
            Release(id, tracked.Latest.Position, timestamp, canceled: true);
        }
    }

    public void MouseMoved(Vector2? position) => MousePosition = position;

    public void Scroll(Vector2 delta) => _scrollSinceFrame += delta;

    public void BackKeyPressed()
    {
        _backKeyPressedSinceFrame = true;
        BackKeyHeld = true;
    }

    public void BackKeyReleased() => BackKeyHeld = false;

    /// <summary>Whether the pointer is down, or its release has not yet been shown by a frame.</summary>
    internal bool IsPointerTracked(int id) => _tracked.ContainsKey(id);

    /// <summary>Whether the pointer is in this frame's list.</summary>
    public bool TryGetPointer(int id, out Pointer pointer)
    {
        foreach (var candidate in _pointers)
        {
            if (candidate.Id == id)
            {
                pointer = candidate;
                return true;
            }
        }

        pointer = default;
        return false;
    }

    internal void BeginFrame()
    {
        BackKeyDown = _backKeyPressedSinceFrame;
        _backKeyPressedSinceFrame = false;
        ScrollDelta = _scrollSinceFrame;
        _scrollSinceFrame = Vector2.Zero;

        // Two lists take turns, so a steady stream of events reuses their storage.
        (_frameEvents, _eventsSinceFrame) = (_eventsSinceFrame, _frameEvents);
        _eventsSinceFrame.Clear();
        _pointers.Clear();
        for (var i = 0; i < _order.Count; i++)
        {
            var id = _order[i];
            var tracked = _tracked[id];
            if (tracked.Finished)
            {
                _order.RemoveAt(i--);
                if (tracked.Next is null)
                {
                    _tracked.Remove(id);
                }
                else
                {
                    // The queued press is listed after the pointers already down; this loop reaches it there.
                    _tracked[id] = tracked.Next;
                    _order.Add(id);
                }

                continue;
            }

            _pointers.Add(new Pointer(id, PhaseOf(tracked), tracked.Position, tracked.Position - tracked.PreviousPosition, tracked.Timestamp));
            tracked.PreviousPosition = tracked.Position;
        }
    }

    private static PointerPhase PhaseOf(Tracked tracked)
    {
        if (tracked.Fresh)
        {
            tracked.Fresh = false;
            return PointerPhase.Began;
        }

        if (tracked.Released)
        {
            tracked.Finished = true;
            return tracked.Canceled ? PointerPhase.Canceled : PointerPhase.Ended;
        }

        return tracked.Position == tracked.PreviousPosition ? PointerPhase.Stationary : PointerPhase.Moved;
    }

    private void Release(int id, Vector2 position, double timestamp, bool canceled)
    {
        if (!_tracked.TryGetValue(id, out var first) || first.Latest is not { Released: false } tracked)
        {
            return;
        }

        var phase = canceled ? PointerPhase.Canceled : PointerPhase.Ended;
        _eventsSinceFrame.Add(new Pointer(id, phase, position, position - tracked.Position, timestamp));
        tracked.Position = position;
        tracked.Timestamp = timestamp;
        tracked.Released = true;
        tracked.Canceled = canceled;
    }

    private sealed class Tracked
    {
        public Vector2 Position;
        public Vector2 PreviousPosition;
        public double Timestamp;
        public bool Fresh;
        public bool Released;
        public bool Canceled;
        public bool Finished;

        /// <summary>A press of the same pointer that came after this one was released, before a frame showed the release.</summary>
        public Tracked? Next;

        public Tracked Latest
        {
            get
            {
                var latest = this;
                while (latest.Next is not null)
                {
                    latest = latest.Next;
                }

                return latest;
            }
        }
    }
}

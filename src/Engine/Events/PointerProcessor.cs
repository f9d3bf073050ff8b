/*
 * Each frame, Process looks up a pointer's stored data, updates its position, casts at that point,
 * and from the hit sends press or release, then hover, then drag events through ExecuteEvents. The
 * data carries state from frame to frame: Press records the targets that Release and Drag act on
 * later, and the hover methods compare the new hit with the last one. A processing without a hit
 * filter goes on to hover an unpressed mouse and to send scrolling. ReleaseAll ends what is still
 * pressed or hovered and forgets the pointers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Input;

namespace Engine.Events;

/// <summary>The pointer input of an event system: one event data per pointer and the rules that turn phases into events.</summary>
internal sealed class PointerProcessor
{
    /// <summary>
    /// Compared with the raw input id, before the shift is added.
    /// </summary>
    private const int MouseId = 0;

    private readonly EventSystem _owner;
    private readonly int _idShift;
    private readonly Predicate<RaycastResult>? _acceptsHit;
    /// <summary>
    /// Keyed by shifted id. Entries outlive the press and go only in ReleaseAll, because the next
    /// press with that id reads LastPress, ClickTime and ClickCount to count repeated clicks.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> _data = [];
    /// <summary>
    /// Scratch list reused by each Raycast and left empty between casts.
    /// </summary>
    private readonly List<RaycastResult> _hits = [];

    /// <param name="owner">The event system whose settings apply.</param>
    /// <param name="idShift">Added to every input pointer id, so that a second processing keeps its pointers apart.</param>
    /// <param name="acceptsHit">Chooses the hits this processing sees; none sees every hit and also tracks mouse hover and scrolling.</param>
    public PointerProcessor(EventSystem owner, int idShift = 0, Predicate<RaycastResult>? acceptsHit = null)
    {
        _owner = owner;
        _idShift = idShift;
        _acceptsHit = acceptsHit;
    }

    public bool TryGet(int pointerId, [NotNullWhen(true)] out PointerEventData? data) => _data.TryGetValue(pointerId, out data);

    public void Process(InputState input)
    {
        var mouseSeen = false;
        foreach (var pointer in input.Pointers)
        {
            mouseSeen |= pointer.Id == MouseId;
            var data = Get(pointer.Id + _idShift);
            data.Reset();
            // Needs the previous frame's position, so it must run before Position is overwritten.
            // A new press gets zero because the stored position may belong to an earlier touch
            // elsewhere with the same id.
            data.Delta = pointer.Phase == PointerPhase.Began ? Vector2.Zero : pointer.Position - data.Position;
            data.Position = pointer.Position;
            Raycast(data);
            var released = pointer.Phase is PointerPhase.Ended or PointerPhase.Canceled;
            // Relies on the raycast just made: the hit is the press target, or on release the
            // place for a click or drop. A released pointer skips ProcessDrag below, so its last
            // movement brings no OnDrag.
            ProcessPress(data, pointer.Phase == PointerPhase.Began, released, pointer.Phase == PointerPhase.Canceled);
            if (released)
            {
                // A touch that lifted is over nothing; the mouse keeps hovering where it is. The data stays for repeated clicks.
                if (pointer.Id != MouseId || input.MousePosition is null || _acceptsHit is not null)
                {
                    HandleExitAndEnter(data, null);
                }
            }
            else
            {
                HandleExitAndEnter(data, data.PointerCurrentRaycast?.SceneObject);
                ProcessDrag(data);
            }
        }

        if (_acceptsHit is not null)
        {
            return;
        }

        // A mouse that is pressed or was released this frame has been handled in the loop above;
        // this hovers one that is not among the pointers.
        if (!mouseSeen && input.MousePosition is { } mouse)
        {
            var data = Get(MouseId);
            data.Reset();
            data.Delta = mouse - data.Position;
            data.Position = mouse;
            Raycast(data);
            HandleExitAndEnter(data, data.PointerCurrentRaycast?.SceneObject);
        }

        ProcessScroll(input);
    }

    /// <summary>Ends every press and hover, as when the event system is turned off.</summary>
    public void ReleaseAll()
    {
        // Iterates over a copy, since the events sent here run handlers that may reach this
        // dictionary again.
        foreach (var data in _data.Values.ToArray())
        {
            // Canceling still sends pointer up and, for a running drag, end drag, but neither
            // click nor drop.
            ProcessPress(data, pressed: false, released: true, canceled: true);
            HandleExitAndEnter(data, null);
        }

        _data.Clear();
    }

    /// <summary>
    /// Finds the nearest object that is an ancestor of both or one of the two itself: for
    /// Panel/Button/Label and Panel/Icon it is Panel. Objects in separate trees give null.
    /// </summary>
    private static SceneObject? CommonRoot(SceneObject a, SceneObject b)
    {
        for (var x = a; x is not null; x = x.Parent)
        {
            for (var y = b; y is not null; y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }

    private PointerEventData Get(int id)
    {
        if (!_data.TryGetValue(id, out var data))
        {
            data = new PointerEventData(id);
            _data[id] = data;
        }

        return data;
    }

    private void Raycast(PointerEventData data)
    {
        EventSystem.RaycastAll(data.Position, _hits);
        // Hits come top-most first, so the first one accepted is the one on top; -1 means nothing
        // was hit.
        var index = _acceptsHit is null ? (_hits.Count > 0 ? 0 : -1) : _hits.FindIndex(_acceptsHit);
        data.PointerCurrentRaycast = index >= 0 ? _hits[index] : null;
        _hits.Clear();
    }

    // Each event goes out from a method of its own: a lambda capturing the data makes its closure on entry to the
    // method, and pointers that rest or hover without an event must cost nothing each frame.
    private void ProcessPress(PointerEventData data, bool pressed, bool released, bool canceled)
    {
        var current = data.PointerCurrentRaycast?.SceneObject;
        if (pressed)
        {
            Press(data, current);
        }

        if (released)
        {
            Release(data, current, canceled);
        }
    }

    private void Press(PointerEventData data, SceneObject? current)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        // Enter events go out before pointer down, as a touch may first appear in the frame it
        // presses.
        HandleExitAndEnter(data, current);

        // An object that handles only clicks still takes the press, because Release clicks only if
        // the press target is also the nearest click handler under the pointer.
        var press = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(current, h => h.OnPointerDown(data))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        var now = Time.UnscaledTimeSinceStart;
        // Time runs from press to press. With an interval of 0.3, presses on one object at 1.0,
        // 1.2 and 1.6 seconds count 1, 2, then 1 again. A press that nothing takes counts 1.
        data.ClickCount = press is not null && press == data.LastPress && now - data.ClickTime < _owner.MultiClickInterval ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = press;
        data.LastPress = press;
        data.RawPointerPress = current;
        // Looked up apart from the press target, so pressing a button inside a draggable list can
        // press the button and drag the list.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        // Runs after UseDragThreshold was set back to true, so a handler that turns it off does so
        // for this press only.
        ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, h => h.OnInitializePotentialDrag(data));
    }

    private static void Release(PointerEventData data, SceneObject? current, bool canceled)
    {
        ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, h => h.OnPointerUp(data));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        // Click and drop exclude each other; a drop is considered only when no click is sent.
        if (!canceled && data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, h => h.OnPointerClick(data));
        }
        else if (!canceled && data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(current, h => h.OnDrop(data));
        }

        // Cleared only after up, click and drop, whose handlers can still read the press. Dragging
        // and PointerDrag stay set until end drag has gone out.
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, h => h.OnEndDrag(data));
        }

        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving)
        {
            return;
        }

        var threshold = _owner.PixelDragThreshold;
        // Squared lengths spare a square root. Distance counts from the press position, so slow
        // movement adds up: with a threshold of 10, an offset of (6, 7) gives 85 and waits, while
        // (6, 8) gives 100 and starts the drag.
        if (!data.Dragging && data.UseDragThreshold && (data.Position - data.PressPosition).LengthSquared() < threshold * threshold)
        {
            return;
        }

        Drag(data);
    }

    // Sent every frame a finger drags, so its events take the data as an argument and make no closure.
    private static void Drag(PointerEventData data)
    {
        if (!data.Dragging)
        {
            ExecuteEvents.Execute<IBeginDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            // Set after the begin handlers, which therefore still see Dragging as false; the first
            // OnDrag follows in the same frame.
            data.Dragging = true;
        }

        // A drag takes the press over: what was pressed gets its up now and no click later.
        if (data.PointerPress != data.PointerDrag)
        {
            // Later drag frames come here again, as a cleared press also differs from the drag
            // target, but without a target nothing is sent.
            ExecuteEvents.Execute<IPointerUpHandler, PointerEventData>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        ExecuteEvents.Execute<IDragHandler, PointerEventData>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void ProcessScroll(InputState input)
    {
        if (input.ScrollDelta == Vector2.Zero || input.MousePosition is not { } mouse)
        {
            return;
        }

        var data = Get(MouseId);
        data.Position = mouse;
        data.ScrollDelta = input.ScrollDelta;
        Raycast(data);
        Scroll(data);
        // The data lives on, so the wheel movement is cleared to keep it out of later events.
        data.ScrollDelta = Vector2.Zero;
    }

    private static void Scroll(PointerEventData data)
    {
        // Searches upward from the hit, so a scrollable parent gets the wheel while the pointer is
        // over its children.
        var target = ExecuteEvents.GetEventHandler<IScrollHandler>(data.PointerCurrentRaycast?.SceneObject);
        ExecuteEvents.Execute<IScrollHandler>(target, h => h.OnScroll(data));
    }

    /// <summary>
    /// Without a new target everything hovered is exited; an unchanged target sends nothing;
    /// otherwise MoveEnter sends only the difference.
    /// </summary>
    private static void HandleExitAndEnter(PointerEventData data, SceneObject? newEnter)
    {
        if (newEnter is null || data.PointerEnter is null)
        {
            ExitAll(data);
            if (newEnter is null)
            {
                data.PointerEnter = null;
                return;
            }
        }

        if (data.PointerEnter != newEnter)
        {
            MoveEnter(data, newEnter);
        }
    }

    private static void ExitAll(PointerEventData data)
    {
        if (data.Hovered.Count == 0)
        {
            return;
        }

        // Copied because handlers receive the data and with it this list, which could change
        // during the loop.
        foreach (var hovered in data.Hovered.ToArray())
        {
            ExecuteEvents.Execute<IPointerExitHandler>(hovered, h => h.OnPointerExit(data));
        }

        data.Hovered.Clear();
    }

    private static void MoveEnter(PointerEventData data, SceneObject newEnter)
    {
        // Shared ancestors get no event: going from Panel/Button to Panel/Icon exits Button and
        // enters Icon, while Panel stays hovered. Moving onto a child exits nothing.
        var common = data.PointerEnter is null ? null : CommonRoot(data.PointerEnter, newEnter);
        for (var node = data.PointerEnter; node is not null && node != common; node = node.Parent)
        {
            ExecuteEvents.Execute<IPointerExitHandler>(node, h => h.OnPointerExit(data));
            data.Hovered.Remove(node);
        }

        // Changed between the two loops, so exit handlers still see the old object and enter
        // handlers the new one.
        data.PointerEnter = newEnter;
        for (var node = newEnter; node is not null && node != common; node = node.Parent)
        {
            ExecuteEvents.Execute<IPointerEnterHandler>(node, h => h.OnPointerEnter(data));
            data.Hovered.Add(node);
        }
    }
}

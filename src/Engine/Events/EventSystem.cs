using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Events;

/// <summary>Turns each frame's pointers into UI events: raycasts against the canvases and colliders, then press, click, hover, drag, drop and scroll.</summary>
/// <remarks>
/// One event system per engine loop is current: the latest enabled. It runs in the update phase. The mouse acts as
/// pointer 0: pressed, it is a touch with phases; released, it still hovers while the host reports its position.
/// </remarks>
public sealed class EventSystem : Component
{
    private static readonly ConditionalWeakTable<EngineLoop, StrongBox<EventSystem?>> Currents = new();

    private readonly PointerProcessor _pointers;

    public EventSystem() => _pointers = new PointerProcessor(this);

    /// <summary>The current event system of the calling thread's engine loop, or none.</summary>
    public static EventSystem? Current => EngineLoop.CurrentOrNull is { } loop && Currents.TryGetValue(loop, out var box) ? box.Value : null;

    /// <summary>How far, in pixels, a pressed pointer must move before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>How soon, in seconds, a press must follow the previous one on the same object to count as a repeated click.</summary>
    public float MultiClickInterval { get; set; } = 0.3f;

    /// <summary>Every graphic and collider under the screen point that accepts hits, top-most first.</summary>
    /// <remarks>
    /// Overlay canvases first, then each enabled camera from the highest depth down: its camera-mode canvases (at
    /// their plane distance) and the colliders its <see cref="ColliderRaycaster"/> hits, nearest first.
    /// </remarks>
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        PointerRaycasts.Current.RaycastAll(screenPoint, results);
    }

    /// <summary>Whether the pointer is over a UI object that accepts hits.</summary>
    public bool IsPointerOverUI(int pointerId = 0) => _pointers.TryGet(pointerId, out var data) && data.PointerEnter is not null;

    /// <summary>The event data of a pointer known this frame.</summary>
    public bool TryGetPointerEventData(int pointerId, out PointerEventData data) => _pointers.TryGet(pointerId, out data!);

    protected override void OnEnable() => Currents.GetOrCreateValue(SceneObject.Loop).Value = this;

    protected override void OnDisable()
    {
        if (Currents.TryGetValue(SceneObject.Loop, out var box) && box.Value == this)
        {
            box.Value = null;
        }

        _pointers.ReleaseAll();
    }

    protected override void Update()
    {
        if (Current == this)
        {
            _pointers.Process(SceneObject.Loop.Input);
        }
    }
}

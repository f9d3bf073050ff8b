using System.Numerics;
using Engine;
using Engine.Events;
using Engine.Rendering;

namespace Sulvex.Components;

/// <summary>One recogniser of a gesture detector: it is told of every press, release and frame of the detector's pointers.</summary>
public abstract class GestureUmpireBehaviour : Component
{
    /// <summary>Stands for no pointer wherever a pointer id is stored.</summary>
    public static readonly int DisablePointeId = int.MinValue;

    private bool _useScreenPosition;

    /// <summary>A disabled umpire receives nothing from its detector.</summary>
    public bool IsEnable { get; set; } = true;

    /// <summary>Report positions in screen pixels instead of the umpire's local coordinates.</summary>
    public virtual bool UseScreenPosition
    {
        get => _useScreenPosition;
        set => _useScreenPosition = value;
    }

    /// <summary>Whether the umpire wants the per-frame update now.</summary>
    public abstract bool IsEnableUpdate { get; }

    /// <summary>Whether the umpire follows no pointer any more, so the detector may give its lock up.</summary>
    public abstract bool MayUnlock { get; }

    public virtual void OnPress(PointerEventData pressedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
    }

    public virtual void OnRelease(PointerEventData releasedPointer, IReadOnlySet<PointerEventData> pressedPointers)
    {
    }

    public virtual void OnUpdate(IReadOnlySet<PointerEventData> pressedPointers)
    {
    }

    /// <summary>The detector lost its lock without a release: drop every pointer.</summary>
    public virtual void OnAutoUnlock()
    {
    }

    public abstract Vector2 GetPosition(PointerEventData pointer);

    /// <summary>The camera of the canvas that took the pointer's press; none for screen-overlay canvases.</summary>
    protected static Camera? GetPressCamera(PointerEventData pointer)
    {
        ArgumentNullException.ThrowIfNull(pointer);
        return pointer.PointerPressRaycast?.Graphic?.Canvas?.WorldCamera;
    }
}

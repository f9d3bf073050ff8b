using System.Numerics;
using Engine.Events;

namespace Engine.UI;

/// <summary>A bar whose handle shows, and by dragging sets, a value from 0 to 1 along one axis.</summary>
/// <remarks>
/// The handle fills <see cref="Size"/> of its parent rectangle along the axis and sits at <see cref="Value"/> within the
/// rest; the handle's anchors are set, so it follows its parent's size. The drag handlers are overridable, so a
/// component deriving from this one can react to a drag's end. Main thread.
/// </remarks>
public class Scrollbar : Component, IPointerDownHandler, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private ScrollbarDirection _direction;
    private RectTransform? _handleRect;

    // Where in the handle the pointer took it, so the handle does not jump to centre under the pointer.
    private Vector2 _grabOffset;

    /// <summary>Raised when <see cref="Value"/> changes, by a drag or by code, with the new value.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>The handle; its parent is the area it slides in.</summary>
    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateHandle();
        }
    }

    public ScrollbarDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateHandle();
        }
    }

    /// <summary>0 puts the handle at the start of the direction, 1 at its end.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, from 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Math.Clamp(value, 0f, 1f);
            UpdateHandle();
        }
    }

    /// <summary>The axis the handle moves along.</summary>
    public Axis Axis => _direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? Axis.Horizontal : Axis.Vertical;

    public bool IsDragging { get; private set; }

    private bool IsReversed => _direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    /// <summary>Sets the value without raising <see cref="ValueChanged"/>, as a view that follows the value does.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        _grabOffset = Vector2.Zero;
        if (_handleRect is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.Position, out var local)
            && _handleRect.Rect.Contains(local))
        {
            _grabOffset = local - _handleRect.Rect.Center;
        }
    }

    /// <inheritdoc/>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    /// <inheritdoc/>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        IsDragging = IsActiveAndEnabled && _handleRect?.ParentRect is not null;
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsDragging && IsActiveAndEnabled)
        {
            DragTo(eventData.Position);
        }
    }

    /// <inheritdoc/>
    public virtual void OnEndDrag(PointerEventData eventData) => IsDragging = false;

    protected override void OnDisable() => IsDragging = false;

    private void DragTo(Vector2 screenPoint)
    {
        var container = _handleRect?.ParentRect;
        if (container is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(container, screenPoint, out var cursor))
        {
            return;
        }

        var axis = (int)Axis;
        var area = container.Rect;
        var travel = area.Size[axis] * (1f - _size);
        if (travel <= 0f)
        {
            return;
        }

        // The handle's start edge, with the pointer kept where it took the handle.
        var handleStart = cursor[axis] - _grabOffset[axis] - area.Min[axis] - (area.Size[axis] * _size * 0.5f);
        var share = handleStart / travel;
        Value = IsReversed ? 1f - share : share;
    }

    private void Set(float value, bool notify)
    {
        var clamped = Math.Clamp(value, 0f, 1f);
        if (clamped == _value)
        {
            return;
        }

        _value = clamped;
        UpdateHandle();
        if (notify)
        {
            ValueChanged?.Invoke(clamped);
        }
    }

    private void UpdateHandle()
    {
        if (_handleRect is null)
        {
            return;
        }

        var axis = (int)Axis;
        var start = _value * (1f - _size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        min[axis] = IsReversed ? 1f - start - _size : start;
        max[axis] = min[axis] + _size;
        _handleRect.AnchorMin = min;
        _handleRect.AnchorMax = max;
    }
}

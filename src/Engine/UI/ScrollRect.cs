using System.Numerics;
using Engine.Events;

namespace Engine.UI;

/// <summary>Moves a content rectangle inside a viewport by dragging and the mouse wheel, with inertia and edge behaviour.</summary>
/// <remarks>
/// Positions are in the viewport's local units; velocity is in those units per second. Inertia and the elastic spring
/// run in late update on unscaled frame time, so they follow the engine clock (and a test's virtual clock). Attached
/// scroll bars follow the content in late update and move it when dragged. The drag handlers are overridable, so a
/// derived scroll rectangle can end a drag itself with pointer data it builds.
/// </remarks>
public class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Below this speed (units per second) inertia and the spring stop.
    private const float RestSpeed = 1f;

    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private Vector2? _previousNormalized;
    private bool _dragging;
    private Scrollbar? _horizontalScrollbar;
    private Scrollbar? _verticalScrollbar;

    /// <summary>Raised in late update, or on a drag or wheel step, when the normalised position changed.</summary>
    public event Action<Vector2>? ValueChanged;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll rectangle's own rectangle when none is set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>How long, in seconds, the elastic spring takes to pull the content back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of velocity left after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>The scroll bar of the horizontal axis, or none; setting another detaches the one before.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalScrollbar;
        set => Attach(ref _horizontalScrollbar, value, SetHorizontalFromScrollbar);
    }

    /// <summary>The scroll bar of the vertical axis, or none; setting another detaches the one before.</summary>
    public Scrollbar? VerticalScrollbar
    {
        get => _verticalScrollbar;
        set => Attach(ref _verticalScrollbar, value, SetVerticalFromScrollbar);
    }

    /// <summary>When the horizontal scroll bar shows; the auto-hide modes deactivate its object while nothing is hidden.</summary>
    /// <remarks>The expanding mode hides the bar as <see cref="ScrollbarVisibility.AutoHide"/> does; the viewport keeps its size.</remarks>
    public ScrollbarVisibility HorizontalScrollbarVisibility { get; set; }

    /// <summary>When the vertical scroll bar shows; the auto-hide modes deactivate its object while nothing is hidden.</summary>
    /// <remarks>The expanding mode hides the bar as <see cref="ScrollbarVisibility.AutoHide"/> does; the viewport keeps its size.</remarks>
    public ScrollbarVisibility VerticalScrollbarVisibility { get; set; }

    public Vector2 Velocity { get; set; }

    public bool IsDragging => _dragging;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>0 shows the left or bottom end of the content, 1 the right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content is null)
            {
                return Vector2.Zero;
            }

            // One measure of the bounds serves both axes, as the after-update pass reads this every frame.
            var bounds = ContentBounds();
            return new(NormalizedAlong(bounds, 0), NormalizedAlong(bounds, 1));
        }

        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? RectTransform;

    /// <summary>Stops inertial movement at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <inheritdoc/>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    /// <inheritdoc/>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        _pointerStart = LocalCursor(eventData.Position);
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!_dragging || !IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var position = _contentStart + (LocalCursor(eventData.Position) - _pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            var viewSize = ViewRect.Rect.Size;
            for (var axis = 0; axis < 2; axis++)
            {
                if (offset[axis] != 0)
                {
                    position[axis] -= RubberDelta(offset[axis], viewSize[axis]);
                }
            }
        }

        SetContentAnchoredPosition(position);
        NotifyIfChanged();
    }

    /// <inheritdoc/>
    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc/>
    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        // The wheel turned away from the user shows what lies above: the content moves down.
        var delta = -eventData.ScrollDelta;
        if (Vertical && !Horizontal && MathF.Abs(delta.X) > MathF.Abs(delta.Y))
        {
            delta = new Vector2(0, delta.X);
        }
        else if (Horizontal && !Vertical && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta = new Vector2(delta.Y, 0);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        if (MovementType == MovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        NotifyIfChanged();
    }

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var deltaTime = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && deltaTime > 0 && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            Settle(offset, deltaTime);
        }

        if (_dragging && Inertia && deltaTime > 0)
        {
            var measured = (Content.AnchoredPosition - _previousPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, measured, Math.Min(1f, deltaTime * 10f));
        }

        _previousPosition = Content.AnchoredPosition;
        NotifyIfChanged();
        UpdateScrollbars();
    }

    protected override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        HorizontalScrollbar = null;
        VerticalScrollbar = null;
    }

    private static float RubberDelta(float overStretching, float viewSize) =>
        (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    // A critically damped spring towards the target, reaching it in about smoothTime.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var result = target + ((change + temp) * decay);
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0f;
        }

        return result;
    }

    private void Attach(ref Scrollbar? slot, Scrollbar? scrollbar, Action<float> follow)
    {
        if (slot == scrollbar)
        {
            return;
        }

        if (slot is not null)
        {
            slot.ValueChanged -= follow;
        }

        slot = scrollbar;
        if (scrollbar is not null)
        {
            scrollbar.ValueChanged += follow;
            UpdateScrollbars();
        }
    }

    private void SetHorizontalFromScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromScrollbar(float value) => SetNormalizedPosition(value, 1);

    private void UpdateScrollbars()
    {
        if (Content is null || (_horizontalScrollbar is null && _verticalScrollbar is null))
        {
            return;
        }

        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        UpdateScrollbar(_horizontalScrollbar, HorizontalScrollbarVisibility, 0, bounds.Size.X, view.Size.X);
        UpdateScrollbar(_verticalScrollbar, VerticalScrollbarVisibility, 1, bounds.Size.Y, view.Size.Y);
    }

    private void UpdateScrollbar(Scrollbar? scrollbar, ScrollbarVisibility visibility, int axis, float contentSize, float viewSize)
    {
        if (scrollbar is null)
        {
            return;
        }

        if (visibility != ScrollbarVisibility.Permanent)
        {
            var needed = contentSize - viewSize > 0.001f;
            if (scrollbar.SceneObject.ActiveSelf != needed)
            {
                scrollbar.SceneObject.SetActive(needed);
            }
        }

        scrollbar.Size = contentSize > 0f ? Math.Clamp((viewSize - OverStretch(axis)) / contentSize, 0f, 1f) : 1f;
        scrollbar.SetValueWithoutNotify(GetNormalizedPosition(axis));
    }

    // Content pulled past an edge makes the handle shorter, as the visible share of it shrinks.
    private float OverStretch(int axis) => MathF.Abs(CalculateOffset(Vector2.Zero)[axis]);

    private void Settle(Vector2 offset, float deltaTime)
    {
        var content = Content!;
        var position = content.AnchoredPosition;
        var velocity = Velocity;
        for (var axis = 0; axis < 2; axis++)
        {
            if (MovementType == MovementType.Elastic && offset[axis] != 0)
            {
                var speed = velocity[axis];
                position[axis] = SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, Elasticity, deltaTime);
                velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0f : speed;
            }
            else if (Inertia)
            {
                velocity[axis] *= MathF.Pow(DecelerationRate, deltaTime);
                if (MathF.Abs(velocity[axis]) < RestSpeed)
                {
                    velocity[axis] = 0f;
                }

                position[axis] += velocity[axis] * deltaTime;
            }
            else
            {
                velocity[axis] = 0f;
            }
        }

        if (MovementType == MovementType.Clamped)
        {
            var clamp = CalculateOffset(position - content.AnchoredPosition);
            position += clamp;
            for (var axis = 0; axis < 2; axis++)
            {
                if (clamp[axis] != 0)
                {
                    velocity[axis] = 0f;
                }
            }
        }

        Velocity = velocity;
        SetContentAnchoredPosition(position);
    }

    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
        }
    }

    private void NotifyIfChanged()
    {
        if (Content is null)
        {
            return;
        }

        var normalized = NormalizedPosition;
        if (_previousNormalized != normalized)
        {
            _previousNormalized = normalized;
            ValueChanged?.Invoke(normalized);
        }
    }

    private Vector2 LocalCursor(Vector2 screenPoint) =>
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, screenPoint, out var local) ? local : Vector2.Zero;

    /// <summary>The content's bounds in the viewport's local space, at least as large as the viewport.</summary>
    private Rect ContentBounds()
    {
        var view = ViewRect;
        var content = Content!;
        var toView = ContentToView(content, view);
        var bounds = CanvasCollector.ScreenBounds(content.Rect, toView);
        var viewBounds = view.Rect;
        var min = bounds.Min;
        var max = bounds.Max;
        for (var axis = 0; axis < 2; axis++)
        {
            var shortfall = viewBounds.Size[axis] - bounds.Size[axis];
            if (shortfall > 0)
            {
                min[axis] -= shortfall * content.Pivot[axis];
                max[axis] += shortfall * (1f - content.Pivot[axis]);
            }
        }

        return Rect.FromMinMax(min, max);
    }

    // Content inside the viewport maps through the local matrices between them alone, with no inverse to take; the
    // world's round trip serves content kept elsewhere.
    private static Matrix4x4 ContentToView(Transform content, Transform view)
    {
        var toView = content.LocalMatrix;
        for (var parent = content.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == view)
            {
                return toView;
            }

            toView *= parent.LocalMatrix;
        }

        return content.LocalToWorldMatrix * view.WorldToLocalMatrix;
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to cover the viewport.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!(axis == 0 ? Horizontal : Vertical))
            {
                continue;
            }

            var minOffset = view.Min[axis] - (bounds.Min[axis] + delta[axis]);
            var maxOffset = view.Max[axis] - (bounds.Max[axis] + delta[axis]);
            if (minOffset < -0.001f)
            {
                offset[axis] = minOffset;
            }
            else if (maxOffset > 0.001f)
            {
                offset[axis] = maxOffset;
            }
        }

        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        if (Content is null)
        {
            return 0f;
        }

        return NormalizedAlong(ContentBounds(), axis);
    }

    private float NormalizedAlong(Rect bounds, int axis)
    {
        var view = ViewRect.Rect;
        var hidden = bounds.Size[axis] - view.Size[axis];
        return hidden <= 0.001f ? 0f : (view.Min[axis] - bounds.Min[axis]) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        var bounds = ContentBounds();
        var view = ViewRect.Rect;
        var hidden = bounds.Size[axis] - view.Size[axis];
        var targetMin = view.Min[axis] - (value * hidden);
        var position = Content.AnchoredPosition;
        position[axis] += targetMin - bounds.Min[axis];
        if (MathF.Abs(position[axis] - Content.AnchoredPosition[axis]) > 0.01f)
        {
            Content.AnchoredPosition = position;
            Velocity = Velocity with { X = axis == 0 ? 0 : Velocity.X, Y = axis == 1 ? 0 : Velocity.Y };
        }

        NotifyIfChanged();
    }
}

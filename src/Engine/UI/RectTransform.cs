using System.Numerics;

namespace Engine.UI;

/// <summary>A transform that places a rectangle relative to its parent's rectangle through anchors and a pivot.</summary>
/// <remarks>
/// The anchors are fractions of the parent's rectangle; the anchored position is the pivot's offset from the anchor
/// reference point, and the size delta is what the rectangle adds to the distance between the anchors. The local
/// position stays the stored truth, as for any transform. A change of a rectangle reaches the children at once:
/// their local positions follow so that their anchored positions hold, and components that listen for dimension
/// changes are told.
/// </remarks>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _sizeDelta = new(100f, 100f);
    private Rect _rect;
    private bool _rectValid;
    private RectTransform? _layoutParent;

    /// <summary>The parent's rectangle transform, or none when the parent is a plain transform or there is no parent.</summary>
    public RectTransform? ParentRect => Parent as RectTransform;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(value, _anchorMax, _pivot, _sizeDelta, AnchoredPosition);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(_anchorMin, value, _pivot, _sizeDelta, AnchoredPosition);
    }

    /// <summary>The point of the rectangle, as a fraction of its size, that the anchored position places and rotation turns about.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(_anchorMin, _anchorMax, value, _sizeDelta, AnchoredPosition);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(_anchorMin, _anchorMax, _pivot, value, AnchoredPosition);
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(ParentRectangle);
        set
        {
            var reference = AnchorReference(ParentRectangle);
            LocalPosition = new Vector3(reference + value, LocalPosition.Z);
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var change = value - OffsetMin;
            SetSizeAndPosition(_sizeDelta - change, AnchoredPosition + (change * (Vector2.One - _pivot)));
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var change = value - OffsetMax;
            SetSizeAndPosition(_sizeDelta + change, AnchoredPosition + (change * _pivot));
        }
    }

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            if (!_rectValid)
            {
                _rect = Compute(ParentRectangle);
                _rectValid = true;
            }

            return _rect;
        }
    }

    /// <summary>The parent's rectangle, or an empty one at the origin when the parent is not a rectangle.</summary>
    private Rect ParentRectangle => ParentRect?.Rect ?? default;

    /// <summary>Sets the size along one axis, keeping the anchors (the size delta takes the difference).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentRectangle.Size;
        var delta = _sizeDelta;
        var i = (int)axis;
        delta[i] = size - (parentSize[i] * (_anchorMax[i] - _anchorMin[i]));
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of the parent at an inset, with a given size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var fromEnd = edge is RectEdge.Top or RectEdge.Right;
        var anchor = fromEnd ? 1f : 0f;
        var anchorMin = _anchorMin;
        var anchorMax = _anchorMax;
        anchorMin[axis] = anchor;
        anchorMax[axis] = anchor;
        var sizeDelta = _sizeDelta;
        sizeDelta[axis] = size;
        var position = AnchoredPosition;
        position[axis] = fromEnd ? -inset - (size * (1f - _pivot[axis])) : inset + (size * _pivot[axis]);
        Change(anchorMin, anchorMax, _pivot, sizeDelta, position);
    }

    /// <summary>The four corners in local space: bottom left, top left, top right, bottom right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners need a span of at least four.", nameof(corners));
        }

        var rect = Rect;
        corners[0] = new Vector3(rect.X, rect.Y, 0f);
        corners[1] = new Vector3(rect.X, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.Y, 0f);
    }

    /// <summary>The four corners in world space (screen pixels under a screen-space canvas), in the order of <see cref="GetLocalCorners"/>.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var matrix = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], matrix);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnHierarchyChanged()
    {
        var old = _rect;
        var wasValid = _rectValid;
        _rectValid = false;
        if (!wasValid || Rect != old)
        {
            OnRectChanged(old);
        }

        // The layouts of both the group left and the group joined change.
        if (_layoutParent is { IsDestroyed: false } previous && previous != ParentRect)
        {
            LayoutRebuilder.MarkLayoutForRebuild(previous);
        }

        _layoutParent = ParentRect;
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private static Vector2 Lerp(Vector2 a, Vector2 b, Vector2 t) => a + ((b - a) * t);

    private Rect Compute(Rect parent)
    {
        var size = (parent.Size * (_anchorMax - _anchorMin)) + _sizeDelta;
        var min = -_pivot * size;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    private Vector2 AnchorReference(Rect parent) => parent.Min + (parent.Size * Lerp(_anchorMin, _anchorMax, _pivot));

    private void SetSizeAndPosition(Vector2 sizeDelta, Vector2 anchoredPosition) => Change(_anchorMin, _anchorMax, _pivot, sizeDelta, anchoredPosition);

    // Takes every field by value, not as a callback, so that animating a rectangle allocates nothing.
    private void Change(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        var oldRect = Rect;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        _rectValid = false;
        MoveInternally(AnchorReference(ParentRectangle) + anchoredPosition);
        if (Rect != oldRect)
        {
            OnRectChanged(oldRect);
        }
    }

    private void MoveInternally(Vector2 position) => LocalPosition = new Vector3(position, LocalPosition.Z);

    // Keeps this rectangle's anchored position while the parent's rectangle moves under it.
    private void OnParentRectChanged(Rect oldParent, Rect newParent)
    {
        var shift = AnchorReference(newParent) - AnchorReference(oldParent);
        if (shift != Vector2.Zero)
        {
            MoveInternally(new Vector2(LocalPosition.X, LocalPosition.Y) + shift);
        }

        var oldRect = _rectValid ? _rect : Compute(oldParent);
        _rectValid = false;
        if (Rect != oldRect)
        {
            OnRectChanged(oldRect);
        }
    }

    private void OnRectChanged(Rect oldRect)
    {
        NotePlacementChanged();
        var newRect = Rect;
        foreach (var child in SceneObject.Children)
        {
            if (child.Transform is RectTransform childRect)
            {
                childRect.OnParentRectChanged(oldRect, newRect);
            }
        }

        if (oldRect.Size != newRect.Size)
        {
            NotifyDimensionsChanged();
        }
    }

    private void NotifyDimensionsChanged()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IRectDimensionsListener listener && !components[i].IsDestroyed)
            {
                listener.OnRectDimensionsChanged();
            }
        }
    }
}

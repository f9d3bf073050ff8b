/*
 * Filters raycasts by who is casting. While enabled, the target registers with the manager, which
 * raises ThroughValidateFromInputModule just for the time the imitation module processes its
 * pointers. At other times a point inside the cached bounds is refused, so the ordinary hit goes
 * to what lies beneath.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Makes its object transparent to ordinary input while the imitation module alone can hit it.</summary>
public class ImitateInputTarget : Component, IRaycastFilter, IRectDimensionsListener
{
    private RectTransform? _rectTransform;
    private Bounds _cachedBounds;
    private Vector3 _cachedPosition;
    private Vector3 _cachedScale = Vector3.One;
    private bool _rectTransformChanged;

    public RectTransform RectTransform => _rectTransform ??= (RectTransform)Transform;

    /// <summary>True only while the imitation module raycasts.</summary>
    public bool ThroughValidateFromInputModule { get; set; }

    /// <summary>Inside its rectangle a hit counts only for the imitation module.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        if (ThroughValidateFromInputModule)
        {
            return true;
        }

        RefreshBounds();
        // The point is compared with the bounds directly, so both must share one coordinate
        // system. Edges count as inside: with X from 100 to 200 and a matching Y, 200 is refused
        // and 201 passes.
        var (min, max) = (_cachedBounds.Min, _cachedBounds.Max);
        return !(screenPoint.X >= min.X && screenPoint.X <= max.X && screenPoint.Y >= min.Y && screenPoint.Y <= max.Y);
    }

    public void OnRectDimensionsChanged() => _rectTransformChanged = true;

    protected override void OnEnable() => ImitateInputTargetManager.Register(this);

    protected override void OnDisable() => ImitateInputTargetManager.Unregister(this);

    protected override void Start()
    {
        // Forces the first measurement, which a rectangle at the cached defaults, position zero
        // and scale one, would otherwise skip.
        _rectTransformChanged = true;
        RefreshBounds();
        ThroughValidateFromInputModule = false;
    }

    private void RefreshBounds()
    {
        var position = RectTransform.Position;
        var scale = RectTransformUtils.GetWorldScale(RectTransform);
        if (_rectTransformChanged || Vector3.DistanceSquared(position, _cachedPosition) >= 1e-10f || Vector3.DistanceSquared(scale, _cachedScale) >= 1e-10f)
        {
            _cachedBounds = RectTransformUtils.GetBounds(RectTransform);
            (_cachedPosition, _cachedScale, _rectTransformChanged) = (position, scale, false);
        }
    }
}

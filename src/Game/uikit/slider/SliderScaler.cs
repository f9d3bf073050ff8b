/*
 * Compares the target slider's world scale with the last one on every update and, when it differs,
 * makes the slider recalculate.
 */
using System.Numerics;
using Engine;
using Sulvex.UIControl;

namespace Sulvex.Components;

/// <summary>Re-measures a slider whose world scale changes at run time.</summary>
public class SliderScaler : Component
{
    private Transform? _targetTransform;
    private Vector3 _lastScale = Vector3.One;

    public Slider? Target { get; set; }

    protected override void Awake()
    {
        if (Target is null)
        {
            // Only this method takes the transform, so a target set later has no effect.
            Enabled = false;
            return;
        }

        _targetTransform = Target.Transform;
        _lastScale = RectTransformUtils.GetWorldScale(_targetTransform);
    }

    protected override void Update()
    {
        if (Target is null || _targetTransform is null)
        {
            return;
        }

        var scale = RectTransformUtils.GetWorldScale(_targetTransform);
        // Squared distance: scale must move by about 0.00001, and smaller drifts add up because
        // the old scale is kept.
        if (Vector3.DistanceSquared(scale, _lastScale) >= 1e-10f)
        {
            Target.RecalculateView();
            _lastScale = scale;
        }
    }
}

using System.Numerics;

namespace Sulvex.Components;

/// <summary>A mask rectangle whose edges fade over <see cref="Softness"/> local units.</summary>
public class SoftnessRectMask : BlendMask
{
    public static readonly string SoftnessPropertyName = "_Softness";
    public static readonly Vector2 DefaultSoftness = new(4f, 4f);

    /// <summary>Sent for an axis without softness.</summary>
    public static readonly float SoftnessInvalidation = 10000f;

    private Vector2 _softness = DefaultSoftness;

    /// <inheritdoc/>
    public override string DefaultTargetMaterial => "SoftnessMask";

    public Vector2 Softness
    {
        get => _softness;
        set
        {
            if (Vector2.DistanceSquared(_softness, value) < 1e-10f)
            {
                return;
            }

            _softness = value;
            if (IsEnable)
            {
                UpdateMaskMaterial();
            }
        }
    }

    /// <inheritdoc/>
    public override void UpdateMaskMaterial()
    {
        var size = RectTransform.Rect.Size;
        var a = _softness.X > 0f ? size.X * 0.5f / _softness.X : SoftnessInvalidation;
        var b = _softness.Y > 0f ? size.Y * 0.5f / _softness.Y : SoftnessInvalidation;
        WriteVector(SoftnessPropertyName, new Vector4(a, b, 0f, 0f));
    }

    /// <summary>The softness is rewritten every late frame as well.</summary>
    protected override void UpdateClipRange()
    {
        base.UpdateClipRange();
        UpdateMaskMaterial();
    }
}

/*
 * Adds up rotation over time: Awake takes the starting angles, and each OnUpdate adds both axis
 * values through Turn and writes the whole sum back to the transform.
 */
using System.Numerics;
using Sulvex.Tween;
using Sulvex.VirtualPad;

namespace Sulvex.Components;

/// <summary>Turns the object by the pad's axis: the horizontal axis about one axis, the vertical about another.</summary>
public class VirtualPadRotationOperator : VirtualPadUpdateReceiver
{
    /// <summary>
    /// The running sum is the source of truth, so a local rotation set by other code after Awake is
    /// overwritten at the next update.
    /// </summary>
    private Vector3 _localAngle;

    public enum RotationAxis
    {
        X = 0,
        Y = 1,
        Z = 2,
    }

    public RotationAxis HorizontalRotationAxis { get; set; } = RotationAxis.Y;

    public RotationAxis VerticalRotationAxis { get; set; } = RotationAxis.X;

    /// <summary>Degrees per update at full axis.</summary>
    public float RotationSpeed { get; set; } = 1f;

    /// <inheritdoc/>
    public override void OnUpdate(VirtualPadData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Turn(HorizontalRotationAxis, data.Axis.X);
        Turn(VerticalRotationAxis, data.Axis.Y);
        Transform.SetLocalEulerAngles(_localAngle);
    }

    protected override void Awake() => _localAngle = Transform.GetLocalEulerAngles();

    /// <summary>
    /// X grows with a positive value while Y and Z shrink: at speed 2, an axis value of 0.5 turns Y
    /// by -1 degree per update.
    /// </summary>
    private void Turn(RotationAxis axis, float value)
    {
        var amount = RotationSpeed * value;
        switch (axis)
        {
            case RotationAxis.X:
                _localAngle.X += amount;
                break;
            case RotationAxis.Y:
                _localAngle.Y -= amount;
                break;
            default:
                _localAngle.Z -= amount;
                break;
        }
    }
}

/*
 * Sets the object's local rotation from the pad's direction on each update, ignoring the axis, so
 * dead zone and frozen axes have no effect on it.
 */
using System.Numerics;
using Sulvex.Tween;
using Sulvex.VirtualPad;

namespace Sulvex.Components;

/// <summary>Turns the object about one axis to the pad's direction.</summary>
public class VirtualPadLookAtOperator : VirtualPadUpdateReceiver
{
    public VirtualPadRotationOperator.RotationAxis Axis { get; set; } = VirtualPadRotationOperator.RotationAxis.Y;

    /// <inheritdoc/>
    public override void OnUpdate(VirtualPadData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var angle = data.EulerAngle;
        // The two other angles are reset to 0. A push to the right is -90 degrees, which gives Z
        // -90 but Y or X 90.
        Transform.SetLocalEulerAngles(Axis switch
        {
            VirtualPadRotationOperator.RotationAxis.Z => new Vector3(0f, 0f, angle),
            VirtualPadRotationOperator.RotationAxis.Y => new Vector3(0f, -angle, 0f),
            _ => new Vector3(-angle, 0f, 0f),
        });
    }
}

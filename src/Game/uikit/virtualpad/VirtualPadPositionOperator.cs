using System.Numerics;
using Sulvex.VirtualPad;

namespace Sulvex.Components;

/// <summary>Moves the object by the pad's axis once per update, on a plane.</summary>
public class VirtualPadPositionOperator : VirtualPadUpdateReceiver
{
    public enum MotionPlane
    {
        XY = 0,
        XZ = 1,
    }

    public MotionPlane Plane { get; set; } = MotionPlane.XY;

    /// <summary>Distance per update at full axis; not scaled by the frame time.</summary>
    public float VelocityMax { get; set; } = 1f;

    /// <inheritdoc/>
    public override void OnUpdate(VirtualPadData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var step = data.Axis * VelocityMax;
        Transform.LocalPosition += Plane == MotionPlane.XY ? new Vector3(step.X, step.Y, 0f) : new Vector3(step.X, 0f, step.Y);
    }
}

using System.Numerics;
using Sulvex.Gesture;
using Sulvex.UIControl;

namespace Sulvex.VirtualPad;

/// <summary>The pad's state; positions are local to the controller's rectangle.</summary>
public sealed class VirtualPadData : GestureEventData
{
    /// <summary>Where the pointer went down.</summary>
    public Vector2 BeginPosition { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Each component in -1..1, after the dead zone.</summary>
    public Vector2 Axis { get; set; }

    /// <summary>The change of <see cref="Axis"/> in the last step.</summary>
    public Vector2 AxisDelta { get; set; }

    /// <summary>The turn of the direction in the last step, radians.</summary>
    public float AngleDelta { get; set; }

    public Vector2 Direction => VectorAngleUtils.Normalize(Position - BeginPosition);

    /// <summary>Radians from up, positive to the left.</summary>
    public float Angle => VectorAngleUtils.GetAngle(new Vector3(Direction, 0f));

    public float EulerAngle => VectorAngleUtils.ToEuler(Angle);

    public float EulerAngleDelta => VectorAngleUtils.ToEuler(AngleDelta);
}

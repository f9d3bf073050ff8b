using Engine;

namespace Sulvex.Tween;

/// <summary>A value tween as untyped holders (components, the worker) see it: easing and seeking.</summary>
public interface ITween : IPeriodicMovement
{
    MotionType MotionType { get; set; }

    EasingType EasingType { get; set; }

    /// <summary>The keyframed curve used when the motion type is <see cref="MotionType.Custom"/>.</summary>
    AnimationCurve? CustomMotion { get; set; }

    ITween EasingWith(MotionType motionType, EasingType easingType);

    ITween EasingWith(MotionType motionType);

    ITween EasingWith(EasingType easingType);

    /// <summary>Seeks to an elapsed time (seconds since start, delay included) without changing the state.</summary>
    void Rewind(float force);
}

namespace Sulvex.Tween;

/// <summary>The shape of an easing curve; <see cref="Custom"/> means a curve or function of the tween's own.</summary>
public enum MotionType
{
    Linear = 0,
    Quadratic = 1,
    Exponential = 2,
    Cubic = 3,
    Quartic = 4,
    Quintic = 5,
    Circular = 6,
    Sine = 7,
    Elastic = 8,
    Bounce = 9,
    Back = 10,
    Custom = 11,
}

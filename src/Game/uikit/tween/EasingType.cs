namespace Sulvex.Tween;

/// <summary>Which end of an easing curve is eased; preset families treat <see cref="Custom"/> as ease-in-out.</summary>
public enum EasingType
{
    EaseIn = 0,
    EaseOut = 1,
    EaseInOut = 2,
    Custom = 3,
}

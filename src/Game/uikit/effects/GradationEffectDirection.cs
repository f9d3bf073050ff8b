/*
 * Lists gradient directions, vertical ones first because Gradation compares their order.
 */
namespace Sulvex.Components;

public enum GradationEffectDirection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}

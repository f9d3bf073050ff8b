using System.Numerics;
using Tolvane.Extends;

namespace Tolvane.View.IdolCamera;

/// <summary>
/// How far the idol camera lets an idol be moved and scaled: per-idol heights and widths given on the 1136 x 640
/// reference, scaled to the screen inside the supported aspect range, narrowed by side bars.
/// </summary>
/// <remarks>The tables cover idols 1 to 11; another idol takes idol 1's values.</remarks>
public static class IdolMoveLimits
{
    public const float IdolTouchCameraScaleMax = 2f;
    public const float IdolTouchCameraScaleMin = 1f;
    public const float IdolTouchCameraScaleMaxForSuperDeformations = 1.5f;
    public const float IdolTouchCameraScaleMinForSuperDeformations = 1f;

    /// <summary>The share of an idol's collider x coordinates a press must fall within to pick her.</summary>
    public const float MoveSelectColliderWidthScale = 0.75f;

    private static ReadOnlySpan<float> CameraIdolWidth => [200, 200, 200, 200, 200, 180, 200, 200, 200, 180, 200];

    private static ReadOnlySpan<float> IdolTouchCameraHeightTopOffset => [-280, -280, -280, -280, -280, -240, -280, -280, -280, -280, -280];

    private static ReadOnlySpan<float> IdolTouchCameraHeightTopOffsetForStoryStyle => [-290, -287, -281, -284, -282, -299, -287, -284, -282, -294, -281];

    private static ReadOnlySpan<float> IdolTouchCameraHeightBottomOffset => [100, 90, 80, 90, 80, 100, 90, 90, 90, 80, 90];

    private static ReadOnlySpan<float> IdolTouchCameraHeightBottomOffsetForStoryStyle => [104, 88, 88, 94, 88, 58, 93, 93, 103, 76, 103];

    private static ReadOnlySpan<float> CameraIdolWidthForSuperDeformations => [260, 240, 270, 288, 240, 240, 240, 240, 314, 266, 244];

    private static ReadOnlySpan<float> IdolTouchCameraHeightTopOffsetForSuperDeformations => [-288, -288, -288, -288, -288, -288, -288, -288, -288, -288, -288];

    private static ReadOnlySpan<float> IdolTouchCameraHeightTopOffsetForStoryStyleWithSuperDeformations => [-335, -311, -284, -313, -302, -401, -323, -339, -304, -319, -296];

    private static ReadOnlySpan<float> IdolTouchCameraHeightBottomOffsetForSuperDeformations => [80, 80, 76, 80, 76, 102, 80, 84, 82, 86, 76];

    private static ReadOnlySpan<float> IdolTouchCameraHeightBottomOffsetForStoryStyleWithSuperDeformations => [56, 76, 100, 74, 82, 10, 66, 54, 85, 76, 86];

    /// <summary>The scale range: narrower when every idol wears a super-deformed suit.</summary>
    public static (float Min, float Max) ScaleRange(bool isSuperDeformations) => isSuperDeformations
        ? (IdolTouchCameraScaleMinForSuperDeformations, IdolTouchCameraScaleMaxForSuperDeformations)
        : (IdolTouchCameraScaleMin, IdolTouchCameraScaleMax);

    /// <summary>The idol's top offset, bottom offset and width on the reference screen, by her table index and the tables that apply.</summary>
    public static (float Top, float Bottom, float Width) Offsets(int tableIndex, bool isPair, bool isSuperDeformations) => (isPair, isSuperDeformations) switch
    {
        (false, false) => (IdolTouchCameraHeightTopOffset[tableIndex], IdolTouchCameraHeightBottomOffset[tableIndex], CameraIdolWidth[tableIndex]),
        (true, false) => (IdolTouchCameraHeightTopOffsetForStoryStyle[tableIndex], IdolTouchCameraHeightBottomOffsetForStoryStyle[tableIndex], CameraIdolWidth[tableIndex]),
        (false, true) => (IdolTouchCameraHeightTopOffsetForSuperDeformations[tableIndex], IdolTouchCameraHeightBottomOffsetForSuperDeformations[tableIndex], CameraIdolWidthForSuperDeformations[tableIndex]),
        (true, true) => (IdolTouchCameraHeightTopOffsetForStoryStyleWithSuperDeformations[tableIndex], IdolTouchCameraHeightBottomOffsetForStoryStyleWithSuperDeformations[tableIndex], CameraIdolWidthForSuperDeformations[tableIndex]),
    };

    /// <summary>Where an idol's screen point may go, in pixels of the screen.</summary>
    /// <param name="screen">The whole screen's size.</param>
    /// <param name="clampedScreen">The screen limited to the supported aspect range; narrower than <paramref name="screen"/> when side bars show.</param>
    /// <param name="offsets">The idol's table offsets (<see cref="Offsets"/>).</param>
    /// <param name="scale">The idol's scale.</param>
    /// <param name="rectOffsetMinX">The movable rectangle's left edge offset on the reference screen.</param>
    /// <param name="rectOffsetMaxX">The movable rectangle's right edge offset on the reference screen.</param>
    /// <returns>The left, right, lower and upper limits; the lower never above the upper.</returns>
    public static (float Left, float Right, float Lower, float Upper) Limits(Vector2 screen, Vector2 clampedScreen, (float Top, float Bottom, float Width) offsets, float scale, float rectOffsetMinX, float rectOffsetMaxX)
    {
        var kw = clampedScreen.X / AspectUtility.A169.X;
        var kh = clampedScreen.Y / AspectUtility.A169.Y;
        var height = clampedScreen.Y;
        var upper = (scale * ((kh * offsets.Top) + (height / 2f))) - (height * (scale - 1f));
        var lower = MathF.Min(upper, scale * ((kh * offsets.Bottom) - (height / 2f)));
        var half = kw * offsets.Width / 2f * scale;
        var bar = MathF.Max(0f, (screen.X - clampedScreen.X) / 2f);
        return (bar + (kw * rectOffsetMinX) + half, screen.X - bar + (kw * rectOffsetMaxX) - half, lower, upper);
    }

    /// <summary>The point kept inside the limits.</summary>
    public static Vector2 Clamp(Vector2 point, (float Left, float Right, float Lower, float Upper) limits) =>
        new(Math.Clamp(point.X, limits.Left, MathF.Max(limits.Left, limits.Right)), Math.Clamp(point.Y, limits.Lower, limits.Upper));

    /// <summary>
    /// The ratio of the pinch's finger distance now to the one before the step; none when either distance is zero or
    /// not finite, so a degenerate step changes nothing.
    /// </summary>
    public static float? PinchFactor(Vector2 distance, Vector2 distanceDelta)
    {
        var now = distance.Length();
        var before = (distance - distanceDelta).Length();
        return now > 0f && before > 0f && float.IsFinite(now) && float.IsFinite(before) && float.IsFinite(now / before) ? now / before : null;
    }
}

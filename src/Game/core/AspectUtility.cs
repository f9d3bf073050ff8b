using System.Numerics;
using Engine;

namespace Tolvane.Extends;

/// <summary>The screen-proportion rules: every layout is made for 1136 units across and proportions from 4:3 to 1.775:1.</summary>
/// <remarks>Main thread only. Every member reads the window size again, so a resized window is seen on the next call.</remarks>
public static class AspectUtility
{
    /// <summary>The design resolution at the narrowest proportion.</summary>
    public static readonly Vector2 A43 = new(1136, 852);

    /// <summary>The design resolution at the widest proportion.</summary>
    public static readonly Vector2 A169 = new(1136, 640);

    /// <summary>The widest supported proportion, 1.775.</summary>
    public static readonly float MaxAspect = A169.X / A169.Y;

    /// <summary>The narrowest supported proportion, 4:3.</summary>
    public static readonly float MinAspect = A43.X / A43.Y;

    /// <summary>The screen's width over its height.</summary>
    public static float AspectRatio => (float)W / H;

    /// <summary>The proportion clamped to the supported range.</summary>
    public static float ClampAspectRatio => Math.Clamp(AspectRatio, MinAspect, MaxAspect);

    /// <summary>0 at 4:3 or narrower, 1 at 1.775 or wider, linear between.</summary>
    public static float ClampedAspectRatio => Math.Clamp((AspectRatio - MinAspect) / (MaxAspect - MinAspect), 0f, 1f);

    /// <summary>Whether the proportion is outside the supported range (the bounds are inside).</summary>
    public static bool OutOfRange => AspectRatio < MinAspect || AspectRatio > MaxAspect;

    /// <summary>The game area's width in pixels.</summary>
    public static float ClampedScreenWidth => AspectRatio > MaxAspect ? MaxAspect * H : W;

    /// <summary>The game area's height in pixels.</summary>
    public static float ClampedScreenHeight => AspectRatio < MinAspect ? W / MinAspect : H;

    /// <summary>Same as <see cref="ClampedScreenWidth"/>.</summary>
    public static float ScreenWidthFloat => ClampedScreenWidth;

    /// <summary>Same as <see cref="ClampedScreenHeight"/>.</summary>
    public static float ScreenHeightFloat => ClampedScreenHeight;

    /// <summary>The game area's width in whole pixels, truncated.</summary>
    public static int ScreenWidth => (int)ClampedScreenWidth;

    /// <summary>The game area's height in whole pixels, truncated.</summary>
    public static int ScreenHeight => (int)ClampedScreenHeight;

    /// <summary>The width of each belt left and right of the game area.</summary>
    public static float BlackBeltWidth => (W - ScreenWidth) * 0.5f;

    /// <summary>Whether the screen is wider than the game area.</summary>
    public static bool HasBlackBelt => BlackBeltWidth > 0;

    /// <summary>The canvas resolution to lay out in.</summary>
    public static Vector2 ClampedScreenResolution
    {
        get
        {
            var aspect = AspectRatio;
            return aspect > MaxAspect ? A169 : aspect < MinAspect ? A43 : new Vector2(1136, 1136 / aspect);
        }
    }

    /// <summary>The canvas resolution scaled up by the safe area's share of the screen.</summary>
    public static Vector2 SafeAreaCanvasResolution
    {
        get
        {
            var aspect = AspectRatio;
            var safe = GetSafeArea();
            if (aspect > MaxAspect)
            {
                var s = safe.Height / H;
                return new Vector2(aspect * 640 / s, 640 / s);
            }

            var t = safe.Width / W;
            return new Vector2(1136 / t, 1136 / aspect / t);
        }
    }

    /// <summary>The game area's width scaled up by the safe area's share.</summary>
    public static float SafeAreaScreenWidth => ClampedScreenWidth / (GetSafeArea().Width / W);

    /// <summary>The game area's height scaled up by the safe area's share.</summary>
    public static float SafeAreaScreenHeight => ClampedScreenHeight / (GetSafeArea().Height / H);

    /// <summary>The normalised camera viewport that leaves the belts outside.</summary>
    public static Rect Rect
    {
        get
        {
            var aspect = AspectRatio;
            if (aspect > MaxAspect)
            {
                var b = (W - (MaxAspect * H)) / W;
                return new Rect(b / 2, 0, 1 - b, 1);
            }

            if (aspect < MinAspect)
            {
                var a = (H - (W / MinAspect)) / H;
                return new Rect(0, a / 2, 1, 1 - a);
            }

            return new Rect(0, 0, 1, 1);
        }
    }

    /// <summary>Always false: the device safe area is the whole screen.</summary>
    public static bool HasSafeArea => false;

    private static int W => Engine.Screen.Width;

    private static int H => Engine.Screen.Height;

    /// <summary>The whole screen in pixels.</summary>
    public static Rect GetSafeArea() => new(0, 0, W, H);
}

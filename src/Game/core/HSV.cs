using Engine;

namespace Tolvane;

/// <summary>Colour functions of the stage lights: RGB and HSV conversion, hue comparison and a fade through white.</summary>
/// <remarks>An HSV colour uses the colour record with hue, saturation and value in place of red, green and blue.</remarks>
public static class HSV
{
    /// <summary>The HSV form of an RGB colour; hue runs 0 to 1 for one turn, alpha is kept.</summary>
    public static Color RGB2HSV(Color c)
    {
        var min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        var max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        var h = 0f;
        if (min != max)
        {
            var range = max - min;
            if (c.B == min)
            {
                h = ((c.G - c.R) * 60f / range) + 60f;
            }
            else if (c.R == min)
            {
                h = ((c.B - c.G) * 60f / range) + 180f;
            }
            else
            {
                h = ((c.R - c.B) * 60f / range) + 300f;
            }
        }

        var saturation = max > 0f ? (max - min) / max : 0f;
        return new Color(h / 360f, saturation, max, c.A);
    }

    /// <summary>The RGB form of an HSV colour; alpha is kept.</summary>
    public static Color HSV2RGB(Color c)
    {
        // The offsets are these decimals, not thirds: red at hue 0 keeps a trace of blue.
        var ta = Frac(c.R + 1f);
        var tb = Frac(c.R + 0.6666f);
        var tc = Frac(c.R + 0.3333f);
        return new Color(Channel(ta, c.G, c.B), Channel(tb, c.G, c.B), Channel(tc, c.G, c.B), c.A);
    }

    /// <summary>Moves <paramref name="x"/> into [0, 1] by whole steps; 1 stays 1 and 2 becomes 1.</summary>
    public static float Frac(float x)
    {
        while (x > 1f)
        {
            x -= 1f;
        }

        while (x < 0f)
        {
            x += 1f;
        }

        return x;
    }

    /// <summary>Whether the hues of two HSV colours are the same within 0.01 degrees of the signed angle between them.</summary>
    public static bool CompareHueOfHSVColor(Color a, Color b) => MathF.Abs(DeltaAngle(a.R, b.R)) < 0.01f;

    /// <summary><see cref="CompareHueOfHSVColor"/> on the HSV forms of two RGB colours.</summary>
    public static bool CompareHueOfRGBColor(Color a, Color b) => CompareHueOfHSVColor(RGB2HSV(a), RGB2HSV(b));

    /// <summary>Whether an HSV colour shows at all: alpha above 0.05 and value above 0.01.</summary>
    public static bool IsVisibleColor(Color c) => c.A > 0.05f && c.B > 0.01f;

    /// <summary>Between two HSV colours through a white of <paramref name="whiteBrightness"/> at the half-way point.</summary>
    public static Color InterpolateHSVThroughWhite(Color begin, Color end, float t, float whiteBrightness)
    {
        var distance = 1f - MathF.Abs(1f - (2f * t));
        var w = distance * distance;
        var src = t < 0.5f ? begin : end;
        return new Color(
            src.R,
            (1f - w) * src.G,
            Lerp(src.B, whiteBrightness, w),
            Lerp(src.A, (begin.A + end.A) * 0.5f, w));
    }

    private static float Channel(float t, float saturation, float value) =>
        value * Lerp(1f, Math.Clamp(MathF.Abs((6f * t) - 3f) - 1f, 0f, 1f), saturation);

    private static float Lerp(float a, float b, float s) => a + ((b - a) * Math.Clamp(s, 0f, 1f));

    // The signed difference in degrees from one hue to the other, in (-180, 180].
    private static float DeltaAngle(float fromHue, float toHue)
    {
        var delta = (toHue - fromHue) % 360f;
        if (delta < 0f)
        {
            delta += 360f;
        }

        return delta > 180f ? delta - 360f : delta;
    }
}

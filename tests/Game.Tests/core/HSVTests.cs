/*
 * Checks the conversions between RGB and HSV and the helpers for hue comparison, visibility and
 * fading. An HSV colour travels in the same Color type, with hue in R, saturation in G, value in B
 * and alpha unchanged, so the caller has to know which form a Color holds. Hue runs from 0 to 1,
 * not in degrees.
 */
using Engine;
using Tolvane;

namespace Game.Tests.Core;

public sealed class HSVTests
{
    /// <summary>
    /// Each row holds red, green, blue, then the expected hue and saturation. Grey and black have
    /// no hue, and both must give 0 for hue and saturation.
    /// </summary>
    public static readonly TheoryData<float, float, float, float, float> HueCases = new()
    {
        { 1f, 0f, 0f, 0f, 1f },
        { 0f, 1f, 0f, 1f / 3f, 1f },
        { 0f, 0f, 1f, 2f / 3f, 1f },
        { 1f, 0f, 1f, 5f / 6f, 1f },
        { 0.5f, 0.5f, 0.5f, 0f, 0f },
        { 0f, 0f, 0f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(HueCases))]
    public void RgbToHsvGivesTheHueAndSaturation(float r, float g, float b, float hue, float saturation)
    {
        var hsv = HSV.RGB2HSV(new Color(r, g, b, 0.25f));

        Assert.Equal(hue, hsv.R, 5);
        Assert.Equal(saturation, hsv.G, 5);
        Assert.Equal(MathF.Max(r, MathF.Max(g, b)), hsv.B);
        Assert.Equal(0.25f, hsv.A);
    }

    [Fact]
    public void HsvToRgbUsesTheDecimalOffsets()
    {
        var red = HSV.HSV2RGB(new Color(0f, 1f, 1f, 0.5f));
        var yellow = HSV.HSV2RGB(new Color(1f / 6f, 1f, 1f));

        Assert.Equal(1f, red.R, 5);
        Assert.Equal(0f, red.G, 5);
        // The small error is expected. An offset of 0.3333 instead of a third gives abs(0.3333 * 6
        // - 3) - 1 = 0.0002, while an exact third would give 0 and fail at four places.
        Assert.Equal(0.0002f, red.B, 4);
        Assert.Equal(0.5f, red.A);
        Assert.Equal(0.9996f, yellow.G, 4);
    }

    /// <summary>
    /// A positive whole number gives 1 and not 0, unlike x - floor(x); only 0 itself stays 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(-0.25f, 0.75f)]
    [InlineData(0f, 0f)]
    public void FracMovesByWholeSteps(float x, float expected) => Assert.Equal(expected, HSV.Frac(x), 5);

    /// <summary>
    /// The comparison does not wrap: 0.995 and 0.005 are close on the colour circle but differ by
    /// 0.99 as numbers. Saturation and value differ in each pair to show that they do not count.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.305f, true)]
    [InlineData(0.995f, 0.005f, false)]
    [InlineData(0.3f, 0.32f, false)]
    public void HuesCompareWithinAHundredth(float a, float b, bool same) =>
        Assert.Equal(same, HSV.CompareHueOfHSVColor(new Color(a, 1f, 1f), new Color(b, 0.2f, 0.3f)));

    [Fact]
    public void RgbHuesCompareThroughTheirHsvForms()
    {
        Assert.True(HSV.CompareHueOfRGBColor(new Color(1f, 0f, 0f), new Color(0.5f, 0f, 0f)));
        Assert.False(HSV.CompareHueOfRGBColor(new Color(1f, 0f, 0f), new Color(0f, 1f, 0f)));
    }

    [Theory]
    [InlineData(0.05f, 1f, false)]
    [InlineData(0.051f, 1f, true)]
    [InlineData(1f, 0.01f, false)]
    [InlineData(1f, 0.02f, true)]
    public void VisibilityNeedsAlphaAndValue(float alpha, float value, bool visible) =>
        Assert.Equal(visible, HSV.IsVisibleColor(new Color(0f, 0f, value, alpha)));

    [Fact]
    public void TheFadePassesThroughWhiteAtTheMiddle()
    {
        var begin = new Color(0.1f, 0.8f, 0.6f, 0.2f);
        var end = new Color(0.7f, 0.9f, 0.4f, 1f);

        var middle = HSV.InterpolateHSVThroughWhite(begin, end, 0.5f, 0.9f);

        // At the middle the saturation is 0, the value is the last argument, the hue is already
        // that of the end colour, and alpha is the mean, (0.2 + 1) / 2 = 0.6.
        Assert.Equal(new Color(0.7f, 0f, 0.9f, 0.6f), middle);
        Assert.Equal(begin, HSV.InterpolateHSVThroughWhite(begin, end, 0f, 0.9f));
        Assert.Equal(end, HSV.InterpolateHSVThroughWhite(begin, end, 1f, 0.9f));
    }
}

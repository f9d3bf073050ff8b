/*
 * Checks how colours come from enum members, hex text and packed numbers. The member tests go
 * through GetColor and GetAdditiveColor, and the parser tests call ToColor, ColorFromRGBA and RGBA
 * directly. The parsers treat bad input differently: ToColor answers a wrong length with opaque
 * white, while RGBA throws.
 */
using Engine;
using Tolvane.DM;
using Tolvane.Extends;
using static Tolvane.Extends.UIColor;

namespace Game.Tests.View.Widgets.Colors;

/// <summary>Named colours from their hex table, white for what is no member, and the hex parsers' errors.</summary>
public sealed class UIColorTypeExtTests
{
    public static TheoryData<int, float, float, float, float> Colors => new()
    {
        { (int)ColorType.BaseBlue, 0x00, 0x66, 0x99, 0xFF },
        { (int)ColorType.Clear, 0xFF, 0xFF, 0xFF, 0x00 },
        { (int)ColorType.DisableGray, 0x00, 0x00, 0x00, 0x4D },
        { (int)ColorType.BelrinBase, 0xFF, 0x3C, 0x48, 0xFF },
        { 100010, 0xC5, 0xA0, 0xE5, 0xFF },
        { 10010, 0xFF, 0xFF, 0xFF, 0xFF },
        { 3, 0xFF, 0xFF, 0xFF, 0xFF },
    };

    [Theory]
    [MemberData(nameof(Colors))]
    public void EachNumberGetsItsTableColourOrOpaqueWhite(int number, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, a / 255f), ((ColorType)number).GetColor());

    [Fact]
    public void EveryMemberHasAnEightDigitColourAndActIsOpaque()
    {
        // Clear and DisableGray are left out because their alphas are 0x00 and 0x4D, as the table
        // above expects.
        foreach (var member in Enum.GetValues<ColorType>().Where(m => m != ColorType.Clear && m != ColorType.DisableGray))
        {
            Assert.Equal(1f, member.GetColor().A);
        }

        // The white fallback is opaque too and would pass the loop, so this shows that Act has a
        // colour of its own.
        Assert.NotEqual(new Color(1, 1, 1, 1), ColorType.Act.GetColor());
    }

    [Fact]
    public void TheAdditiveColourIsTheColourOverWhiteMadeOpaque()
    {
        var additive = ColorType.DisableGray.GetAdditiveColor();

        // Black with alpha 0x4D / 255 = 77 / 255 = 0.302 over white leaves 1 - 0.302 = 0.698 in
        // each channel.
        Assert.Equal(0.698f, additive.R, 3);
        Assert.Equal((additive.R, additive.R, 1f), (additive.G, additive.B, additive.A));
    }

    [Theory]
    [InlineData("FFFFFF")]
    [InlineData("FF3333FF00")]
    [InlineData("")]
    public void AStringOfAnotherLengthIsOpaqueWhite(string text) => Assert.Equal(new Color(1, 1, 1, 1), UIColorTypeExt.ToColor(text));

    [Fact]
    public void NonHexPiecesRaiseTheFormatError()
    {
        // This text has the expected eight characters, so it passes the length rule and fails only
        // when its first pair is parsed.
        Assert.Throws<FormatException>(() => UIColorTypeExt.ToColor("GG3333FF"));
        Assert.Throws<FormatException>(() => UIColorTypeExt.ColorFromRGBA("ff", "zz", "00", "ff"));
        Assert.Throws<FormatException>(() => new RGBA("#ff0000ff"));
        Assert.Throws<FormatException>(() => new RGBA("0xff0000ff"));
    }

    [Fact]
    public void RgbaTakesRedFromTheTopByteAndAlphaFromTheBottom()
    {
        var fromNumber = new RGBA(0xFF000080);
        var fromText = new RGBA("ff000080");

        // The bottom byte 0x80 is 128, and 128 × 0.003921569 is about 0.502. The comparison is
        // exact, so the expected value is written as that product.
        Assert.Equal((1f, 0f, 0f, 128 * 0.003921569f), (fromNumber.R, fromNumber.G, fromNumber.B, fromNumber.A));
        Assert.Equal(fromNumber, fromText);
    }
}

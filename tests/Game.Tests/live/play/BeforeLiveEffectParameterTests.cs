/*
 * Checks the intro parameter's text form by encoding and decoding one parameter, and by decoding
 * hand-written texts that are broken or empty. No scene or live is needed.
 */
using Engine;
using Tolvane.View.LivePerformance;

namespace Game.Tests.Live.Play;

/// <summary>The intro parameter's authored text: what it keeps and what it refuses.</summary>
public sealed class BeforeLiveEffectParameterTests
{
    [Fact]
    public void TheTextKeepsTheColourThePatternAndTheColoursInOrder()
    {
        var parameter = new BeforeLiveEffectParameter
        {
            BGColor = new Color(0.1f, 0.2f, 0.3f, 0.4f),
            Pattern = PARLightColorPattern.Two,
            ParLightColorTable = [new Color(1f, 0f, 0f, 1f), new Color(0f, 0f, 1f, 0.5f)],
        };

        var decoded = BeforeLiveEffectParameter.Decode(parameter.Encode());

        Assert.Equal((parameter.BGColor, parameter.Pattern), (decoded.BGColor, decoded.Pattern));
        // Compares element by element, so a changed order fails as well as a changed colour.
        Assert.Equal(parameter.ParLightColorTable, decoded.ParLightColorTable);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"BGColor\":[1,0,0]}")]
    [InlineData("{\"Pattern\":\"Two\"}")]
    [InlineData("{\"ParLightColorTable\":null}")]
    [InlineData("{\"ParLightColorTable\":[[1,0,0,1],7]}")]
    [InlineData("null")]
    public void ATextThatIsNoParameterIsRefusedWithAClearError(string text)
    {
        // The cases cover text that is not JSON, a root that is no object, a three-number colour,
        // a pattern given by name, and a colour table that is null or holds a non-colour.
        var error = Assert.Throws<InvalidDataException>(() => BeforeLiveEffectParameter.Decode(text));

        Assert.StartsWith("The intro parameter", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AnEmptyObjectIsAParameterWithoutColours()
    {
        var parameter = BeforeLiveEffectParameter.Decode("{}");

        // Missing fields are allowed where wrong ones are not: the table comes out empty, not
        // null.
        Assert.Empty(parameter.ParLightColorTable);
        Assert.Equal(default, parameter.BGColor);
    }
}

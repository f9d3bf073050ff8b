/*
 * Checks which sprite each place of a number board shows. The constructor makes four digit images,
 * hands the board its container and sprites and then calls Setup; tests choose padding and sprite
 * set, set a value and read the places back as sprite names through Shown.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.UiKit;
using Tolvane.View.Common;

namespace Game.Tests.View.Widgets.Gauges;

/// <summary>A four-digit board whose sprites are named after what they show ("7", "sub 7", "pad", "sub pad").</summary>
public sealed class NumberBoardTests : UiKitTest
{
    private readonly NumberBoard _board;

    public NumberBoardTests()
    {
        var root = new SceneObject("Board", Canvas);
        var container = new SceneObject("Digits", root);
        for (var i = 0; i < 4; i++)
        {
            new SceneObject("Digit" + i, container).AddComponent<Image>();
        }

        _board = root.AddComponent<NumberBoard>();
        _board.Container = container;
        _board.NumberSprites = [.. Enumerable.Range(0, 10).Select(d => Named(d.ToString(System.Globalization.CultureInfo.InvariantCulture)))];
        _board.SubNumberSprites = [.. Enumerable.Range(0, 10).Select(d => Named("sub " + d))];
        _board.PaddingZeroSprite = Named("pad");
        _board.SubPaddingZeroSprite = Named("sub pad");
        // Called last, once the digit images and sprites it works with are in place.
        _board.Setup();
    }

    [Theory]
    [InlineData(105, false, false, "- 1 0 5")]
    [InlineData(105, true, false, "pad 1 0 5")]
    [InlineData(0, false, false, "- - - pad")]
    [InlineData(0, true, false, "pad pad pad pad")]
    [InlineData(-7, false, false, "- - - pad")]
    [InlineData(123456, false, false, "3 4 5 6")]
    [InlineData(42, true, true, "sub pad|sub pad|sub 4|sub 2")]
    public void DigitsShowMostSignificantFirstWithPaddingOnlyWhenAsked(int value, bool zeroPadding, bool sub, string expected)
    {
        _board.ZeroPadding = zeroPadding;
        _board.EnableSubSpriteNumber = sub;

        // 123456 keeps its last four digits, and -7 shows the same as 0. Zero puts the padding
        // sprite in the last place even without padding, so the board is not left blank.
        _board.SetDisplayedValue(value);

        // The names of the second set contain spaces, so those rows are joined with a bar instead.
        var separator = expected.Contains('|', StringComparison.Ordinal) ? "|" : " ";
        Assert.Equal(expected, string.Join(separator, Shown()));
        Assert.Equal(4, _board.DigitCount);
    }

    [Fact]
    public void ASwitchedSpriteSetTakesEffectAtTheNextValue()
    {
        _board.SetDisplayedValue(12);
        _board.EnableSubSpriteNumber = true;
        // Switching the set does not redraw; 12 keeps its old sprites until the next value is set.
        Assert.Equal("- - 1 2", string.Join(" ", Shown()));

        _board.SetDisplayedValue(3);
        Assert.Equal("- - - sub 3", string.Join(" ", Shown()));
    }

    private static Sprite Named(string name) => Sprite.Create(new Texture2D(1, 1) { Name = name });

    /// <summary>
    /// Reads the children in order, the first being the most significant digit; a switched-off
    /// image becomes "-".
    /// </summary>
    private IEnumerable<string> Shown() => _board.Container!.Children
        .Select(child => child.GetComponent<Image>()!)
        .Select(image => image.Enabled ? image.Sprite!.Texture.Name : "-");
}

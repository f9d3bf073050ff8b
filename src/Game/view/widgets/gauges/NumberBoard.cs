using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tolvane.View.Common;

/// <summary>A number drawn with one sprite per digit, on the images of a container's children (most significant first).</summary>
/// <remarks>A number with more digits than images shows only its lowest digits.</remarks>
public sealed class NumberBoard : ViewBase
{
    private Image?[] _numberImageArray = [];
    private int _displayedValue;

    /// <summary>The digit sprites 0 to 9.</summary>
    public Sprite?[] NumberSprites { get; set; } = new Sprite?[10];

    /// <summary>The digit sprites 0 to 9 of the second set.</summary>
    public Sprite?[] SubNumberSprites { get; set; } = new Sprite?[10];

    /// <summary>Whether positions beyond the number's digits show the padding zero instead of nothing.</summary>
    public bool ZeroPadding { get; set; }

    public Sprite? PaddingZeroSprite { get; set; }

    public Sprite? SubPaddingZeroSprite { get; set; }

    /// <summary>The object whose children hold the digit images.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>Whether the second set of sprites draws; takes effect at the next value.</summary>
    public bool EnableSubSpriteNumber { get; set; }

    public int DisplayedValue => _displayedValue;

    public int DigitCount => _numberImageArray.Length;

    /// <summary>Takes the digit images from the container's children, the last child being the units.</summary>
    public void Setup()
    {
        var container = Container ?? throw new InvalidOperationException($"{nameof(NumberBoard)} {SceneObject.Name}: {nameof(Container)} is not set.");
        var children = container.Children;
        var count = children.Count;
        _numberImageArray = new Image?[count];
        for (var i = 0; i < count; i++)
        {
            _numberImageArray[i] = children[count - 1 - i].GetComponent<Image>();
        }
    }

    public void SetDisplayedValue(int value)
    {
        _displayedValue = value;
        Redraw();
    }

    private void Redraw()
    {
        var digits = EnableSubSpriteNumber ? SubNumberSprites : NumberSprites;
        var paddingZero = EnableSubSpriteNumber ? SubPaddingZeroSprite : PaddingZeroSprite;
        var n = Math.Max(0, _displayedValue);
        for (var i = 0; i < _numberImageArray.Length; i++)
        {
            if (_numberImageArray[i] is not { } image)
            {
                n /= 10;
                continue;
            }

            image.Enabled = true;
            if (n == 0)
            {
                image.Sprite = paddingZero;
                image.Enabled = i == 0 || ZeroPadding;
            }
            else
            {
                image.Sprite = digits[n % 10];
            }

            n /= 10;
        }
    }
}

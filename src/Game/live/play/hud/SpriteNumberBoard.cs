using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>A number drawn as a row of digit sprites, least significant digit in the last child of its container.</summary>
/// <remarks>Main thread only. No text layout: a new value swaps at most one sprite per digit renderer and re-lays the row.</remarks>
public class SpriteNumberBoard : Component
{
    private const int Base = 10;

    private SpriteRenderer?[] _numberImageArray = [];
    private int _displayedValue;
    private int _digitCount;

    /// <summary>The digits 0 to 9 of the main set.</summary>
    public Sprite?[] NumberSprites { get; set; } = new Sprite?[Base];

    /// <summary>The digits 0 to 9 of the second set (low HP, for instance).</summary>
    public Sprite?[] SubNumberSprites { get; set; } = new Sprite?[Base];

    /// <summary>Whether leading zeros show.</summary>
    public bool ZeroPadding { get; set; }

    /// <summary>The zero of a leading or lone zero, main set.</summary>
    public Sprite? PaddingZeroSprite { get; set; }

    /// <summary>The zero of a leading or lone zero, second set.</summary>
    public Sprite? SubPaddingZeroSprite { get; set; }

    /// <summary>The parent of the digit renderers, most significant first, carrying the row's layout.</summary>
    public SceneObject? Container { get; set; }

    /// <summary>Whether the second set draws; it takes effect at the next redraw.</summary>
    public bool EnableSubSpriteNumber { get; set; }

    /// <summary>The value shown.</summary>
    public int DisplayedValue => _displayedValue;

    /// <summary>How many digit renderers the board has.</summary>
    public int DigitCount => _digitCount;

    /// <summary>Collects the digit renderers of the container.</summary>
    public void Setup() => AssignSprite();

    /// <summary>Shows <paramref name="value"/>; a negative one shows as 0 and digits beyond the board's are dropped.</summary>
    public void SetDisplayedValue(int value)
    {
        _displayedValue = value;
        UpdateSprite();
    }

    private void AssignSprite()
    {
        if (Container is null)
        {
            _digitCount = 0;
            _numberImageArray = [];
            return;
        }

        _digitCount = Container.Children.Count;
        _numberImageArray = new SpriteRenderer?[_digitCount];
        for (var i = 0; i < _digitCount; i++)
        {
            _numberImageArray[i] = Container.GetChild(_digitCount - 1 - i).GetComponent<SpriteRenderer>();
        }
    }

    private void UpdateSprite()
    {
        var value = Math.Max(0, _displayedValue);
        var digits = EnableSubSpriteNumber ? SubNumberSprites : NumberSprites;
        var paddingZero = EnableSubSpriteNumber ? SubPaddingZeroSprite : PaddingZeroSprite;
        for (var i = 0; i < _digitCount; i++)
        {
            if (_numberImageArray[i] is not { } digit)
            {
                value /= Base;
                continue;
            }

            // Switched once to its final state: a digit hidden and shown again in one redraw would leave and rejoin the draw.
            digit.Sprite = value == 0 ? paddingZero : digits[value % Base];
            digit.SceneObject.SetActive(value != 0 || ZeroPadding || i == 0);

            value /= Base;
        }

        Container?.GetComponent<SpriteHorizontalLayout>()?.Refresh();
    }
}

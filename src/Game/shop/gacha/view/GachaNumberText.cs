using System.Globalization;

namespace Tolvane.View.Gacha;

/// <summary>The decimal text of the number a label showed last, formatted again only when the number changes.</summary>
/// <remarks>A turn between kinds sets the gacha screen's prices and balances again, mostly to the numbers they show.</remarks>
internal sealed class GachaNumberText
{
    private int _value;
    private string? _text;

    /// <summary>The invariant decimal text of <paramref name="value"/>.</summary>
    public string Of(int value)
    {
        if (_text is null || value != _value)
        {
            (_value, _text) = (value, value.ToString(CultureInfo.InvariantCulture));
        }

        return _text;
    }
}

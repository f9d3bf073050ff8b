using System.Globalization;
using Engine.UI;

namespace Tolvane.Extends;

/// <summary>A number with the text last made of it, so that a recycled cell showing the same number again builds no string.</summary>
internal struct ShownNumber
{
    private string? _text;
    private int _value;

    /// <summary>The invariant text of <paramref name="value"/>, made again only when the number changes.</summary>
    public string Of(int value)
    {
        if (_text is null || value != _value)
        {
            _text = value.ToString(CultureInfo.InvariantCulture);
            _value = value;
        }

        return _text;
    }

    /// <summary>Writes the number's text to the label, when there is one.</summary>
    public void Write(Label? label, int value) => label?.Text = Of(value);
}

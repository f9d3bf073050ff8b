using System.Globalization;
using Tolvane.DM;

namespace Tolvane.View.Common.Card;

/// <summary>
/// A dictionary text with one number, as a thumbnail shows it on every bind: the text is looked up once and formatted
/// again only when the number changes, since a scrolled list binds its thumbnails every frame.
/// </summary>
/// <remarks>
/// Main thread only. A text the dictionary lacks is looked up again on the next use; a text found is kept for the
/// thumbnail's life.
/// </remarks>
internal sealed class CardNumberText(string tag, string key)
{
    private string? _format;
    private string? _text;
    private int _value;

    /// <summary>The text formatted with <paramref name="value"/>; none while the dictionary lacks the text.</summary>
    public string? Format(int value)
    {
        _format ??= LocaleDM.GetText(tag, key);
        if (_format is null)
        {
            return null;
        }

        if (_text is null || value != _value)
        {
            _text = string.Format(CultureInfo.CurrentCulture, _format, value);
            _value = value;
        }

        return _text;
    }
}

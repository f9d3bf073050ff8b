using System.Collections.ObjectModel;
using static Tolvane.Extends.TextStyle;

namespace Tolvane.Extends;

/// <summary>A text style's override for one language: its font size by member name and its line spacing flag.</summary>
[Serializable]
public sealed class LocalizedTextStyle
{
    /// <summary>The languages an override can name.</summary>
    public static readonly ReadOnlyCollection<string> LangType = new(["JP", "EN", "ZH"]);

    private string _language = string.Empty;
    private string _fontSize = string.Empty;
    private bool _freeLineSpace;

    public LocalizedTextStyle()
    {
    }

    public LocalizedTextStyle(string language, string fontSize, bool freeLineSpace)
    {
        _language = language ?? string.Empty;
        _fontSize = fontSize ?? string.Empty;
        _freeLineSpace = freeLineSpace;
    }

    public string Language => _language;

    public bool FreeLineSpace => _freeLineSpace;

    /// <exception cref="ArgumentException">The stored name is no member.</exception>
    public FontSizeType FontSize => ParseFontSizeType(_fontSize);

    /// <summary>The member of that name, compared without regard to case; <see cref="FontSizeType.SIZE14"/> for none.</summary>
    /// <exception cref="ArgumentException">The name is no member.</exception>
    public static FontSizeType ParseFontSizeType(string? fontSize) =>
        string.IsNullOrEmpty(fontSize) ? FontSizeType.SIZE14 : Enum.Parse<FontSizeType>(fontSize, ignoreCase: true);
}

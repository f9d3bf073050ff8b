namespace Sulvex.TextView;

/// <summary>A base text with the ruby (reading) text set above it.</summary>
public class TextCharactersRubyGroup(string baseText, string rubyText) : TextCharacters(baseText)
{
    public string RawRubyCharacters { get; } = rubyText ?? string.Empty;
}

namespace Sulvex.TextView.ParserV2;

/// <summary>An end tag; <see cref="AllowEmpty"/> is set for the end implied by a self-closing tag.</summary>
public sealed class EndTagToken(string value, bool allowEmpty) : Token(value)
{
    public bool AllowEmpty { get; } = allowEmpty;

    public override TokenType Type => TokenType.EndTag;
}

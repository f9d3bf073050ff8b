/*
 * Holds a run of text that TextParser.Parse appends to the innermost open element, or to the root.
 */
using Sulvex.TextView.Markup;

namespace Sulvex.TextView.ParserV2;

/// <summary>Plain text, character references already resolved.</summary>
public sealed class TextToken(string value) : Token(value)
{
    public override TokenType Type => TokenType.Text;

    public override MarkupNode CreateMarkupNode() => new TextNode(String);
}

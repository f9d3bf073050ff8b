/*
 * Carries a tag name to TextParser.Parse, which calls CreateMarkupNode to open the element.
 * TextTokenizer.CountUpRelativeNodes raises both counts once the whole text is read, and a count
 * of zero leaves that container unsized.
 */
using Sulvex.TextView.Markup;

namespace Sulvex.TextView.ParserV2;

/// <summary>The name of a begin tag, with counts that size the element's containers.</summary>
public sealed class BeginTagToken(string value) : Token(value)
{
    public int ChildrenCount { get; set; }

    public int AttributeCount { get; set; }

    public override TokenType Type => TokenType.Tag;

    public override MarkupNode CreateMarkupNode()
    {
        var element = new Element(String);
        if (ChildrenCount > 0)
        {
            element.SetChildrenCapacity(ChildrenCount);
        }

        if (AttributeCount > 0)
        {
            element.SetAttributesCapacity(AttributeCount);
        }

        return element;
    }
}

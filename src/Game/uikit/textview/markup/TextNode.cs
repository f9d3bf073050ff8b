namespace Sulvex.TextView.Markup;

/// <summary>Plain text of the markup.</summary>
public class TextNode(string textContent) : MarkupNode, ITextContentNode
{
    public virtual string TextContent { get; set; } = textContent;
}

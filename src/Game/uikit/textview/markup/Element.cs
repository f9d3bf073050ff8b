using System.Text;

namespace Sulvex.TextView.Markup;

/// <summary>An element of the markup: a tag name, attributes and children.</summary>
public class Element(string tagName) : MarkupNode, ITextContentNode
{
    /// <summary>The name as written in the text.</summary>
    public string TagName { get; } = tagName;

    /// <summary>All text below the element, tags removed.</summary>
    public virtual string TextContent
    {
        get
        {
            if (ChildrenCount == 0)
            {
                return string.Empty;
            }

            var builder = new StringBuilder();
            foreach (var child in Children)
            {
                if (child is ITextContentNode content)
                {
                    builder.Append(content.TextContent);
                }
            }

            return builder.ToString();
        }
    }
}

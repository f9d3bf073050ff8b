namespace Sulvex.TextView.Markup;

/// <summary>A node that has text below it.</summary>
public interface ITextContentNode
{
    string TextContent { get; }
}

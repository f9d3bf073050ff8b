using Sulvex.TextView.Markup;

namespace Sulvex.TextView.ParserV2;

/// <summary>One token of the markup: a slice of the text with its meaning.</summary>
public abstract class Token
{
    protected Token(string value) => String = value;

    public string String { get; }

    public abstract TokenType Type { get; }

    /// <summary>The tree node the token stands for, or none for tokens that only shape the tree.</summary>
    public virtual MarkupNode? CreateMarkupNode() => null;
}

namespace Sulvex.TextView.ParserV2;

/// <summary>The kind of a markup token.</summary>
public enum TokenType
{
    Text = 0,
    Tag = 1,
    EndTag = 2,
    Attribute = 3,
    AttributeValue = 4,
}

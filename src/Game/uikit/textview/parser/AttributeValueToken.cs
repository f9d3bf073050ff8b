namespace Sulvex.TextView.ParserV2;

/// <summary>The value of an attribute, escaped quotes already resolved.</summary>
public sealed class AttributeValueToken(string value) : Token(value)
{
    public override TokenType Type => TokenType.AttributeValue;
}

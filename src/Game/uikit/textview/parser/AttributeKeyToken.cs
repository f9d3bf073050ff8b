namespace Sulvex.TextView.ParserV2;

/// <summary>The name of an attribute; its value token follows.</summary>
public sealed class AttributeKeyToken(string value) : Token(value)
{
    public override TokenType Type => TokenType.Attribute;
}

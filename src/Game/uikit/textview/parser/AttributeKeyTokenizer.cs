/*
 * Turns an attribute name into a key token and then looks for the equals sign, passing over white
 * space. The sign hands over to the value tokenizer, while any other character is an error.
 */
namespace Sulvex.TextView.ParserV2;

/// <summary>Reads an attribute name up to '='.</summary>
public sealed class AttributeKeyTokenizer : TrimTokenizer
{
    public override TokenizeMode OwnMode => TokenizeMode.Attribute;

    public override void CreateToken(string value) => Tokens.Add(new AttributeKeyToken(value));

    public override void SeekNextTokenizePoint()
    {
        var c = Info.Character;
        if (char.IsWhiteSpace(c))
        {
            return;
        }

        if (c == CharEqual)
        {
            Mode = TokenizeMode.AttributeValue;
            return;
        }

        Info.SetError("属性名の後に = が入力されなかったため、属性の値を設定できませんでした。");
    }
}

/*
 * Records the tag name through TrimTokenizer, then decides from what follows it whether an
 * attribute, a value, a self-closing end or plain text comes next, and switches Mode to match.
 */
namespace Sulvex.TextView.ParserV2;

/// <summary>Reads a begin tag's name and what follows it.</summary>
public sealed class BeginTagTokenizer : TrimTokenizer
{
    public override TokenizeMode OwnMode => TokenizeMode.Tag;

    public override void CreateToken(string value) => Tokens.Add(new BeginTagToken(value));

    public override void SeekNextTokenizePoint()
    {
        var c = Info.Character;
        if (char.IsWhiteSpace(c))
        {
            if (!Info.IsFinalCharacter && IsLetterOrDigitOrTrail(Info.NextCharacter))
            {
                Mode = TokenizeMode.Attribute;
            }
        }
        else if (c == CharSlash)
        {
            if (Info.IsFinalCharacter)
            {
                // Mode stays Tag, so Tokenize reports the unclosed tag once the cursor passes the
                // end.
                return;
            }

            if (Info.NextCharacter != CharCloseTag)
            {
                Info.SetError("/ の後に > が入力されなかったため、タグを正しく閉じられませんでした。");
                return;
            }

            // The last token is still this tag's own, so "<br/>" closes br, and AllowEmpty lets it
            // have no children.
            Tokens.Add(new EndTagToken(Tokens[^1].String, true));
            Info.Index++;
            Mode = TokenizeMode.Text;
        }
        else if (c == CharEqual)
        {
            Tokens.Add(new AttributeKeyToken("Value"));
            Mode = TokenizeMode.AttributeValue;
        }
        else if (c == CharCloseTag)
        {
            Mode = TokenizeMode.Text;
        }
        else
        {
            Info.SetError("属性名には、文字、数字、 - 、 _ 以外の文字は入力できません。");
        }
    }
}

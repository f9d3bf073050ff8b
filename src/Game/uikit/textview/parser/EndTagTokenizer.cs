/*
 * Takes over after PlainTextTokenizer has stepped past "</", records the name through
 * TrimTokenizer, then accepts only white space until '>' returns reading to text mode.
 */
namespace Sulvex.TextView.ParserV2;

/// <summary>Reads an end tag's name up to '&gt;'.</summary>
public sealed class EndTagTokenizer : TrimTokenizer
{
    public override TokenizeMode OwnMode => TokenizeMode.EndTag;

    /// <summary>
    /// False makes TextParser reject the element when it has no children.
    /// </summary>
    public override void CreateToken(string value) => Tokens.Add(new EndTagToken(value, false));

    public override void SeekNextTokenizePoint()
    {
        var c = Info.Character;
        if (char.IsWhiteSpace(c))
        {
            return;
        }

        if (c == CharCloseTag)
        {
            Mode = TokenizeMode.Text;
            return;
        }

        Info.SetError("> 以外の文字が入力されたため、閉じタグを正しく閉じられませんでした。");
    }
}

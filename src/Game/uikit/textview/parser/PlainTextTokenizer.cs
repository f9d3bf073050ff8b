namespace Sulvex.TextView.ParserV2;

/// <summary>Reads plain text up to a character reference or a tag.</summary>
public sealed class PlainTextTokenizer : TextTokenizer
{
    public override bool Read()
    {
        var c = Info.Character;
        if (c == CharAmpersand)
        {
            CreateToken();
            Mode = TokenizeMode.CharacterReference;
        }
        else if (c == CharOpenTag)
        {
            CreateToken();
            Mode = !Info.IsFinalCharacter && Info.NextCharacter == CharSlash ? TokenizeMode.EndTag : TokenizeMode.Tag;
        }
        else
        {
            FetchLength++;
        }

        Info.Index += Mode == TokenizeMode.EndTag ? 2 : 1;
        return Mode != TokenizeMode.Text;
    }

    /// <summary>Flushes the pending text as one token.</summary>
    public void CreateToken()
    {
        if (FetchLength > 0)
        {
            Tokens.Add(new TextToken(Slice()));
        }
    }
}

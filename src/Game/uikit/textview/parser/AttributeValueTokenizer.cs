/*
 * Reads an attribute value in three steps: find the opening quote, collect characters up to the
 * matching one, then decide from the next character whether another attribute, the tag's end or a
 * self-closing end follows. The steps share the fetch range and the two quote flags, and move on
 * through CurrentState and Mode. Finished values go into the shared token list.
 */
namespace Sulvex.TextView.ParserV2;

/// <summary>Reads a quoted attribute value and what follows it.</summary>
public sealed class AttributeValueTokenizer : ThreeProcessTokenizer
{
    private bool _isSingleQuote;
    /// <summary>
    /// Raised once an escaped quote is met, so that values without one are used as sliced.
    /// </summary>
    private bool _isExistQuoteInValue;

    public override TokenizeMode OwnMode => TokenizeMode.AttributeValue;

    private char Quote => _isSingleQuote ? CharSingleQuote : CharDoubleQuote;

    /// <summary>Resolves backslash-escaped quotes; any other escape gives nothing, a trailing backslash stays.</summary>
    public static string UnescapeQuote(string value)
    {
        // The builder is shared and static, so leftovers of an earlier use must go first.
        Builder.Clear();
        for (var i = 0; i < value.Length; i++)
        {
            var c = value[i];
            if (c != CharBackSlash)
            {
                Builder.Append(c);
            }
            else if (i + 1 >= value.Length)
            {
                Builder.Append(c);
            }
            else
            {
                var next = value[++i];
                if (next is CharDoubleQuote or CharSingleQuote)
                {
                    Builder.Append(next);
                }
            }
        }

        return Builder.ToString();
    }

    public override void Init()
    {
        base.Init();
        // The opening quote sets this flag anew each time, but the escape flag is only ever raised
        // while reading, so it has to be lowered here for the next value.
        _isSingleQuote = false;
        _isExistQuoteInValue = false;
    }

    public override void SeekTokenizePoint()
    {
        var c = Info.Character;
        if (c is CharSingleQuote or CharDoubleQuote)
        {
            CurrentState = State.TokenizeProcess;
            _isSingleQuote = c == CharSingleQuote;
            // The range starts after the quote, which keeps the quote itself out of the value.
            FetchStart = Info.Index + 1;
        }
        else if (char.IsWhiteSpace(c))
        {
            if (Info.IsFinalCharacter)
            {
                Info.SetError("属性の値の先頭には、 ' か \" を入力しなければいけません。");
            }
        }
        else
        {
            Info.SetError("属性の値の先頭は、 ' 、 \" 以外入力できません。");
        }
    }

    public override void ReadAndCreateToken()
    {
        var c = Info.Character;
        // Only the kind of quote that opened the value closes it; the other kind is ordinary text,
        // as in "it's".
        if (c == Quote)
        {
            var value = Slice();
            Tokens.Add(new AttributeValueToken(_isExistQuoteInValue ? UnescapeQuote(value) : value));
            CurrentState = State.PostProcess;
            return;
        }

        // Backslashes count towards the length too, because the slice is taken from the raw text
        // and unescaped afterwards.
        FetchLength++;
        if (c != CharBackSlash || Info.IsFinalCharacter)
        {
            return;
        }

        if (Info.NextCharacter != Quote)
        {
            Info.SetError("属性の値は、クォーテーションのエスケープの目的以外で \\ は使えません。");
            return;
        }

        _isExistQuoteInValue = true;
        // Steps over the escaped quote, which would otherwise close the value. In 'a\'b' the
        // length grows to 1, 2, 3 and 4, the slice is a\'b, and unescaping gives a'b.
        Info.Index++;
        FetchLength++;
    }

    public override void SeekNextTokenizePoint()
    {
        var c = Info.Character;
        if (char.IsWhiteSpace(c))
        {
            return;
        }

        if (IsLetterOrDigitOrTrail(c))
        {
            // This character already belongs to the next attribute's name, so the index goes back
            // for the attribute tokenizer to read it again.
            Info.Index--;
            Mode = TokenizeMode.Attribute;
        }
        else if (c == CharSlash)
        {
            if (Info.IsFinalCharacter)
            {
                Info.SetError("> がないため、タグが正しく閉じられませんでした。");
            }
            else if (Info.NextCharacter != CharCloseTag)
            {
                Info.SetError("/ の後に > が入力されなかったため、タグを正しく閉じられませんでした。");
            }
            else
            {
                // A self-closing tag gets its end token here, and the index then skips the '>' so
                // that it does not turn up as text.
                Tokens.Add(new EndTagToken(NearestBeginTag(), true));
                Info.Index++;
                Mode = TokenizeMode.Text;
            }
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

    private static string NearestBeginTag()
    {
        // The search runs backwards past the attribute tokens of the current tag, so the first
        // begin tag met is the one being closed.
        for (var i = Tokens.Count - 1; i >= 0; i--)
        {
            if (Tokens[i] is BeginTagToken tag)
            {
                return tag.String;
            }
        }

        return string.Empty;
    }
}

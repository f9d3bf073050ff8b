/*
 * Turns source text into the character order and letter shapes that a mirrored layout needs.
 * Convert tokenizes the source, then appends right-to-left tokens in source order and inserts
 * left-to-right ones backwards, so that mirroring restores their reading order. Arabic tokens pass
 * through AppendArabic, which picks each letter's form from its neighbours. The builder is shared
 * by all calls on a thread and cleared at the start of each conversion.
 */
using System.Text;
using ArabicUtils.Tokenizer;

namespace ArabicUtils;

/// <summary>Writes Arabic-mode text so that, laid out left to right and mirrored as a whole, it reads right to left.</summary>
/// <remarks>The working builder and the tokenizer are the calling thread's own.</remarks>
public static class ArabicTextConverter
{
    [ThreadStatic]
    private static StringBuilder? _builder;

    /// <summary>
    /// Created on first use, because an initializer on a thread-static field would run for one
    /// thread only.
    /// </summary>
    private static StringBuilder Builder => _builder ??= new();

    public static string? Convert(string? source)
    {
        if (string.IsNullOrEmpty(source))
        {
            return source;
        }

        ArabicTextTokenizer.Tokenize(source);
        Builder.Clear();
        // Where the current left-to-right stretch begins. It moves to the end only after a
        // right-to-left token; the left-to-right cases skip that step with continue.
        var insertAt = 0;
        foreach (var token in ArabicTextTokenizer.Tokens)
        {
            switch (token.Type)
            {
                case TokenType.LeftBracket or TokenType.RightBracket when !token.IsRightToLeft:
                    Builder.Insert(insertAt, source[token.StartIndex]);
                    continue;
                case TokenType.LeftBracket:
                    // A right-to-left bracket is swapped for its partner, because the opening one
                    // ends up to the right of what it encloses.
                    Builder.Append(BracketTable.GetRightBracket(source[token.StartIndex]));
                    break;
                case TokenType.RightBracket:
                    Builder.Append(BracketTable.GetLeftBracket(source[token.StartIndex]));
                    break;
                case TokenType.Arabic:
                    AppendArabic(source, token);
                    break;
                case var _ when !token.IsRightToLeft:
                    for (var i = token.StartIndex; i < token.StartIndex + token.Length; i++)
                    {
                        // Inserting at one fixed index reverses the characters, and neighbouring
                        // left-to-right tokens with them: "ab" then "12" becomes "21ba", which
                        // mirrors back to "ab12".
                        Builder.Insert(insertAt, source[i]);
                    }

                    continue;
                default:
                    Builder.Append(source, token.StartIndex, token.Length);
                    break;
            }

            insertAt = Builder.Length;
        }

        return Builder.ToString();
    }

    /// <summary>The text with its code units in reverse order, for left-to-right text inside mirrored Arabic.</summary>
    public static string ConvertMirrorLTR(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var units = source.ToCharArray();
        Array.Reverse(units);
        return new string(units);
    }

    private static void AppendArabic(string source, Token token)
    {
        var text = PresentationFormConverter.GetPresentationFormText(source, token);
        for (var i = 0; i < text.Length; i++)
        {
            var current = ArabicTable.GetFormSet(text[i]);
            if (current is null)
            {
                Builder.Append(text[i]);
                continue;
            }

            // Neighbours are read from the text and not from the builder, whose letters may
            // already be joined forms that the table has no key for. The token's ends, and
            // neighbours without a form set, count as null.
            var prev = i > 0 ? ArabicTable.GetFormSet(text[i - 1]) : null;
            var next = i + 1 < text.Length ? ArabicTable.GetFormSet(text[i + 1]) : null;
            Builder.Append((char)PresentationFormConverter.ModifyForm(prev, current, next));
        }
    }
}

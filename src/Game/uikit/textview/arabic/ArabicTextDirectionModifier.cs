/*
 * Sets the direction flag of each token, which ArabicTextConverter reads to choose between
 * appending and inserting. Modify first walks the tokens and turns neutral ones left to right when
 * Latin text stands on both sides. A second pass then completes bracket pairs, and must come later
 * because it relies on the flags of the first. Tokens are changed in place, and the bracket lists
 * are cleared before each use.
 */
using ArabicUtils.Tokenizer;

namespace ArabicUtils;

/// <summary>Marks Latin runs, with the neutral characters and bracket pairs they enclose, as left to right.</summary>
/// <remarks>The bracket lists are the calling thread's own.</remarks>
public static class ArabicTextDirectionModifier
{
    [ThreadStatic]
    private static List<char>? _brackets;
    /// <summary>
    /// Runs parallel to the bracket list: the same position holds the token index of that bracket,
    /// so both must change together.
    /// </summary>
    [ThreadStatic]
    private static List<int>? _bracketIndices;

    private static List<char> Brackets => _brackets ??= [];
    private static List<int> BracketIndices => _bracketIndices ??= [];

    public static void Modify(string text, List<Token> tokens)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(tokens);
        var inLatin = false;
        // Index of the last token of the current Latin run; meaningful only while inLatin is true.
        var target = 0;
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            switch (token.Type)
            {
                case TokenType.Arabic:
                    token.IsRightToLeft = true;
                    inLatin = false;
                    break;
                case TokenType.ArabicNumber:
                    token.IsRightToLeft = false;
                    inLatin = false;
                    break;
                case TokenType.Letter:
                // The condition applies to the number alone. A number continues a Latin run but
                // cannot start one.
                case TokenType.Number when inLatin:
                    token.IsRightToLeft = false;
                    if (inLatin)
                    {
                        // Tokens since the last Latin one were marked right to left, and are
                        // turned now that the run proves to go on. Letter, space, letter turns the
                        // space; letter, space, Arabic leaves it.
                        MakeLeftToRight(tokens, target + 1, i);
                    }

                    inLatin = true;
                    target = i;
                    break;
                case TokenType.Number:
                    token.IsRightToLeft = false;
                    inLatin = false;
                    break;
                default:
                    // Provisional for neutral tokens and brackets; inLatin is left alone so that a
                    // later letter can still enclose them.
                    token.IsRightToLeft = true;
                    break;
            }
        }

        ModifyPairedBracketLTR(text, tokens);
    }

    private static void ModifyPairedBracketLTR(string text, List<Token> tokens)
    {
        Brackets.Clear();
        BracketIndices.Clear();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            switch (token.Type)
            {
                case TokenType.Arabic or TokenType.ArabicNumber:
                    // A pair is not matched across Arabic text or digits, so brackets opened
                    // earlier are forgotten.
                    Brackets.Clear();
                    BracketIndices.Clear();
                    break;
                case TokenType.LeftBracket when !token.IsRightToLeft:
                    Brackets.Add(text[token.StartIndex]);
                    BracketIndices.Add(i);
                    break;
                case TokenType.RightBracket:
                    var match = Brackets.IndexOf(BracketTable.GetLeftBracket(text[token.StartIndex]));
                    if (match >= 0)
                    {
                        // Reaches a closing bracket that no Latin text follows. For letter, "(",
                        // letter, ")" the first pass turns only the "(", and this call turns the
                        // ")" as well.
                        MakeLeftToRight(tokens, BracketIndices[match] + 1, i);
                        // Drops the matched bracket and those opened after it, which can no longer
                        // be closed inside the pair.
                        Brackets.RemoveRange(match, Brackets.Count - match);
                        BracketIndices.RemoveRange(match, BracketIndices.Count - match);
                    }

                    break;
            }
        }
    }

    private static void MakeLeftToRight(List<Token> tokens, int from, int to)
    {
        for (var i = from; i <= to; i++)
        {
            tokens[i].IsRightToLeft = false;
        }
    }
}

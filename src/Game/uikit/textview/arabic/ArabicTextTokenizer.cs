/*
 * Cuts a string into consecutive tokens that cover it without gaps, each a run of characters of
 * one class. Tokenize asks the readers in Tokenizers in order at the current index, takes the
 * first that reads at least one character, and otherwise falls back to OtherTokenizer. The nested
 * classes supply only a TokenType and the IsValid test that the shared Read loop repeats. The
 * finished list goes to ArabicTextDirectionModifier and stays readable through Tokens until the
 * same thread tokenizes again.
 */
using System.Collections.Immutable;
using System.Globalization;
using ArabicUtils.Tokenizer;

namespace ArabicUtils;

/// <summary>Splits Arabic-mode text into tokens by character class and decides their directions.</summary>
/// <remarks>The tokens of the last call are the calling thread's own.</remarks>
public abstract class ArabicTextTokenizer
{
    [ThreadStatic]
    private static List<Token>? _tokenList;

    /// <summary>
    /// Created on first use in each thread, because an initializer on a thread-static field would
    /// run for one thread only.
    /// </summary>
    private static List<Token> TokenList => _tokenList ??= [];
    private static readonly ImmutableArray<ArabicTextTokenizer> Tokenizers =
    [
        new ArabicTokenizer(), new ArabicNumberTokenizer(), new LetterTokenizer(), new NumberTokenizer(),
        new WhiteSpaceTokenizer(), new LeftBracketTokenizer(), new RightBracketTokenizer(),
    ];

    private static readonly ArabicTextTokenizer OtherTokenizer = new OtherTextTokenizer();

    /// <summary>
    /// The live list, not a copy: the next Tokenize on this thread clears and refills it under
    /// anyone still holding it.
    /// </summary>
    public static IReadOnlyList<Token> Tokens => TokenList;

    public abstract TokenType Type { get; }

    public static void Tokenize(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        TokenList.Clear();
        var index = 0;
        while (index < text.Length)
        {
            var length = 0;
            ArabicTextTokenizer? reader = null;
            foreach (var tokenizer in Tokenizers)
            {
                length = tokenizer.Read(text, index);
                if (length > 0)
                {
                    reader = tokenizer;
                    break;
                }
            }

            if (reader is null)
            {
                reader = OtherTokenizer;
                length = reader.Read(text, index);
            }

            TokenList.Add(new Token(index, length, reader.Type));
            // A length of 0 would hold the loop here, so every character needs a reader that
            // accepts it.
            index += length;
        }

        // Tokens leave the loop with IsRightToLeft still false, so directions are settled only
        // now, with the whole list known.
        ArabicTextDirectionModifier.Modify(text, TokenList);
    }

    /// <summary>Whether the character continues a token of <paramref name="length"/> code units.</summary>
    public abstract bool IsValid(char c, int length);

    private static bool IsLetter(char c) => char.IsLetter(c);

    private static bool IsNumber(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber;

    /// <summary>
    /// Counts accepted characters from start and hands IsValid the count so far; 0 means that the
    /// first character was refused.
    /// </summary>
    private int Read(string text, int start)
    {
        var length = 0;
        while (start + length < text.Length && IsValid(text[start + length], length))
        {
            length++;
        }

        return length;
    }

    private sealed class ArabicTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.Arabic;

        public override bool IsValid(char c, int length) => ArabicLetter.IsArabicWithoutNumber(c);
    }

    private sealed class ArabicNumberTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.ArabicNumber;

        public override bool IsValid(char c, int length) => c is >= ArabicLetter.ArabicDigitZero and <= ArabicLetter.ArabicDigitNine;
    }

    private sealed class LetterTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.Letter;

        /// <summary>
        /// Read asks only the reader that began the run, and char.IsLetter also accepts Arabic
        /// letters, so without the first test a Latin run would swallow Arabic text behind it.
        /// </summary>
        public override bool IsValid(char c, int length) => !ArabicLetter.IsArabic(c) && IsLetter(c);
    }

    private sealed class NumberTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.Number;

        public override bool IsValid(char c, int length) => !ArabicLetter.IsArabic(c) && IsNumber(c);
    }

    private sealed class WhiteSpaceTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.WhiteSpace;

        public override bool IsValid(char c, int length) => char.IsWhiteSpace(c);
    }

    private sealed class LeftBracketTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.LeftBracket;

        /// <summary>
        /// The length test ends the run after one character, so "((" becomes two tokens, each with
        /// its own direction.
        /// </summary>
        public override bool IsValid(char c, int length) => length == 0 && BracketTable.IsLeftBracket(c);
    }

    private sealed class RightBracketTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.RightBracket;

        public override bool IsValid(char c, int length) => length == 0 && BracketTable.IsRightBracket(c);
    }

    private sealed class OtherTextTokenizer : ArabicTextTokenizer
    {
        public override TokenType Type => TokenType.Other;

        public override bool IsValid(char c, int length) =>
            !ArabicLetter.IsArabic(c) && !IsLetter(c) && !IsNumber(c) && !char.IsWhiteSpace(c) && !BracketTable.IsBracket(c);
    }
}

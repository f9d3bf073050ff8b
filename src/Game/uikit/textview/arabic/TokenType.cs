namespace ArabicUtils.Tokenizer;

/// <summary>The character class of a token of Arabic-mode text.</summary>
public enum TokenType
{
    Arabic = 0,
    ArabicNumber = 1,
    Letter = 2,
    Number = 3,
    WhiteSpace = 4,
    LeftBracket = 5,
    RightBracket = 6,
    Other = 7,
}

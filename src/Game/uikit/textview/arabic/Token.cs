namespace ArabicUtils.Tokenizer;

/// <summary>A run of code units of one class, and the direction it is written in.</summary>
public sealed class Token(int startIndex, int length, TokenType type)
{
    public int StartIndex { get; } = startIndex;

    public int Length { get; } = length;

    public TokenType Type { get; } = type;

    public bool IsRightToLeft { get; set; }
}

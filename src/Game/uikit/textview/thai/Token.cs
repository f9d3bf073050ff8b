namespace ThaiUtils.Tokenizer;

/// <summary>A maximal run of code units of one type.</summary>
public readonly record struct Token(int StartIndex, int Length, TokenType Type);

namespace ThaiUtils.Tokenizer;

/// <summary>Whether a run of text is Thai that needs layout, or plain text.</summary>
public enum TokenType
{
    NeedLayout = 0,
    Plain = 1,
}

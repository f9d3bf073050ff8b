using ThaiUtils.Tokenizer;

namespace ThaiUtils;

/// <summary>Splits a text into Thai runs that need layout and plain runs.</summary>
/// <remarks>The tokens of the last call are the calling thread's own.</remarks>
public static class ThaiTokenizer
{
    [ThreadStatic]
    private static List<Token>? _tokenList;

    private static List<Token> TokenList => _tokenList ??= [];

    public static IReadOnlyList<Token> Tokens => TokenList;

    public static void Tokenize(string? text)
    {
        TokenList.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        var start = 0;
        for (var i = 1; i <= text.Length; i++)
        {
            if (i == text.Length || ThaiTable.IsLayoutNeeded(text[i]) != ThaiTable.IsLayoutNeeded(text[start]))
            {
                TokenList.Add(new Token(start, i - start, ThaiTable.IsLayoutNeeded(text[start]) ? TokenType.NeedLayout : TokenType.Plain));
                start = i;
            }
        }
    }
}

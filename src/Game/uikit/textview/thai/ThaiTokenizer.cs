using ThaiUtils.Tokenizer;

namespace ThaiUtils;

/// <summary>Splits a text into Thai runs that need layout and plain runs.</summary>
/// <remarks>Main thread only: the tokens of the last call are shared.</remarks>
public static class ThaiTokenizer
{
    private static readonly List<Token> TokenList = [];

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

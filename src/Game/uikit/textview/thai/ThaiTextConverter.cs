using ThaiUtils.Layout;
using ThaiUtils.Tokenizer;

namespace ThaiUtils;

/// <summary>Turns a text into units: laid-out Thai clusters and plain runs.</summary>
/// <remarks>The units of the last call are the calling thread's own.</remarks>
public static class ThaiTextConverter
{
    [ThreadStatic]
    private static List<TextUnit>? _textList;

    private static List<TextUnit> TextList => _textList ??= [];

    public static IReadOnlyList<TextUnit> Texts => TextList;

    public static void Convert(string source)
    {
        ArgumentNullException.ThrowIfNull(source);
        TextList.Clear();
        ThaiTokenizer.Tokenize(source);
        foreach (var token in ThaiTokenizer.Tokens)
        {
            if (token.Type == TokenType.Plain)
            {
                TextList.Add(new TextUnit(source.ToCharArray(token.StartIndex, token.Length)));
                continue;
            }

            ThaiUnitParser.Parse(source, token.StartIndex, token.Length);
            ThaiLayoutGenerator.Generate(source, token.StartIndex, ThaiUnitParser.CharacterTypes, ThaiUnitParser.Units);
            TextList.AddRange(ThaiLayoutGenerator.LayoutedUnits);
        }
    }
}

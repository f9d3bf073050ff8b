using ThaiUtils.Layout;
using ThaiUtils.Tokenizer;

namespace ThaiUtils;

/// <summary>Turns a text into units: laid-out Thai clusters and plain runs.</summary>
/// <remarks>Main thread only: the units of the last call are shared.</remarks>
public static class ThaiTextConverter
{
    private static readonly List<TextUnit> TextList = [];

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

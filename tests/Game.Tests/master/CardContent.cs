/*
 * Forwards the tag, tables and texts of CardSample, so generic test code can take the card sample
 * as a type argument.
 */
using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>The card sample.</summary>
public readonly struct CardContent : ISampleContent
{
    public static string DictionaryTag => CardSample.DictionaryTag;

    public static IEnumerable<MasterTable> Tables() => CardSample.Tables();

    public static Dictionary<string, string> Texts() => CardSample.Texts();
}

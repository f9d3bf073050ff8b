/*
 * Passes the idol sample's tag, tables and texts on, so that generic test classes can take them as
 * a type argument.
 */
using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>The idol sample.</summary>
public readonly struct IdolContent : ISampleContent
{
    public static string DictionaryTag => IdolSample.DictionaryTag;

    public static IEnumerable<MasterTable> Tables() => IdolSample.Tables();

    public static Dictionary<string, string> Texts() => IdolSample.Texts();
}

/*
 * Hands the tag, tables and texts of EventSample to the generic test helpers, which take this
 * struct as type argument.
 */
using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>The event and story sample.</summary>
public readonly struct EventContent : ISampleContent
{
    public static string DictionaryTag => EventSample.DictionaryTag;

    public static IEnumerable<MasterTable> Tables() => EventSample.Tables();

    public static Dictionary<string, string> Texts() => EventSample.Texts();
}

/*
 * Presents the idol sample as one type, forwarding its tag, tables and texts and joining the table
 * families' readers into a single lookup by table name.
 */
using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>The idol sample with the readers of its tables, gathered from the table families' tests.</summary>
public sealed class IdolMasterSample : IMasterSample
{
    public static string DictionaryTag => IdolSample.DictionaryTag;

    /// <summary>
    /// Merged once, when the type is initialised. ToDictionary throws on a repeated key, so a table
    /// name may appear in only one of these families.
    /// </summary>
    public static IReadOnlyDictionary<string, TableReader> Readers { get; } = new IReadOnlyDictionary<string, TableReader>[]
    {
        IdolTablesTests.Readers, LipSyncTablesTests.Readers, HomeStyleTablesTests.Readers, StillTablesTests.Readers, BackgroundTablesTests.Readers, MotionTablesTests.Readers, SuitTablesTests.Readers, VoiceMotionTablesTests.Readers,
        VoiceTablesTests.Readers, VoiceListTablesTests.Readers,
    }.SelectMany(family => family).ToDictionary();

    public static IEnumerable<MasterTable> Tables() => IdolSample.Tables();

    public static Dictionary<string, string> Texts() => IdolSample.Texts();
}

/*
 * Joins the card sample's tables and texts with one map of readers, so code that takes an
 * IMasterSample can find the reader of a table by name.
 */
using ContentBuilder.Master;

namespace Game.Tests.Master;

/// <summary>The card sample with the readers of its tables, gathered from the table families' tests.</summary>
public sealed class CardMasterSample : IMasterSample
{
    public static string DictionaryTag => CardSample.DictionaryTag;

    /// <summary>
    /// Flattens the families' maps into one. ToDictionary throws on a repeated key, so a table may
    /// be listed by one family only; a new family's map must be added here to be found.
    /// </summary>
    public static IReadOnlyDictionary<string, TableReader> Readers { get; } = new IReadOnlyDictionary<string, TableReader>[]
    {
        CardDefinitionTablesTests.Readers, CardGrowthTablesTests.Readers, CardSkillTablesTests.Readers, CardImageTablesTests.Readers, CardGroupTablesTests.Readers,
        RewardTablesTests.Readers, ItemTablesTests.Readers, CrownTablesTests.Readers, GachaTablesTests.Readers, ShopTablesTests.Readers, ContentFlowTablesTests.Readers,
        CardCommentTablesTests.Readers,
    }.SelectMany(family => family).ToDictionary();

    public static IEnumerable<MasterTable> Tables() => CardSample.Tables();

    public static Dictionary<string, string> Texts() => CardSample.Texts();
}

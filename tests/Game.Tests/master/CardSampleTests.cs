using ContentBuilder.Master;
using SampleFacts;
using Tolvane.DM.Dbapi;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.CardContent>;

namespace Game.Tests.Master;

/// <summary>Every card table of the sample through its reader, the sample's coverage, and the cards the starter model and the tutorial name.</summary>
public sealed class CardSampleTests : SampleReaderTests<CardContent>
{
    private static readonly Dictionary<string, TableReader> ByTable = new IReadOnlyDictionary<string, TableReader>[]
    {
        CardDefinitionTablesTests.Readers, CardGrowthTablesTests.Readers, CardSkillTablesTests.Readers, CardImageTablesTests.Readers, CardGroupTablesTests.Readers,
        CardSignTablesTests.Readers, PremiumContentFlowTablesTests.Readers, CollectItemTablesTests.Readers,
        RewardTablesTests.Readers, ItemTablesTests.Readers, CrownTablesTests.Readers, GachaTablesTests.Readers, ShopTablesTests.Readers, ContentFlowTablesTests.Readers,
        CardCommentTablesTests.Readers,
    }.SelectMany(family => family).ToDictionary();

    // Optional columns the sample leaves filled on purpose: a crown cost is a medal or an item named by its id, the coin
    // cost that had no id being one the crown rules refuse; every card has a gacha background, as the draw animation
    // shows one behind any card drawn.
    private static readonly HashSet<string> FilledOptionalColumns = ["m_crown_restriction.item_id", "m_card.gacha_background_asset_path"];

    private protected override IReadOnlyDictionary<string, TableReader> Readers => ByTable;

    protected override IEnumerable<string> KeysWithoutText => [Text($"card_{CardSample.UnnamedCardId}")];

    [Fact]
    public void EveryStoredEnumerationHasEachMemberAndEveryOptionalColumnANull()
    {
        var tables = CardSample.Tables().ToList();
        var stored = tables.SelectMany(table => table.Rows).SelectMany(row => row).OfType<Enum>().GroupBy(value => value.GetType());

        Assert.All(stored, values => Assert.Equal(Enum.GetValues(values.Key).Cast<Enum>().Order(), values.Distinct().Order()));
        Assert.All(tables, table => Assert.All(
            Columns(table.Name).Select((column, k) => (column, k)).Where(column => column.column.Nullable && !FilledOptionalColumns.Contains($"{table.Name}.{column.column.Name}")),
            column => Assert.True(table.Rows.Any(row => row[column.k] is null), $"{table.Name}.{column.column.Name}")));
    }

    [Fact]
    public void EveryCardOfTheStarterModelAndTheTutorialHasItsRowsAndEveryIdolRarityAndAttributeHasACard()
    {
        Open(Db);
        var starter = Enumerable.Range(StarterFacts.FirstCardMasterId, StarterFacts.CardCount);
        var cards = CardMaster.Select(string.Empty).ToList();

        Assert.All(starter.Concat(Constant.TutorialCardIdList), id =>
        {
            var card = CardMaster.Get(id);
            Assert.NotNull(card);
            Assert.NotNull(CardImageMaster.Get(id, CardImageStep.Step1));
            Assert.NotNull(CardLevelMaster.Get(id, 1));
        });
        Assert.Equal(Enumerable.Range(1, StarterFacts.IdolCount), cards.Select(card => card.IdolId).Distinct().Order());
        Assert.Equal(Enum.GetValues<CardRarity>(), cards.Select(card => card.Rarity).Distinct().Order());
        Assert.Equal(Enum.GetValues<LiveAttribute>(), cards.Select(card => card.LiveAttribute).Distinct().Order());
    }
}

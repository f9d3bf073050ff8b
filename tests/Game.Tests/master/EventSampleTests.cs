/*
 * Checks the event sample's rows for consistency, within themselves and against the live and
 * system samples. The inherited reader tests get one reader per table through Readers. The tests
 * declared here work on the sample rows in memory, where a cell is found by its column's position,
 * and Values turns a column name into that position.
 */
using ContentBuilder.Master;

using static Game.Tests.Master.SampleTable<Game.Tests.Master.EventContent>;

namespace Game.Tests.Master;

/// <summary>Every event and story table of the sample through its reader, which bears the table's name.</summary>
public sealed class EventSampleTests : SampleReaderTests<EventContent>
{
    /// <summary>
    /// The column names are passed in schema order, the order in which the cells of a row stand.
    /// </summary>
    private static readonly Dictionary<string, TableReader> ByTable =
        EventSample.Tables().ToDictionary(table => table.Name, table => TableReader.Named(table.Name, [.. Columns(table.Name).Select(column => column.Name)]));

    private protected override IReadOnlyDictionary<string, TableReader> Readers => ByTable;

    [Fact]
    public void EveryOptionalColumnIsNullSomewhere()
    {
        // Pairing a column with its index k gives the cell to look at; a nullable column without a
        // null in any row fails with its table and column name.
        Assert.All(EventSample.Tables(), table => Assert.All(
            Columns(table.Name).Select((column, k) => (column, k)).Where(column => column.column.Nullable),
            column => Assert.True(table.Rows.Any(row => row[column.k] is null), $"{table.Name}.{column.column.Name}")));
    }

    [Fact]
    public void EventIdsAreUniqueAcrossKindsAndTheOtherSamplesNameThem()
    {
        string[] kinds = ["m_event_marathon_client", "m_event_countdown_client", "m_event_rally_client", "m_event_score_battle_client", "m_event_map_client", "m_event_mission_story_setting_client"];
        var ids = kinds.SelectMany(kind => Sample(kind).Rows.Select(row => (int)row[0]!)).ToList();
        // The first two battles are long past: their stickers stay, without a decoration, where no battle row does.
        var score = SampleRowsOf(LiveSample.Tables(), "m_sticker_event_score_battle").Select(row => (int)row[1]!).Where(id => id is not (1 or 2));
        var voiced = SampleRowsOf(SystemSample.Tables(), "m_filter_event_story_full_voice").Select(row => (int)row[0]!);

        // Distinct drops repeats, so ids such as 101, 102, 101 would shrink to 101, 102 and the
        // sequences would differ.
        Assert.Equal(ids.Distinct(), ids);
        Assert.All(score, id => Assert.Contains(id, Sample("m_event_score_battle_client").Rows.Select(row => (int)row[0]!)));
        // The first argument is the superset: each voiced story must name a known event, but an
        // event may lack a voiced story.
        Assert.Subset(ids.ToHashSet(), voiced.ToHashSet());
    }

    [Fact]
    public void ThePlainKeysTheRowsNameHaveTextsInTheirCategories()
    {
        var texts = EventSample.PlainTexts();
        // An array of pairs, not a dictionary, because the item category occurs twice: once for
        // keys read from rows and once for the two default keys, which are listed by hand.
        var keys = new (string Category, IEnumerable<string?> Keys)[]
        {
            ("expedition", Values("m_expedition", "name")),
            ("story", Values("m_event_type_setting", "story_unlock_text")),
            ("item", Values("m_event_rally_client", "money_inline_image_tag").Concat(Values("m_event_rally_client", "money_item_name")).Concat(Values("m_event_rally_client", "money_item_description"))),
            ("item", ["item_name_event_rally_money_default", "item_detail_event_rally_money_default"]),
        };

        // Null and empty keys are skipped, as a row may leave its key out.
        Assert.All(keys, category => Assert.All(category.Keys.Where(key => key is { Length: > 0 }), key => Assert.Contains(key!, texts[category.Category].Keys)));

        // A mission title without its text shows as stored.
        Assert.Equal(["mission_301_title_3"], Values("m_story_event_mission_client", "title").OfType<string>().Where(key => !texts["event_auto"].ContainsKey(key)));
    }

    private static IEnumerable<string?> Values(string table, string column)
    {
        // IndexOf gives -1 for an unknown column, so a misspelled name throws once the lazy
        // sequence is enumerated, not at this call.
        var k = Columns(table).Select(each => each.Name).ToList().IndexOf(column);
        return Sample(table).Rows.Select(row => (string?)row[k]);
    }

    private static IEnumerable<object?[]> SampleRowsOf(IEnumerable<MasterTable> tables, string name) => tables.Single(table => table.Name == name).Rows;
}

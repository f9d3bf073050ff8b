/*
 * Checks eight card and content-board readers for the statement they send and for the field each
 * column lands in. Readers holds one record per reader class with its table, key condition, calls,
 * a stored row and the values expected back. The two theories run over its names: one opens the
 * database without tables and reads the statement from the error, the other writes the stored row
 * and compares the fields. A separate test covers enumeration arguments.
 */
using Game.Tests.State;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;

namespace Game.Tests.Master;

/// <summary>Every card and content-board reader against its table: the statement, the key, and each column in its field.</summary>
public sealed class CardTablesTests : MasterDbTest
{
    /// <summary>
    /// Stored is what the table holds, Read what the row object must show: in the card row 30
    /// becomes SuperRare, 1 becomes true, card.card_name becomes Card and 2147483647 arrives as a
    /// long. The numbers within a row mostly differ, so two swapped columns show up as a mismatch.
    /// </summary>
    private static readonly Dictionary<string, Reader> Readers = new()
    {
        [nameof(CardMaster)] = new(
            CardTables.Card,
            "id = ?",
            () => CardMaster.Get(11),
            () => CardMaster.Select(string.Empty),
            [11, 22, 33, 44, 55, 66, 30, 2, CardTables.Text("card_name"), 77, 1, 88, 99, 111, "gacha/bg", 2147483647],
            [11, 22, 33, 44, 55, 66, CardRarity.SuperRare, LiveAttribute.Attribute2, "Card", 77, true, 88, 99, 111, "gacha/bg", 2147483647L]),
        [nameof(ContentUnlockItemMaster)] = new(
            CardTables.ContentUnlockItem,
            "id = ?",
            () => ContentUnlockItemMaster.Get(5),
            () => ContentUnlockItemMaster.Select(string.Empty),
            [5, 3, CardTables.Text("item_name"), 20, "item/icon", CardTables.Text("item_tag"), 7, CardTables.Text("item_description"), 4, 9],
            [5, LiveAttribute.Attribute3, "Item", ItemRarity.Rare, "item/icon", "Tag", 7, "Description", ContentUnlockItemType.Special, 9]),
        [nameof(CardContentFlowGroupMaster)] = new(
            CardTables.FlowGroup,
            "flow_id = ? AND stage = ?",
            () => CardContentFlowGroupMaster.Get(1, 2),
            () => CardContentFlowGroupMaster.Select(string.Empty),
            [1, 2, CardTables.Text("stage_name"), "flow/picture", "flow/frame", 1, 300],
            [1, 2, "Stage", "flow/picture", "flow/frame", true, 300]),
        [nameof(CardContentFlowRestrictionMaster)] = new(
            CardTables.FlowRestriction,
            "flow_id = ? AND stage = ? AND content_unlock_item_id = ?",
            () => CardContentFlowRestrictionMaster.Get(1, 2, 5),
            () => CardContentFlowRestrictionMaster.Select(string.Empty),
            [1, 2, 5, 10, 3],
            [1, 2, 5, 10, 3]),
        [nameof(CardAdditionalContentFlowMaster)] = new(
            CardTables.AdditionalFlow,
            "id = ? AND stage = ? AND order_no = ?",
            () => CardAdditionalContentFlowMaster.Get(4, 1, 2),
            () => CardAdditionalContentFlowMaster.Select(string.Empty),
            [4, 1, 2, 6],
            [4, 1, 2, ContentType.LeaderSkill]),
        [nameof(CardAdditionalContentFlowGroupMaster)] = new(
            CardTables.AdditionalFlowGroup,
            "flow_id = ? AND stage = ?",
            () => CardAdditionalContentFlowGroupMaster.Get(4, 1),
            () => CardAdditionalContentFlowGroupMaster.Select(string.Empty),
            [4, 1, 3, CardTables.Text("stage_name"), "flow/picture", null],
            [4, 1, 3, "Stage", "flow/picture", null]),
        [nameof(CardPremiumContentFlowSettingMaster)] = new(
            CardTables.PremiumSetting,
            "card_id = ?",
            () => CardPremiumContentFlowSettingMaster.Get(11),
            () => CardPremiumContentFlowSettingMaster.Select(string.Empty),
            [11, 8],
            [11, 8]),
        [nameof(CardPremiumContentFlowGroupMaster)] = new(
            CardTables.PremiumGroup,
            "flow_id = ? AND stage = ?",
            () => CardPremiumContentFlowGroupMaster.Get(8, 2),
            () => CardPremiumContentFlowGroupMaster.Select(string.Empty),
            [8, 2, 5, CardTables.Text("stage_name"), null, 150],
            [8, 2, 5, "Stage", null, 150]),
    };

    /// <summary>
    /// The theories receive the class name and look the record up themselves; Reader is private and
    /// could not appear in the signature of a public member.
    /// </summary>
    public static TheoryData<string> ReaderNames => [.. Readers.Keys];

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void TheStatementNamesEveryColumnInTableOrderThenTheKey(string name)
    {
        var reader = Readers[name];
        // No table is created on purpose: preparing the statement then fails, and the exception's
        // message quotes the full SQL.
        Db.OpenMasterTables();

        var error = Assert.Throws<SQLiteException>(() => reader.Get());

        // The expected text is built from CardTables.Columns, so a column missing, added or moved
        // in a reader's SELECT fails here, as does a changed key condition.
        Assert.Equal($"sqlite3_prepare_v2 error: SELECT {CardTables.Columns[reader.Table]} FROM {reader.Table} WHERE {reader.Key} : 1 : no such table: {reader.Table}", error.Message);
    }

    [Theory]
    [MemberData(nameof(ReaderNames))]
    public void EachColumnArrivesInItsFieldByGetAndSelect(string name)
    {
        var reader = Readers[name];
        Db.OpenMasterTables(CardTables.Table(reader.Table, reader.Stored));
        // The stored rows hold text keys, and the dictionary supplies the words that Read expects
        // for them.
        TestMasterDatabase.OpenDictionary(Db.Folder, CardTables.DictionaryTag, CardTables.Texts);

        // Fields lists every public property of the row object, so a property added to a reader's
        // row needs a value in Read at the same position.
        Assert.Equal(reader.Read, Fields(reader.Get()!));
        // Single also requires that Select with an empty tail returns exactly the one stored row.
        Assert.Equal(reader.Read, Fields(Assert.Single(reader.All())));
    }

    [Fact]
    public void EnumerationKeysBindAsTheirNumbers()
    {
        // The row and the query both pass enumeration members. The row is found only if the bound
        // argument equals the written value; a member bound by its name would not match a stored
        // number.
        Db.OpenMasterTables(CardTables.Table(CardTables.ContentUnlockItem, CardTables.ItemRow(1, ContentUnlockItemType.Large, LiveAttribute.Attribute2)));

        Assert.Equal([1], ContentUnlockItemMaster.Select("WHERE content_unlock_item_type = ? AND live_attribute = ?", ContentUnlockItemType.Large, LiveAttribute.Attribute2).Select(item => item.Id));
    }

    /// <summary>The row's fields in declaration order, which is column order.</summary>
    private static object?[] Fields(object row) => [.. row.GetType().GetProperties().Select(property => property.GetValue(row))];

    /// <summary>
    /// Stored follows the table's column order and Read the declaration order of the row's
    /// properties. Key must be spelled exactly as in the reader's statement, since it is compared
    /// as text, and Get must ask for the key values that Stored contains.
    /// </summary>
    private sealed record Reader(string Table, string Key, Func<object?> Get, Func<IEnumerable<object>> All, object?[] Stored, object?[] Read);
}

using ContentBuilder.Master;
using Game.Tests.Foundation;
using Mirrane.Sqlite;

namespace Game.Tests.Master;

/// <summary>
/// Every card table of the sample through its reader: each row field for field by <c>Get</c> and <c>Select</c>,
/// the column kinds each statement accepts, and the errors every reader shares.
/// </summary>
[Collection(FoundationStatics.Name)]
public sealed class CardSampleTests : CardTableTest
{
    private static readonly Dictionary<string, TableReader> Readers = new IReadOnlyDictionary<string, TableReader>[]
    {
        RewardTablesTests.Readers, ItemTablesTests.Readers, CrownTablesTests.Readers, GachaTablesTests.Readers,
        ShopTablesTests.Readers, ContentFlowTablesTests.Readers, CardCommentTablesTests.Readers,
    }.SelectMany(family => family).ToDictionary();

    public static TheoryData<string> Tables => [.. Readers.Keys];

    [Fact]
    public void EveryTableOfTheSampleHasItsReader() =>
        Assert.Equal(Readers.Keys.Order(), CardSample.Tables().Select(table => table.Name).Order());

    [Fact]
    public void EveryTextKeyOfTheSampleHasItsText()
    {
        var keys = CardSample.Tables().SelectMany(table => table.Rows).SelectMany(row => row).OfType<string>()
            .Where(value => value.StartsWith(CardSample.DictionaryTag + ".", StringComparison.Ordinal));

        Assert.All(keys, key => Assert.Contains(key[(CardSample.DictionaryTag.Length + 1)..], CardSample.Texts().Keys));
    }

    [Fact]
    public void EveryStoredEnumerationHasEachMemberAndEveryOptionalColumnANull()
    {
        var tables = CardSample.Tables().ToList();
        var stored = tables.SelectMany(table => table.Rows).SelectMany(row => row).OfType<Enum>().GroupBy(value => value.GetType());

        Assert.All(stored, values => Assert.Equal(Enum.GetValues(values.Key).Cast<Enum>().Order(), values.Distinct().Order()));
        Assert.All(tables, table => Assert.All(
            Columns(table.Name).Select((column, k) => (column, k)).Where(column => column.column.Nullable),
            column => Assert.True(table.Rows.Any(row => row[column.k] is null), $"{table.Name}.{column.column.Name}")));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EverySampleRowArrivesFieldForFieldByGetAndSelect(string table)
    {
        var reader = Readers[table];
        var rows = Sample(table).Rows;
        Open();

        Assert.Equal(rows.Select(Resolved), reader.Select(string.Empty, []).Select(TableReader.Fields));
        Assert.All(rows, row => Assert.Equal(Resolved(row), TableReader.Fields(reader.Get(row)!)));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheStatementsNameEveryColumnInTableOrderThenTheKeyOrTheTail(string table)
    {
        OpenMasterTables();
        var create = Sample(table).Create;
        var key = create[(create.IndexOf("PRIMARY KEY (", StringComparison.Ordinal) + "PRIMARY KEY (".Length)..^2].Split(", ");
        var select = $"SELECT {string.Join(", ", Columns(table).Select(column => column.Name))} FROM {table} ";

        var get = Assert.Throws<SQLiteException>(() => Readers[table].Get(Sample(table).Rows[0]));
        var all = Assert.Throws<SQLiteException>(() => Readers[table].Select("LIMIT 1", []).ToList());

        Assert.Equal($"sqlite3_prepare_v2 error: {select}WHERE {string.Join(" AND ", key.Select(column => column + " = ?"))} : 1 : no such table: {table}", get.Message);
        Assert.Equal($"sqlite3_prepare_v2 error: {select}LIMIT 1 : 1 : no such table: {table}", all.Message);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void WithoutAMasterDatabaseGetFindsNothingAndSelectIsEmpty(string table)
    {
        var reader = Readers[table];

        Assert.Null(reader.Get(Sample(table).Rows[0]));
        Assert.Empty(reader.Select(string.Empty, []));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AKeyOfTwoRowsFailsGetWhileSelectYieldsBoth(string table)
    {
        var reader = Readers[table];
        var row = SampleRow(table, 0);
        Open(Untyped(table, row, row));

        Assert.Equal("multiple rows are selected", Assert.Throws<SQLiteException>(() => reader.Get(row)).Message);
        Assert.Equal(2, reader.Select(string.Empty, []).Count());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ANullFailsExactlyTheColumnsThatForbidIt(string table)
    {
        var columns = Columns(table);
        var reads = OpenVariants(table, _ => true, _ => null);

        Assert.All(reads, read =>
        {
            if (columns[read.Column].Nullable)
            {
                Assert.Null(read.Fields()[read.Column]);
            }
            else
            {
                Assert.Equal("sqlite3_column_type error: 5", Assert.Throws<SQLiteException>(read.Fields).Message);
            }
        });
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AValueOfAnotherKindFailsItsColumn(string table)
    {
        var text = Columns(table).Select(column => Sample(table).Create.Contains($"{column.Name} TEXT", StringComparison.Ordinal)).ToList();
        var reads = OpenVariants(table, _ => true, k => text[k] ? 7 : "7");

        Assert.All(reads, read => Assert.Equal($"sqlite3_column_type error: {(text[read.Column] ? 1 : 3)}", Assert.Throws<SQLiteException>(read.Fields).Message));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AnEnumerationValueOutsideItsMembersArrivesAsItsNumber(string table)
    {
        var first = Sample(table).Rows[0];
        var reads = OpenVariants(table, k => first[k] is Enum, _ => 99);

        Assert.All(reads, read => Assert.Equal(Enum.ToObject(first[read.Column]!.GetType(), 99), read.Fields()[read.Column]));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ADictionaryKeyWithoutItsTextGivesANullField(string table)
    {
        var first = Sample(table).Rows[0];
        var reads = OpenVariants(table, k => first[k] is string value && value.StartsWith(CardSample.DictionaryTag + ".", StringComparison.Ordinal), _ => Text("no_such_text"));

        Assert.All(reads, read => Assert.Null(read.Fields()[read.Column]));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AFailingStepIsAnError(string table)
    {
        Open();

        // abs() of the smallest integer overflows while the first row is stepped to.
        var error = Assert.Throws<SQLiteException>(() => Readers[table].Select("WHERE abs(-9223372036854775807 - 1) > 0", []).ToList());

        Assert.Equal("sqlite3_step error : 1", error.Message);
    }

    /// <summary>The fields a stored row arrives as: dictionary keys replaced by their texts.</summary>
    private static object?[] Resolved(object?[] row) =>
        [.. row.Select(value => value is string key && key.StartsWith(CardSample.DictionaryTag + ".", StringComparison.Ordinal) ? CardSample.Texts()[key[(CardSample.DictionaryTag.Length + 1)..]] : value)];

    /// <summary>
    /// Opens the table with one row per column that <paramref name="picks"/> takes: the first sample row with that
    /// column's value replaced; each read gives that row's fields alone, or throws its error.
    /// </summary>
    private List<(int Column, Func<object?[]> Fields)> OpenVariants(string table, Func<int, bool> picks, Func<int, object?> value)
    {
        var columns = Enumerable.Range(0, Columns(table).Count).Where(picks).ToList();
        Open(Untyped(table, [.. columns.Select(k =>
        {
            var row = SampleRow(table, 0);
            row[k] = value(k);
            return row;
        })]));
        return [.. columns.Select((k, n) => (k, (Func<object?[]>)(() => TableReader.Fields(Readers[table].Select(Tail("LIMIT 1 OFFSET {0}", n), []).Single()))))];
    }
}

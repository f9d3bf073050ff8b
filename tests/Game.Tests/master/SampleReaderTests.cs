/*
 * Runs one set of reader checks over the tables of a sample; a derived class supplies the sample
 * type and a reader for each table. Theories take table names from Tables, look up the reader by
 * name, and work out columns, keys and rows through SampleTable. Tests of good data open the
 * sample as it is, while tests of bad values go through OpenVariants, which stores one altered row
 * per column. Rows are compared after Resolved has replaced dictionary keys by their texts, since
 * that is how a reader delivers them.
 */
using Game.Tests.Foundation;
using Game.Tests.State;
using Mirrane.Sqlite;

namespace Game.Tests.Master;

/// <summary>
/// Every table of a sample through its reader: the statements, each row field for field by <c>Get</c> and
/// <c>Select</c>, the column kinds each statement accepts, and the errors every reader shares.
/// </summary>
public abstract class SampleReaderTests<TSample> : FoundationHostTest
    where TSample : ISampleContent
{
    /// <summary>
    /// The out variable of the base call is still in scope in the constructor body, which is how
    /// the folder made for the host options also becomes Db.
    /// </summary>
    protected SampleReaderTests()
        : base(MasterDbFolder.HostOptions(out var db)) => Db = Hold(db).Use();

    protected MasterDbFolder Db { get; }

    /// <summary>
    /// This is static because xUnit reads theory data without an instance of the test class, so the
    /// names must come from the sample type alone.
    /// </summary>
    public static TheoryData<string> Tables => [.. TSample.Tables().Select(table => table.Name)];

    /// <summary>The reader of each table of the sample, by table name.</summary>
    private protected abstract IReadOnlyDictionary<string, TableReader> Readers { get; }

    /// <summary>
    /// Both sides are sorted and compared whole, so a table without a reader fails, and so does a
    /// reader without a table.
    /// </summary>
    [Fact]
    public void EveryTableOfTheSampleHasItsReader() =>
        Assert.Equal(Readers.Keys.Order(), TSample.Tables().Select(table => table.Name).Order());

    /// <summary>The dictionary keys the sample names without a text on purpose, so that readers and callers meet a missing text.</summary>
    protected virtual IEnumerable<string> KeysWithoutText => [];

    [Fact]
    public void EveryTextKeyOfTheSampleHasItsTextButThoseLeftOutOnPurpose()
    {
        // Text keys are recognised by their prefix among the strings of all rows. Distinct is
        // needed because several rows may share a key, while KeysWithoutText names it once.
        var keys = TSample.Tables().SelectMany(table => table.Rows).SelectMany(row => row).OfType<string>().Where(IsTextKey).Distinct();

        // The check works both ways: a key that lacks its text unexpectedly fails, and so does a
        // listed key that has one.
        Assert.Equal(KeysWithoutText.Order(), keys.Where(key => Resolved(key) is null).Order());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void TheStatementsNameEveryColumnInTableOrderThenTheKeyOrTheTail(string table)
    {
        var reader = Readers[table];
        // The database is opened without tables, so both statements fail to prepare and their SQL
        // can be read from the error message.
        Db.OpenMasterTables();
        var select = $"SELECT {string.Join(", ", SampleTable<TSample>.Columns(table).Select(column => column.Name))} FROM {table} ";
        // Each key column becomes a placeholder in key order, so a key of a and b gives "a = ? AND
        // b = ?".
        var where = string.Join(" AND ", SampleTable<TSample>.Key(table).Select(key => $"{key} = ?"));

        var get = Assert.Throws<SQLiteException>(() => reader.Get(SampleTable<TSample>.SampleRow(table)));
        var all = Assert.Throws<SQLiteException>(() => reader.Select("ORDER BY 1", []).ToList());

        Assert.Equal($"sqlite3_prepare_v2 error: {select}WHERE {where} : 1 : no such table: {table}", get.Message);
        Assert.Equal($"sqlite3_prepare_v2 error: {select}ORDER BY 1 : 1 : no such table: {table}", all.Message);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EverySampleRowArrivesFieldForFieldByGetAndSelect(string table)
    {
        var reader = Readers[table];
        var rows = SampleTable<TSample>.Sample(table).Rows;
        SampleTable<TSample>.Open(Db);

        // The empty tail reads the whole table, and the rows must come in the order in which the
        // sample lists them.
        Assert.Equal(rows.Select(Resolved), reader.Select(string.Empty, []).Select(TableReader.Fields));
        // Each row is passed whole to Get, which must find that same row by its key values.
        Assert.All(rows, row => Assert.Equal(Resolved(row), TableReader.Fields(reader.Get(row)!)));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AKeyWithoutARowFindsNothingAndNoDatabaseNothingAtAll(string table)
    {
        var missing = SampleTable<TSample>.SampleRow(table);
        var key = SampleTable<TSample>.Columns(table).Select(column => column.Name).ToList().IndexOf(SampleTable<TSample>.Key(table)[0]);
        // Changing the first key column is enough to miss every row, provided the sample uses
        // neither "no_such_key" nor 99999 there. The row is a copy, so the sample itself stays
        // unchanged.
        missing[key] = missing[key] is string ? "no_such_key" : 99999;
        var reader = Readers[table];

        // These two checks must come before Open: they use a key that exists in the sample, so
        // finding nothing can only come from having no database.
        Assert.Null(reader.Get(SampleTable<TSample>.SampleRow(table)));
        Assert.Empty(reader.Select(string.Empty, []));
        SampleTable<TSample>.Open(Db);
        Assert.Null(reader.Get(missing));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AKeyOfTwoRowsFailsGetWhileSelectYieldsBoth(string table)
    {
        var reader = Readers[table];
        var row = SampleTable<TSample>.SampleRow(table);
        // The same row is stored twice, which the sample's own primary key would refuse; Untyped
        // creates the table without it.
        SampleTable<TSample>.Open(Db, SampleTable<TSample>.Untyped(table, row, row));

        Assert.Equal("multiple rows are selected", Assert.Throws<SQLiteException>(() => reader.Get(row)).Message);
        Assert.Equal(2, reader.Select(string.Empty, []).Count());
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ANullFailsExactlyTheColumnsThatForbidIt(string table)
    {
        var columns = SampleTable<TSample>.Columns(table);
        // Every column gets its own row with a NULL in it, so a column that refuses NULL does not
        // hide the result of another.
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
    public void ARealFailsEveryColumn(string table)
    {
        // The table has no column types, so 7.5 is stored as a real, storage class 2, and no
        // column of any kind accepts it.
        var reads = OpenVariants(table, _ => true, _ => 7.5);

        Assert.All(reads, read => Assert.Equal("sqlite3_column_type error: 2", Assert.Throws<SQLiteException>(read.Fields).Message));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AValueOfTheOtherKindFailsItsColumn(string table)
    {
        var columns = SampleTable<TSample>.Columns(table);
        // A text column gets the number 7 and reports class 1, integer; other columns get "7" and
        // report class 3, text. The reader does not convert, even where the text would parse as a
        // number.
        var reads = OpenVariants(table, _ => true, k => columns[k].IsText ? 7 : "7");

        Assert.All(reads, read => Assert.Equal($"sqlite3_column_type error: {(columns[read.Column].IsText ? 1 : 3)}", Assert.Throws<SQLiteException>(read.Fields).Message));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void EnumerationsOutsideTheirMembersAndFlagsOfTwoArriveAsStored(string table)
    {
        var first = SampleTable<TSample>.Sample(table).Rows[0];
        // Columns are picked by the type of the first row's value, so a column that is null in
        // that row is left out.
        var reads = OpenVariants(table, k => first[k] is Enum or bool, k => first[k] is bool ? 2 : 99);

        // A stored 2 reads as true, since it is not zero. The number 99 is kept as an enumeration
        // value and is neither rejected nor replaced.
        Assert.All(reads, read => Assert.Equal(first[read.Column] is bool ? true : Enum.ToObject(first[read.Column]!.GetType(), 99), read.Fields()[read.Column]));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void ADictionaryKeyWithoutItsTextGivesANullField(string table)
    {
        var first = SampleTable<TSample>.Sample(table).Rows[0];
        // The replacement has the form of a dictionary key but no text behind it. The field then
        // arrives as null even where the column itself forbids NULL.
        var reads = OpenVariants(table, k => first[k] is string value && IsTextKey(value), _ => SampleTable<TSample>.Text("no_such_text"));

        Assert.All(reads, read => Assert.Null(read.Fields()[read.Column]));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void AFailingStepIsAnErrorAndLeavesNoStatementOpen(string table)
    {
        SampleTable<TSample>.Open(Db);

        // abs() of the smallest integer overflows while the first row is stepped to.
        var error = Assert.Throws<SQLiteException>(() => Readers[table].Select("WHERE abs(-9223372036854775807 - 1) > ?", [0]).ToList());

        // The statement prepares without error and fails only when stepped, so the message names
        // sqlite3_step and SQLite's general error code 1.
        Assert.Equal("sqlite3_step error : 1", error.Message);
        // A complete read straight afterwards shows that the failed statement does not get in the
        // way of the next one.
        Assert.Equal(SampleTable<TSample>.Sample(table).Rows.Count, Readers[table].Select(string.Empty, []).Count());
    }

    /// <summary>
    /// The dot belongs to the prefix, so a value that merely begins with the same letters as the
    /// tag is not taken for a key.
    /// </summary>
    protected static bool IsTextKey(string value) => value.StartsWith(TSample.DictionaryTag + ".", StringComparison.Ordinal);

    /// <summary>The text of a dictionary key of the sample, null when its dictionary lacks it.</summary>
    protected static string? Resolved(string key) => TSample.Texts().GetValueOrDefault(key[(TSample.DictionaryTag.Length + 1)..]);

    /// <summary>The fields a stored row arrives as: dictionary keys replaced by their texts or null.</summary>
    private static object?[] Resolved(object?[] row) => [.. row.Select(value => value is string key && IsTextKey(key) ? Resolved(key) : value)];

    /// <summary>
    /// Opens the table with one row per column that <paramref name="picks"/> takes: the first sample row with that
    /// column's value replaced; each read gives that row's fields alone, or throws its error.
    /// </summary>
    private List<(int Column, Func<object?[]> Fields)> OpenVariants(string table, Func<int, bool> picks, Func<int, object?> value)
    {
        var columns = Enumerable.Range(0, SampleTable<TSample>.Columns(table).Count).Where(picks).ToList();
        // One row is stored for each picked column, in the order of the list, and Untyped lets a
        // row hold a value its real table would refuse.
        SampleTable<TSample>.Open(Db, SampleTable<TSample>.Untyped(table, [.. columns.Select(k =>
        {
            var row = SampleTable<TSample>.SampleRow(table);
            row[k] = value(k);
            return row;
        })]));
        // SQLite numbers the rows from 1 and n counts from 0, hence n + 1: if columns 0 and 2 are
        // picked, their rows are 1 and 2. The read is wrapped in a function so that its error is
        // thrown inside the caller's assertion, and the rowid filter keeps other altered rows out
        // of it.
        return [.. columns.Select((k, n) => (k, (Func<object?[]>)(() => TableReader.Fields(Readers[table].Select("WHERE rowid = ?", [n + 1]).Single()))))];
    }
}

/*
 * Checks the table of named, read-only database connections in Sqlite and the values bound to
 * their queries. Add, Remove and CloseAll change that table directly, while Open fills it from
 * file names that Sqlite.Files turns into paths. The tests write small encrypted databases through
 * Db, open them and read them back with the Names helper. Expected errors carry SQLite's own
 * result codes in their messages, so the tests also fix the call at which a failure shows.
 */
using ContentBuilder.Master;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Game.Tests.State.Database;

public sealed class SqliteTests : MasterDbTest
{
    private const string Schema = "CREATE TABLE t (id INTEGER, name TEXT, at INTEGER);";
    private const string Insert = "INSERT INTO t VALUES (?, ?, ?)";

    [Fact]
    public void AddUnderAnOpenNameReplacesTheConnection()
    {
        Db.OpenTable(Sqlite.DefaultDbName, Schema, Insert, [1, "first", 0]);
        // Reuses the name with another file; reading only "second" afterwards shows that the new
        // connection took the old one's place.
        Db.OpenTable(Sqlite.DefaultDbName, Schema, Insert, [2, "second", 0]);

        Assert.Equal(["second"], Names(Sqlite.DefaultDb, "SELECT name FROM t"));

        // Removing a name that is not open must do nothing.
        Sqlite.Remove("not-open");
        Sqlite.Remove(Sqlite.DefaultDbName);
        Assert.Equal(IntPtr.Zero, Sqlite.DefaultDb);
        Assert.False(Sqlite.HasDb(Sqlite.DefaultDbName));
    }

    [Fact]
    public void CloseAllEmptiesTheTableAndReadersGiveEmptyResults()
    {
        Db.OpenTable("common", Schema, Insert, [1, "a", 0]);
        Sqlite.CloseAll();
        // The second call finds an empty table and must not fail; the master readers then answer
        // null or no rows instead of throwing.
        Sqlite.CloseAll();

        Assert.False(Sqlite.HasDb("common"));
        Assert.Equal(IntPtr.Zero, Sqlite.GetDb("common"));
        Assert.Null(ConstantIntMaster.GetDirect(ConstantInt.MaxDeckNum));
        Assert.Empty(ConstantIntMaster.Select(string.Empty));
    }

    [Fact]
    public void ADatabaseOfAnotherKeyFailsAtItsFirstStatement()
    {
        // Writes the file with a raw key of 64 hex digits that differs from the one used for
        // opening. Add still succeeds, since a wrong key only shows when a page is read; preparing
        // the select then gives 26, SQLite's "not a database".
        var path = Db.WriteDb("other.db", Schema, _ => { }, "x'" + new string('F', 64) + "'");
        Sqlite.Add("other", path);

        var error = Assert.Throws<SQLiteException>(() => Names(Sqlite.GetDb("other"), "SELECT name FROM t"));

        Assert.StartsWith("sqlite3_prepare_v2 error: SELECT name FROM t : 26 : ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFileCannotBeOpened()
    {
        var path = Path.Combine(Db.Folder, "missing.db");

        var error = Assert.Throws<SQLiteException>(() => Sqlite.Add("missing", path));

        Assert.StartsWith($"Could not open database file: {path} : ", error.Message, StringComparison.Ordinal);
        // A failed open leaves no entry behind under the name.
        Assert.False(Sqlite.HasDb("missing"));
    }

    [Fact]
    public void DatabasesAreOpenedReadOnly()
    {
        Db.OpenTable("common", Schema, Insert, [1, "a", 0]);

        // RETURNING makes the insert yield rows, so it can pass through the row-reading helper. It
        // prepares without complaint and fails only when stepped, with 8, SQLite's read-only code.
        var error = Assert.Throws<SQLiteException>(() => Names(Sqlite.GetDb("common"), "INSERT INTO t VALUES (2, 'b', 0) RETURNING name"));

        Assert.Equal("sqlite3_step error : 8", error.Message);
    }

    [Fact]
    public void BindConvertsEachKindAndRefusesOthers()
    {
        Db.OpenTable("common", Schema, Insert, [1, "one", 4102444800L], [0, null, 0]);
        var db = Sqlite.GetDb("common");

        // True binds as 1 and so finds the row with id 1; the enum value below is bound by its
        // number and finds the same row.
        Assert.Equal(["one"], Names(db, "SELECT name FROM t WHERE id = ?", true));
        Assert.Equal(["one"], Names(db, "SELECT name FROM t WHERE id = ?", World.Gl));
        // 4102444800 is above the int limit of 2147483647, so this match needs a 64-bit bind.
        Assert.Equal(["one"], Names(db, "SELECT name FROM t WHERE at = ?", 4102444800L));
        // The second row has a NULL name, yet nothing is found, because in SQL a comparison with
        // NULL is not true.
        Assert.Empty(SqliteQuery.Query(() => db, "SELECT id FROM t WHERE name = ?", stmt => Sqlite.BindString(stmt, 1, null), stmt => SqliteQuery.ColumnInt(stmt, 0)));
        // The brackets pass an array holding one null; a bare null would be taken as the params
        // array itself.
        Assert.Throws<InvalidCastException>(() => Names(db, "SELECT name FROM t WHERE id = ?", [null]));
        Assert.Throws<InvalidCastException>(() => Names(db, "SELECT name FROM t WHERE id = ?", 1.5));
    }

    [Fact]
    public void ABindBeyondTheParametersIsAnError()
    {
        Db.OpenTable("common", Schema, Insert, [1, "one", 0]);

        var error = Assert.Throws<SQLiteException>(() => Names(Sqlite.GetDb("common"), "SELECT name FROM t", 1));

        // The select has no parameter, so index 1 is out of range, which is SQLite's code 25.
        Assert.Equal("sqlite3_bind_int error: 25", error.Message);
    }

    [Fact]
    public void OpenWithoutAMasterDatabaseOpensNothingAndKeepsTheCaches()
    {
        var dictionary = Db.WriteDb("dictionary_ja_common.db", Schema, _ => { });
        Db.OpenTable(Sqlite.DefaultDbName, "CREATE TABLE m_constant_int (constant_int INTEGER, value INTEGER);", "INSERT INTO m_constant_int VALUES (?, ?)", [1, 10]);
        // Reads the constant once so that its value is cached before the connections are closed.
        Assert.Equal(10, MConstant.MaxDeckNum);
        Sqlite.CloseAll();
        var before = 0;
        // Finds only the dictionary file and no master. Open must then stop before its callback,
        // so the counter stays 0, the cached 10 remains, and even the dictionary that exists is
        // not opened.
        Sqlite.Files = new(name => name == "dictionary_ja_common.db" ? dictionary : null, () => before++);

        Sqlite.Open(() => new Dictionary<string, string> { ["common"] = "dictionary_ja_common.db" });

        Assert.False(Sqlite.HasDefaultDb());
        Assert.False(Sqlite.HasDb("common"));
        Assert.Equal((0, 10), (before, MConstant.MaxDeckNum));
    }

    [Fact]
    public void WithoutFilesHandedInNoFileIsKnownAndNothingOpens()
    {
        // The master file does exist in the folder, but with Files null nothing leads Open to it.
        Db.WriteDb(Sqlite.DefaultDbFileName, Schema, _ => { });

        Sqlite.Open(() => new Dictionary<string, string>());

        Assert.Null(Sqlite.Files);
        Assert.False(Sqlite.HasDefaultDb());
        Assert.False(Sqlite.HasDb(Sqlite.DefaultDbName));
    }

    [Fact]
    public void OpenForgetsWhatWasReadThenOpensTheMasterAndEveryMappedFileThatExists()
    {
        var master = Db.WriteDb("master.db", Schema, db => EncryptedDatabase.Insert(db, Insert, [1, "master", 0]));
        var common = Db.WriteDb("common.db", Schema, db => EncryptedDatabase.Insert(db, Insert, [2, "common", 0]));
        // Covers three outcomes for mapped names: a path to a real file, a path to a file that is
        // not there, and, for unlisted_file, no path at all. Only the first is opened, and the
        // others are skipped without an error.
        var paths = new Dictionary<string, string>
        {
            [Sqlite.DefaultDbFileName] = master,
            ["common_file"] = common,
            ["gone_file"] = Path.Combine(Db.Folder, "gone.db"),
        };
        var masterOpenBefore = new List<bool>();
        // Records whether the master is open when the callback runs; a single false shows that it
        // ran once and before the opening.
        Sqlite.Files = new(name => paths.GetValueOrDefault(name), () => masterOpenBefore.Add(Sqlite.HasDb(Sqlite.DefaultDbName)));

        Sqlite.Open(() => new Dictionary<string, string> { ["common"] = "common_file", ["gone"] = "gone_file", ["unlisted"] = "unlisted_file" });

        Assert.Equal([false], masterOpenBefore);
        Assert.Equal(["master"], Names(Sqlite.DefaultDb, "SELECT name FROM t"));
        Assert.Equal(["common"], Names(Sqlite.GetDb("common"), "SELECT name FROM t"));
        Assert.False(Sqlite.HasDb("gone"));
        Assert.False(Sqlite.HasDb("unlisted"));
    }

    /// <summary>
    /// Spreading the query into a list reads it to the end here, so errors from prepare, bind or
    /// step are thrown inside the caller's Throws check.
    /// </summary>
    private static List<string?> Names(IntPtr db, string sql, params object?[] values) =>
        [.. SqliteQuery.Query(() => db, sql, stmt => Sqlite.Bind(stmt, values), stmt => SqliteQuery.ColumnNullableString(stmt, 0))];
}

/*
 * Measures what the SQLite wrapper adds to a primary-key lookup. Setup fills a keyed database
 * through the wrapper, then opens a second, read-only connection on the same file. Both benchmarks
 * draw ids from NextId and fold the three columns into one number, so they do comparable work.
 */
using BenchmarkDotNet.Attributes;
using Mirrane.Sqlite;
using SQLitePCL;

namespace Benchmarks.Foundation;

/// <summary>Point lookup by primary key on a keyed 100,000-row table: the wrapper against bare raw calls on the same file.</summary>
[MemoryDiagnoser]
public class SQLiteDBBenchmarks
{
    private const int Rows = 100_000;
    private const string Key = "x'2DD29CA851E7B56E4697B0E1F08507293D761A05CE4D1B628663F411A8086D99'";
    private const string Lookup = "SELECT id, name, score FROM cards WHERE id = ?";

    private string _folder = null!;
    private SQLiteDB _db = null!;
    private sqlite3 _raw = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("sqlite-bench-").FullName;
        var path = Path.Combine(_folder, "cards.db");
        _db = new SQLiteDB();
        _db.Open(path, SQLite.SQLITE_OPEN_READWRITE | SQLite.SQLITE_OPEN_CREATE, null);
        // The key has to be set before the first statement touches the database.
        _db.Key(Key);
        _db.Execute("CREATE TABLE cards (id INTEGER PRIMARY KEY, name TEXT NOT NULL, score INTEGER NOT NULL)");
        // One transaction around the inserts avoids a commit for each of the 100,000 rows.
        _db.Execute("BEGIN");
        using (var insert = _db.Prepare("INSERT INTO cards (id, name, score) VALUES (?, ?, ?)"))
        {
            for (var id = 1; id <= Rows; id++)
            {
                insert.BindInt(1, id);
                insert.BindText(2, "card " + id);
                insert.BindInt(3, id * 7);
                insert.Step();
                // A stepped statement must be reset before it can be bound and run again for the
                // next row.
                insert.Reset();
            }
        }

        // The rows must be committed before the raw connection can see them.
        _db.Execute("COMMIT");

        Batteries_V2.Init();
        Check(raw.sqlite3_open_v2(path, out _raw, raw.SQLITE_OPEN_READONLY, null));
        Check(raw.sqlite3_key(_raw, System.Text.Encoding.UTF8.GetBytes(Key)));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Both connections are closed before their file is deleted.
        _db.Close();
        _raw.Dispose();
        Directory.Delete(_folder, true);
    }

    [Benchmark(Baseline = true)]
    public long RawLookup()
    {
        // Prepared afresh on each call, so the baseline includes compiling the SQL.
        Check(raw.sqlite3_prepare_v2(_raw, Lookup, out var statement));
        try
        {
            // Bind parameters count from 1, while the result columns read below count from 0.
            Check(raw.sqlite3_bind_int(statement, 1, NextId()));
            if (raw.sqlite3_step(statement) != raw.SQLITE_ROW)
            {
                throw new InvalidOperationException("row missing");
            }

            var name = raw.sqlite3_column_text(statement, 1).utf8_to_string();
            return raw.sqlite3_column_int64(statement, 0) + raw.sqlite3_column_int64(statement, 2) + name.Length;
        }
        finally
        {
            statement.Dispose();
        }
    }

    [Benchmark]
    public long WrapperLookup()
    {
        var row = _db.QueryRow(Lookup, NextId())!;
        // For id 14 the sum is 14 + 98 + 7 = 119, "card 14" being seven characters long.
        return (long)row["id"]! + (long)row["score"]! + ((string)row["name"]!).Length;
    }

    private int NextId()
    {
        // Scatters the lookups in a repeatable order: from 0 the state goes to 13, then 2960,
        // giving ids 14 and 2961. The remainder plus one stays within 1 to 100,000, so the row
        // exists, and the largest product, about 792 million, fits an int.
        _next = (_next * 7919 + 13) % Rows;
        return _next + 1;
    }

    private static void Check(int result)
    {
        if (result != raw.SQLITE_OK)
        {
            throw SQLiteException.Create(result);
        }
    }
}

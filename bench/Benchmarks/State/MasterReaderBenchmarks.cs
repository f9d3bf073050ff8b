/*
 * Measures what the typed master reader adds over hand-written statements, once for a single row
 * found by key and once for a filtered scan. SetUp writes one table to a temporary database and
 * registers it as the default, which both routes then query. The bare and reader versions of a
 * pair run the same filter and add up the same three columns, so their results match and only the
 * access path differs.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Engine.Hosting;
using Mirrane.Sqlite;
using Tolvane.DM.Dbapi;
using Wendrel;

namespace Benchmarks.State;

/// <summary>A row look-up by key and a filtered lazy select over 10,000 master rows, against the same SQL through the bare wrapper.</summary>
[MemoryDiagnoser]
public class MasterReaderBenchmarks
{
    private const int Rows = 10_000;
    private const string CipherKey = "x'00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF'";
    private const string KeySql = "SELECT cue_name, beat_time, beat_count FROM m_sound_beat_sync WHERE cue_name = ? AND beat_time = ?";
    private const string FilterSql = "SELECT cue_name, beat_time, beat_count FROM m_sound_beat_sync WHERE beat_count > ?";

    private string _folder = string.Empty;
    private HeadlessHost _host = null!;
    /// <summary>
    /// Shared by both look-ups and moved on by each call, so successive calls ask for different
    /// rows.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void SetUp()
    {
        _folder = Directory.CreateTempSubdirectory("bench-master-").FullName;
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        BenchServerSettings.Use(CipherKey);
        // The cue repeats every 100 rows, but beat_time is the row number, so each pair of cue and
        // time is unique.
        var content = new MasterContent
        {
            Tables = [new("m_sound_beat_sync", LiveSchema.SoundBeatSync, [.. Enumerable.Range(0, Rows).Select(i => new object?[] { $"bgm_{i % 100:D3}", i, i % 10 })])],
        };
        var path = Path.Combine(_folder, "masterdata.db");
        MasterDatabaseWriter.WriteMaster(path, CipherKey, content);
        Sqlite.Add(Sqlite.DefaultDbName, path);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        Sqlite.CloseAll();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public int BareLookUp()
    {
        var (cue, time) = NextKey();
        Sqlite.Prepare(Sqlite.DefaultDb, KeySql, out var stmt, out _);
        try
        {
            // Parameters are numbered from 1, while the columns read below are numbered from 0.
            Sqlite.BindString(stmt, 1, cue);
            Sqlite.BindInt(stmt, 2, time);
            // For i = 123 the row is "bgm_023", 123, 3, giving 7 + 123 + 3 = 133; a missing row
            // gives -1.
            return SQLite.sqlite3_step(stmt) == SQLite.SQLITE_ROW
                ? (Sqlite.ColumnString(stmt, 0)?.Length ?? 0) + SQLite.sqlite3_column_int(stmt, 1) + SQLite.sqlite3_column_int(stmt, 2)
                : -1;
        }
        finally
        {
            // Runs whether or not a row was found, as an unfinalized statement would keep its
            // resources and hold the connection open.
            SQLite.sqlite3_finalize(stmt);
        }
    }

    [Benchmark]
    public int ReaderLookUp()
    {
        var (cue, time) = NextKey();
        return SoundBeatSyncMaster.Get(cue, time) is { } row ? row.CueName.Length + row.BeatTime + row.BeatCount : -1;
    }

    [Benchmark]
    public int BareFilteredSelect()
    {
        Sqlite.Prepare(Sqlite.DefaultDb, FilterSql, out var stmt, out _);
        try
        {
            // beat_count runs from 0 to 9, so "> 5" keeps 6 to 9: 4,000 of the 10,000 rows.
            Sqlite.BindInt(stmt, 1, 5);
            var sum = 0;
            while (SQLite.sqlite3_step(stmt) == SQLite.SQLITE_ROW)
            {
                // The same columns the reader reads, text included.
                sum += (Sqlite.ColumnString(stmt, 0)?.Length ?? 0) + SQLite.sqlite3_column_int(stmt, 1) + SQLite.sqlite3_column_int(stmt, 2);
            }

            return sum;
        }
        finally
        {
            SQLite.sqlite3_finalize(stmt);
        }
    }

    /// <summary>
    /// Sum walks the lazy select to its end, so every matching row is really read.
    /// </summary>
    [Benchmark]
    public int ReaderFilteredSelect() => SoundBeatSyncMaster.Select("WHERE beat_count > ?", 5).Sum(row => row.CueName.Length + row.BeatTime + row.BeatCount);

    private (string Cue, int Time) NextKey()
    {
        // Must mirror the row formula in SetUp, or the look-ups would miss. The remainder wraps
        // back to row 0 after the last one.
        var i = _next++ % Rows;
        return ($"bgm_{i % 100:D3}", i);
    }
}

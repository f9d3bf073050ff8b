/*
 * Collects rows in memory through chainable calls and writes them out only when Open is called.
 * Open creates the tables, replays the rows in the order they were added, closes the file and
 * passes its path to Wendrel.AssetMasterData. The rows stay in the list afterwards, so a second
 * Open would write them again to another file.
 */
using Mirrane.Sqlite;

namespace Game.Tests.Core.Loader;

/// <summary>Builds a small asset database file: packages with their packs, asset records, sounds and movies.</summary>
public sealed class TestAssetDatabase
{
    /// <summary>
    /// Call order matters on replay: when two packages name the same pack, the later row replaces
    /// the earlier one.
    /// </summary>
    private readonly List<(string Query, object?[] Args)> _rows = [];

    public TestAssetDatabase Package(string key, string version, params (string Pack, int Size)[] packs)
    {
        // The stored pack count equals the number of mapping rows added below, so two packs give a
        // count of 2.
        _rows.Add(("INSERT INTO m_asset_package VALUES (?, ?, ?)", [key, version, packs.Length]));
        foreach (var (pack, size) in packs)
        {
            // pack_name is a primary key, so a plain INSERT would clash when packages share a
            // pack. The last size wins here, while the mapping row keeps the size given for its
            // own package.
            _rows.Add(("INSERT OR REPLACE INTO m_asset_pack VALUES (?, ?)", [pack, size]));
            _rows.Add(("INSERT INTO m_asset_package_mapping VALUES (?, ?, ?)", [key, pack, size]));
        }

        return this;
    }

    public TestAssetDatabase Asset(string path, string pack, int head = 0, int size = 1, uint key1 = 0, uint key2 = 0)
    {
        // The keys are widened to long so that a uint above int.MaxValue stays positive:
        // 0xFFFFFFFF is passed as 4294967295, not -1.
        _rows.Add(("INSERT INTO m_asset VALUES (?, ?, ?, ?, ?, ?)", [path, pack, head, size, (long)key1, (long)key2]));
        return this;
    }

    /// <summary>Maps one more pack to a package without counting it, as a database cut short while written would.</summary>
    public TestAssetDatabase UncountedMapping(string key, string pack, int size)
    {
        // Neither pack_num nor m_asset_pack is touched, so a package made with two packs then has
        // three mappings against a count of 2.
        _rows.Add(("INSERT INTO m_asset_package_mapping VALUES (?, ?, ?)", [key, pack, size]));
        return this;
    }

    public TestAssetDatabase Dependency(string path, string dependency)
    {
        _rows.Add(("INSERT INTO m_asset_dependencies VALUES (?, ?)", [path, dependency]));
        return this;
    }

    public TestAssetDatabase Sound(string sheet, string? cueSheetPack, string? waveBankPack)
    {
        _rows.Add(("INSERT INTO m_asset_sound VALUES (?, ?, ?)", [sheet, cueSheetPack, waveBankPack]));
        return this;
    }

    public TestAssetDatabase Movie(string name, string pack)
    {
        _rows.Add(("INSERT INTO m_asset_movie VALUES (?, ?)", [name, pack]));
        return this;
    }

    /// <summary>Writes the database to a fresh file in <paramref name="folder"/> and opens it as the asset database.</summary>
    public void Open(string folder)
    {
        // The random name keeps CREATE TABLE from meeting tables of an earlier call in the same
        // folder.
        var path = Path.Combine(folder, "asset-" + Guid.NewGuid().ToString("N") + ".db");
        var db = new SQLiteDB();
        db.Open(path, SQLite.SQLITE_OPEN_READWRITE | SQLite.SQLITE_OPEN_CREATE, null);
        try
        {
            db.Execute("CREATE TABLE m_asset (asset_path TEXT PRIMARY KEY, pack_name TEXT, head INTEGER, size INTEGER, key1 INTEGER, key2 INTEGER)");
            db.Execute("CREATE TABLE m_asset_dependencies (asset_path TEXT, dependency TEXT)");
            db.Execute("CREATE TABLE m_asset_pack (pack_name TEXT PRIMARY KEY, file_size INTEGER)");
            db.Execute("CREATE TABLE m_asset_package (package_key TEXT PRIMARY KEY, version TEXT, pack_num INTEGER)");
            db.Execute("CREATE TABLE m_asset_package_mapping (package_key TEXT, pack_name TEXT, file_size INTEGER)");
            db.Execute("CREATE TABLE m_asset_sound (sheet_name TEXT PRIMARY KEY, acb_pack_name TEXT, awb_pack_name TEXT)");
            db.Execute("CREATE TABLE m_asset_movie (movie_name TEXT PRIMARY KEY, pack_name TEXT)");
            foreach (var (query, args) in _rows)
            {
                // Each statement is disposed at the end of its turn, before the connection closes.
                using var statement = db.Query(query, args);
                statement.Step();
            }
        }
        finally
        {
            // Closing in finally releases the file even when a row fails; the exception then skips
            // the hand-over below.
            db.Close();
        }

        Wendrel.AssetMasterData.Open(path);
    }
}

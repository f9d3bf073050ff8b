/*
 * Turns a finished pack build into a fresh SQLite file. Write replaces the file at the path,
 * creates the tables from Schema, then copies the result's collections into them row by row
 * through Run. It all happens on one connection inside one transaction, so the rows become durable
 * only at the final COMMIT.
 */
using Mirrane.Sqlite;

namespace ContentBuilder.Packs;

/// <summary>Writes the asset database tables the client reads: assets, dependencies, sounds, packs and packages.</summary>
internal static class AssetDatabaseWriter
{
    /// <summary>
    /// The inserts name no columns, so each one's values must follow the column order here. Write
    /// splits this text at semicolons, so none may stand inside a statement.
    /// </summary>
    private const string Schema = """
        CREATE TABLE m_asset (asset_path TEXT PRIMARY KEY, pack_name TEXT NOT NULL, head INTEGER NOT NULL, size INTEGER NOT NULL, key1 INTEGER NOT NULL, key2 INTEGER NOT NULL);
        CREATE TABLE m_asset_dependencies (asset_path TEXT NOT NULL, dependency TEXT NOT NULL);
        CREATE TABLE m_asset_pack (pack_name TEXT PRIMARY KEY, file_size INTEGER NOT NULL);
        CREATE TABLE m_asset_package (package_key TEXT PRIMARY KEY, version TEXT NOT NULL, pack_num INTEGER NOT NULL);
        CREATE TABLE m_asset_package_mapping (package_key TEXT NOT NULL, pack_name TEXT NOT NULL, file_size INTEGER NOT NULL);
        CREATE TABLE m_asset_sound (sheet_name TEXT PRIMARY KEY, acb_pack_name TEXT, awb_pack_name TEXT);
        CREATE TABLE m_asset_sound_sheet (cue_name TEXT PRIMARY KEY, sheet_name TEXT);
        CREATE TABLE m_asset_movie (movie_name TEXT PRIMARY KEY, pack_name TEXT NOT NULL);
        """;

    public static void Write(string path, PackBuildResult result)
    {
        // An existing file would still hold its tables, and the plain CREATE TABLE statements
        // would fail on them.
        File.Delete(path);
        var db = new SQLiteDB();
        try
        {
            db.Open(path, SQLite.SQLITE_OPEN_READWRITE | SQLite.SQLITE_OPEN_CREATE, null);
            // An exception skips COMMIT and goes straight to Close, so the rows inserted so far
            // are not kept.
            db.Execute("BEGIN");
            foreach (var statement in Schema.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                db.Execute(statement);
            }

            foreach (var record in result.Assets)
            {
                // The keys are uint; widened to long, one above int.MaxValue, such as 4294967295,
                // stays positive in the INTEGER column.
                Run(db, "INSERT INTO m_asset VALUES (?, ?, ?, ?, ?, ?)", record.AssetPath, record.PackName, record.Head, record.Size, (long)record.Key1, (long)record.Key2);
            }

            foreach (var sound in result.Sounds)
            {
                Run(db, "INSERT INTO m_asset_sound VALUES (?, ?, ?)", sound.SheetName, sound.AcbPackName, sound.AwbPackName);
            }

            foreach (var movie in result.Movies)
            {
                Run(db, "INSERT INTO m_asset_movie VALUES (?, ?)", movie.MovieName, movie.PackName);
            }

            foreach (var (packName, size) in result.PackSizes)
            {
                Run(db, "INSERT INTO m_asset_pack VALUES (?, ?)", packName, size);
            }

            foreach (var (packageKey, package) in result.Packages)
            {
                Run(db, "INSERT INTO m_asset_package VALUES (?, ?, ?)", packageKey, package.Version, package.PackNames.Count);
                foreach (var packName in package.PackNames)
                {
                    // The size comes from PackSizes, so each pack a package names needs an entry
                    // there.
                    Run(db, "INSERT INTO m_asset_package_mapping VALUES (?, ?, ?)", packageKey, packName, result.PackSizes[packName]);
                }
            }

            db.Execute("COMMIT");
        }
        finally
        {
            db.Close();
        }
    }

    private static void Run(SQLiteDB db, string query, params object?[] args)
    {
        // Arguments fill the question marks in order. An INSERT yields no rows, so a single Step
        // completes it.
        using var statement = db.Query(query, args);
        statement.Step();
    }
}

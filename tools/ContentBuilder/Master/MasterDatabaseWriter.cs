/*
 * Turns in-memory content into SQLite files, with one entry point for each of three kinds: master,
 * dictionary and asset. MasterDataBuilder calls them through the delegates it lists, passing the
 * target path and the cipher key. Each one hands EncryptedDatabase.Write a schema and a callback
 * that inserts the rows, so the callback relies on the schema's tables being there already. No
 * state is kept between calls.
 */
namespace ContentBuilder.Master;

/// <summary>Writes the master, dictionary and asset databases as encrypted files.</summary>
public static class MasterDatabaseWriter
{
    /// <summary>
    /// Holds just the two constant tables; the others come with content.Tables, each bringing its
    /// own CREATE statement, and must not reuse these two names. The inserts name no columns, so a
    /// change of column order here has to be repeated in the values WriteMaster passes.
    /// </summary>
    private const string MasterSchema = """
        CREATE TABLE m_constant_int (constant_int INTEGER PRIMARY KEY, value INTEGER NOT NULL);
        CREATE TABLE m_constant_string (constant_string INTEGER PRIMARY KEY, value TEXT NOT NULL);
        """;

    /// <summary>
    /// The id has to be unique only within one file. MasterDataBuilder writes a file per dictionary
    /// tag, so two tags can use the same id.
    /// </summary>
    private const string DictionarySchema = "CREATE TABLE m_dictionary (id TEXT PRIMARY KEY, message TEXT NOT NULL);";

    /// <summary>
    /// The dependency table has no key, so one asset can have several rows. The two-column key of
    /// the package mapping lets a pack belong to several packages, but only once to each.
    /// </summary>
    private const string AssetSchema = """
        CREATE TABLE m_asset (asset_path TEXT PRIMARY KEY, pack_name TEXT NOT NULL, head INTEGER NOT NULL, size INTEGER NOT NULL, key1 INTEGER NOT NULL, key2 INTEGER NOT NULL);
        CREATE TABLE m_asset_dependencies (asset_path TEXT NOT NULL, dependency TEXT NOT NULL);
        CREATE TABLE m_asset_sound (sheet_name TEXT PRIMARY KEY, acb_pack_name TEXT, awb_pack_name TEXT);
        CREATE TABLE m_asset_sound_sheet (cue_name TEXT PRIMARY KEY, sheet_name TEXT);
        CREATE TABLE m_asset_movie (movie_name TEXT PRIMARY KEY, pack_name TEXT NOT NULL);
        CREATE TABLE m_asset_package (package_key TEXT PRIMARY KEY, version TEXT NOT NULL, pack_num INTEGER NOT NULL);
        CREATE TABLE m_asset_package_mapping (package_key TEXT NOT NULL, pack_name TEXT NOT NULL, file_size INTEGER NOT NULL, PRIMARY KEY (package_key, pack_name));
        CREATE TABLE m_asset_pack (pack_name TEXT PRIMARY KEY, file_size INTEGER NOT NULL);
        """;

    public static void WriteMaster(string path, string cipherKey, MasterContent content)
    {
        // Checked before Write is called, so null content throws before any database work begins.
        ArgumentNullException.ThrowIfNull(content);
        EncryptedDatabase.Write(path, cipherKey, MasterSchema, db =>
        {
            foreach (var (key, value) in content.ConstantInts)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_constant_int VALUES (?, ?)", (int)key, value);
            }

            foreach (var (key, value) in content.ConstantStrings)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_constant_string VALUES (?, ?)", (int)key, value);
            }

            foreach (var table in content.Tables)
            {
                db.Execute(table.Create);
                // The first row sets the number of placeholders, so the other rows must be just as
                // long: three values give VALUES (?, ?, ?). A table without rows gives VALUES (),
                // which is never run because the loop below has nothing to insert. The name is put
                // into the text because SQL cannot bind a table name as a parameter.
                var insert = $"INSERT INTO {table.Name} VALUES ({string.Join(", ", Enumerable.Repeat("?", table.Rows.Count == 0 ? 0 : table.Rows[0].Length))})";
                foreach (var row in table.Rows)
                {
                    EncryptedDatabase.Insert(db, insert, [.. row.Select(StoredValue)]);
                }
            }
        });
    }

    public static void WriteDictionary(string path, string cipherKey, IReadOnlyDictionary<string, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        EncryptedDatabase.Write(path, cipherKey, DictionarySchema, db =>
        {
            foreach (var (id, message) in texts)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_dictionary VALUES (?, ?)", id, message);
            }
        });
    }

    public static void WriteAssets(string path, string cipherKey, AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        EncryptedDatabase.Write(path, cipherKey, AssetSchema, db =>
        {
            // The cast wraps instead of throwing: 4294967295 is stored as -1, and casting that
            // back to an unsigned 32-bit number restores it.
            foreach (var asset in catalog.Assets)
            {
                // The per-asset values are unsigned; the column keeps their bit pattern as a signed 32-bit number.
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset VALUES (?, ?, ?, ?, ?, ?)", asset.AssetPath, asset.PackName, asset.Head, asset.Size, unchecked((int)asset.Key1), unchecked((int)asset.Key2));
            }

            foreach (var (assetPath, dependency) in catalog.Dependencies)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset_dependencies VALUES (?, ?)", assetPath, dependency);
            }

            foreach (var (sheetName, acb, awb) in catalog.Sounds)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset_sound VALUES (?, ?, ?)", sheetName, acb, awb);
            }

            foreach (var (cueName, sheetName) in catalog.SoundSheets)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset_sound_sheet VALUES (?, ?)", cueName, sheetName);
            }

            foreach (var (movieName, packName) in catalog.Movies)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset_movie VALUES (?, ?)", movieName, packName);
            }

            foreach (var package in catalog.Packages)
            {
                // The pack count is taken from the same list that fills the mapping rows, so the
                // two agree. The sample's package "main" with no packs gives the row main, 1, 0
                // and no mapping rows.
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset_package VALUES (?, ?, ?)", package.PackageKey, package.Version, package.Packs.Count);
                foreach (var (packName, fileSize) in package.Packs)
                {
                    EncryptedDatabase.Insert(db, "INSERT INTO m_asset_package_mapping VALUES (?, ?, ?)", package.PackageKey, packName, fileSize);
                }
            }

            foreach (var (packName, fileSize) in catalog.Packs)
            {
                EncryptedDatabase.Insert(db, "INSERT INTO m_asset_pack VALUES (?, ?)", packName, fileSize);
            }
        });
    }

    /// <summary>
    /// Reduces flags and enumeration members to integers before they are bound, so true becomes 1
    /// and a member with the value 7 becomes 7. Null, text and numbers pass through unchanged. A
    /// member outside the 32-bit range makes Convert.ToInt32 throw an OverflowException.
    /// </summary>
    private static object? StoredValue(object? value) => value switch
    {
        bool flag => flag ? 1 : 0,
        Enum member => Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture),
        _ => value,
    };
}

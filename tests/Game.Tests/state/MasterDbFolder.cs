using ContentBuilder.Master;
using Engine.Hosting;
using Mirrane.Sqlite;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.State;

/// <summary>A data folder of a test's own for its host, with the database key set; deleted with every database in it.</summary>
/// <remarks>The host starts on <see cref="HostOptions"/>; <see cref="Use"/> then makes its data folder ready.</remarks>
public sealed class MasterDbFolder : IDisposable
{
    public const string CipherKey = TestMasterDatabase.CipherKey;

    private readonly string _root = Directory.CreateTempSubdirectory("masterdb-").FullName;

    private MasterDbFolder()
    {
    }

    /// <summary>The data folder of the metadata and database files.</summary>
    public string Folder { get; private set; } = string.Empty;

    /// <summary>A new folder and the options of a host whose data folder it is.</summary>
    public static HeadlessHostOptions HostOptions(out MasterDbFolder db, HeadlessHostOptions? options = null)
    {
        db = new MasterDbFolder();
        return (options ?? new HeadlessHostOptions()) with { PersistentDataPath = db._root };
    }

    public static ServerSettings Settings(string cipherKey) => TestMasterDatabase.Settings(cipherKey);

    /// <summary>Makes the running host's data folder and sets the database key.</summary>
    public MasterDbFolder Use()
    {
        Folder = PathResolver.BasePath;
        Directory.CreateDirectory(Folder);
        ServerConfig.Use(Settings(CipherKey));
        return this;
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>Writes an encrypted database into the data folder and returns its full path.</summary>
    public string WriteDb(string fileName, string schema, Action<SQLiteDB> fill, string cipherKey = CipherKey)
    {
        var path = Path.Combine(Folder, fileName);
        EncryptedDatabase.Write(path, cipherKey, schema, fill);
        return path;
    }

    /// <summary>Writes a database of one table from rows of values and opens it under the name.</summary>
    public void OpenTable(string dbName, string schema, string insert, params object?[][] rows) =>
        Sqlite.Add(dbName, WriteDb(dbName + ".db", schema, db =>
        {
            foreach (var row in rows)
            {
                EncryptedDatabase.Insert(db, insert, row);
            }
        }));

    /// <summary>Opens an encrypted master database holding just these tables as the default database.</summary>
    public void OpenMasterTables(params MasterTable[] tables) =>
        TestMasterDatabase.Open(Folder, new MasterContent { Tables = [.. tables] });

    public void OpenDictionary(string tag, params (string Id, string? Message)[] texts) =>
        OpenTable(tag, "CREATE TABLE m_dictionary (id TEXT, message TEXT);", "INSERT INTO m_dictionary VALUES (?, ?)", [.. texts.Select(text => new object?[] { text.Id, text.Message })]);
}

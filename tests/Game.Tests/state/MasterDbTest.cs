using ContentBuilder.Master;
using Engine.Hosting;
using Game.Tests.Foundation;
using Mirrane.Sqlite;
using Tolvane.Loader;
using Wendrel;

namespace Game.Tests.State;

/// <summary>A headless host with a data folder of its own and a database key set, every database closed afterwards.</summary>
public abstract class MasterDbTest : FoundationHostTest
{
    protected const string CipherKey = TestMasterDatabase.CipherKey;

    protected MasterDbTest()
        : this(Directory.CreateTempSubdirectory("masterdb-").FullName)
    {
    }

    private MasterDbTest(string folder)
        : base(new HeadlessHostOptions { PersistentDataPath = folder })
    {
        Folder = PathResolver.BasePath;
        Directory.CreateDirectory(Folder);
        ServerConfig.Use(Settings(CipherKey));
        _root = folder;
    }

    private readonly string _root;

    /// <summary>The data folder of the metadata and database files.</summary>
    protected string Folder { get; }

    public override void Dispose()
    {
        base.Dispose();
        Directory.Delete(_root, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static ServerSettings Settings(string cipherKey) => TestMasterDatabase.Settings(cipherKey);

    /// <summary>Writes an encrypted database into the data folder and returns its full path.</summary>
    protected string WriteDb(string fileName, string schema, Action<SQLiteDB> fill, string cipherKey = CipherKey)
    {
        var path = Path.Combine(Folder, fileName);
        EncryptedDatabase.Write(path, cipherKey, schema, fill);
        return path;
    }

    /// <summary>Writes a database of one table from rows of values and opens it under the name.</summary>
    protected void OpenTable(string dbName, string schema, string insert, params object?[][] rows) =>
        Sqlite.Add(dbName, WriteDb(dbName + ".db", schema, db =>
        {
            foreach (var row in rows)
            {
                EncryptedDatabase.Insert(db, insert, row);
            }
        }));

    /// <summary>Opens an encrypted master database holding just these tables as the default database.</summary>
    protected void OpenMasterTables(params MasterTable[] tables) =>
        TestMasterDatabase.Open(Folder, new MasterContent { Tables = [.. tables] });

    protected void OpenDictionary(string tag, params (string Id, string? Message)[] texts) =>
        OpenTable(tag, "CREATE TABLE m_dictionary (id TEXT, message TEXT);", "INSERT INTO m_dictionary VALUES (?, ?)", [.. texts.Select(text => new object?[] { text.Id, text.Message })]);
}

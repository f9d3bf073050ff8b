using ContentBuilder.Master;
using Game.Tests.Core;
using Game.Tests.Master;
using Mirrane.Sqlite;
using Wendrel;

namespace Game.Tests.State;

/// <summary>A headless host with a data folder of its own and a database key set, every database closed afterwards.</summary>
public abstract class MasterDbTest : CoreStaticsTest
{
    protected const string CipherKey = TestMaster.CipherKey;

    protected MasterDbTest()
    {
        Reset();
        Folder = Directory.CreateTempSubdirectory("masterdb-").FullName;
        MasterData.DataFolder = Folder;
        ServerConfig.Use(Settings(CipherKey));
    }

    /// <summary>The data folder of the metadata and database files.</summary>
    protected string Folder { get; }

    public override void Dispose()
    {
        Reset();
        Directory.Delete(Folder, recursive: true);
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ServerSettings Settings(string cipherKey) => TestMaster.Settings(cipherKey);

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

    protected void OpenDictionary(string tag, params (string Id, string? Message)[] texts) =>
        OpenTable(tag, "CREATE TABLE m_dictionary (id TEXT, message TEXT);", "INSERT INTO m_dictionary VALUES (?, ?)", [.. texts.Select(text => new object?[] { text.Id, text.Message })]);

    private static void Reset()
    {
        Sqlite.CloseAll();
        MasterData.Downloader = null;
        MasterData.Reset();
        MasterData.DataFolder = null;
        ServerConfig.Reset();
        Tolvane.DM.Dbapi.Cache.Clear();
        AssetMasterData.PackUrlRequest = null;
        Tolvane.DM.LocaleDM.DicState = null;
    }
}

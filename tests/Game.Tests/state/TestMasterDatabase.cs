using ContentBuilder.Master;
using Game.Tests.Net;
using Wendrel;

namespace Game.Tests.State;

/// <summary>Opens a master database written by the content builder, for tests of the readers' callers.</summary>
internal static class TestMasterDatabase
{
    public const string CipherKey = "x'FFEEDDCCBBAA99887766554433221100FFEEDDCCBBAA99887766554433221100'";

    public static ServerSettings Settings(string cipherKey) => new()
    {
        ServerEndpoint = DeadServer.Settings.ServerEndpoint,
        StartupKey = DeadServer.StartupKey,
        CipherKey = cipherKey,
        RsaPublicKey = DeadServer.Settings.RsaPublicKey,
    };

    /// <summary>Writes the content's master database into the folder and opens it as the master database.</summary>
    public static void Open(string folder, MasterContent content)
    {
        ServerConfig.Use(Settings(CipherKey));
        var path = Path.Combine(folder, Sqlite.DefaultDbFileName);
        MasterDatabaseWriter.WriteMaster(path, CipherKey, content);
        Sqlite.Add(Sqlite.DefaultDbName, path);
    }

    /// <summary>Writes a dictionary database of the texts into the folder and opens it under its tag.</summary>
    public static void OpenDictionary(string folder, string tag, IReadOnlyDictionary<string, string> texts)
    {
        var path = Path.Combine(folder, $"dictionary_{tag}.db");
        MasterDatabaseWriter.WriteDictionary(path, CipherKey, texts);
        Sqlite.Add(tag, path);
    }

    public static void Close()
    {
        Sqlite.CloseAll();
    }
}

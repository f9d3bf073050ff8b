using ContentBuilder.Master;
using Game.Tests.Net;
using Wendrel;

namespace Game.Tests.State;

/// <summary>Opens a master database written by the content builder, for tests of the readers' callers.</summary>
internal static class TestMasterDatabase
{
    private const string CipherKey = "x'FFEEDDCCBBAA99887766554433221100FFEEDDCCBBAA99887766554433221100'";

    /// <summary>Writes the content's master database into the folder and opens it as the master database.</summary>
    public static void Open(string folder, MasterContent content)
    {
        ServerConfig.Use(new ServerSettings
        {
            ServerEndpoint = DeadServer.Settings.ServerEndpoint,
            StartupKey = DeadServer.StartupKey,
            CipherKey = CipherKey,
            RsaPublicKey = DeadServer.Settings.RsaPublicKey,
        });
        var path = Path.Combine(folder, Sqlite.DefaultDbFileName);
        MasterDatabaseWriter.WriteMaster(path, CipherKey, content);
        Sqlite.Add(Sqlite.DefaultDbName, path);
    }

    public static void Close()
    {
        Sqlite.CloseAll();
        ServerConfig.Reset();
    }
}

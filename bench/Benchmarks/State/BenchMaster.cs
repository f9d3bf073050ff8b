using ContentBuilder.Master;
using Engine.Hosting;
using Wendrel;

namespace Benchmarks.State;

/// <summary>A headless host over a master database written from the given content, opened as the client opens it, with the server clock set.</summary>
internal sealed class BenchMaster : IDisposable
{
    private const string CipherKey = "x'00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF'";

    private readonly string _folder;
    private readonly HeadlessHost _host;

    public BenchMaster(string name, MasterContent content)
    {
        _folder = Directory.CreateTempSubdirectory($"bench-{name}-").FullName;
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        BenchServerSettings.Use(CipherKey);
        var master = Path.Combine(_folder, "masterdata.db");
        MasterDatabaseWriter.WriteMaster(master, CipherKey, content);
        Sqlite.Add(Sqlite.DefaultDbName, master);
        Clock.SetServerTime(1_700_000_000, 0, isGuarded: true);
    }

    public void Dispose()
    {
        Sqlite.CloseAll();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

using ContentBuilder.Master;
using Engine.Hosting;
using Wendrel;
using Wendrel.Structure;

namespace Benchmarks.Shop;

/// <summary>The sample master with its dictionaries, a logged-in player and the server clock, for the item benchmarks.</summary>
internal sealed class ItemBench : IDisposable
{
    public const long Now = 1_750_000_000;

    private const string CipherKey = "x'00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF'";

    private readonly string _folder;
    private readonly HeadlessHost _host;

    public ItemBench(Action<MasterContent>? adjust = null)
    {
        _folder = Directory.CreateTempSubdirectory("bench-item-").FullName;
        _host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        BenchServerSettings.Use(CipherKey);
        var content = MasterContent.Sample();
        adjust?.Invoke(content);
        var path = Path.Combine(_folder, "masterdata.db");
        MasterDatabaseWriter.WriteMaster(path, CipherKey, content);
        Sqlite.Add(Sqlite.DefaultDbName, path);
        foreach (var (tag, texts) in content.Dictionaries)
        {
            var dictionary = Path.Combine(_folder, $"dictionary_{tag}.db");
            MasterDatabaseWriter.WriteDictionary(dictionary, CipherKey, texts);
            Sqlite.Add(tag, dictionary);
        }

        Clock.SetServerTime(Now, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { Level = 1 } } }));
    }

    public void Dispose()
    {
        Sqlite.CloseAll();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

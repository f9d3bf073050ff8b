using ContentBuilder.Master;
using Engine.Hosting;
using Wendrel;

namespace Benchmarks;

/// <summary>
/// A headless host over a master database and dictionaries written from the given content, opened as the client opens
/// them, with the server clock set; disposing it forgets the client state and removes the files.
/// </summary>
internal sealed class BenchMaster : IDisposable
{
    public const long DefaultNow = 1_700_000_000;

    private const string CipherKey = "x'00112233445566778899AABBCCDDEEFF00112233445566778899AABBCCDDEEFF'";

    private readonly string _folder;

    public BenchMaster(string name, MasterContent content, long now = DefaultNow)
    {
        _folder = Directory.CreateTempSubdirectory($"bench-{name}-").FullName;
        Host = new HeadlessHost(new HeadlessHostOptions { PersistentDataPath = _folder });

        // The program hands the shared screens the feature modules before anything shows; a screen benchmark does too.
        Tolvane.Features.FeatureCatalogue.Provide();
        BenchServerSettings.Use(CipherKey);
        var master = Path.Combine(_folder, "masterdata.db");
        MasterDatabaseWriter.WriteMaster(master, CipherKey, content);
        Sqlite.Add(Sqlite.DefaultDbName, master);
        foreach (var (tag, texts) in content.Dictionaries)
        {
            var dictionary = Path.Combine(_folder, $"dictionary_{tag}.db");
            MasterDatabaseWriter.WriteDictionary(dictionary, CipherKey, texts);
            Sqlite.Add(tag, dictionary);
        }

        Clock.SetServerTime(now, 0, isGuarded: true);
    }

    /// <summary>The host the benchmark runs on.</summary>
    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Wendrel.State.Set(null);
        Sqlite.CloseAll();
        Host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}

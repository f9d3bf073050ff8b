using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using LocalServer;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.Testing;

namespace Benchmarks.LocalServer;

/// <summary>
/// The home answer over loopback to a player stored among 20,000 others who collect and play, against the same answer
/// to a player stored alone. Goal: a ratio of at most 1.2, the answer's work not growing with the players stored.
/// </summary>
[MemoryDiagnoser]
public class HomeAnswerScaleBenchmark
{
    private const int OtherPlayers = 20_000;
    private const string CipherKey = "x'5555555555555555555555555555555555555555555555555555555555555555'";

    private readonly string _root = Directory.CreateTempSubdirectory("bench-home-").FullName;
    private LocalGameServer _server = null!;
    private LoopbackPlayer _player = null!;

    [GlobalSetup(Target = nameof(Alone))]
    public void SetUpAlone() => SetUp(otherPlayers: 0);

    [GlobalSetup(Target = nameof(AmongTwentyThousand))]
    public void SetUpAmongTwentyThousand() => SetUp(OtherPlayers);

    [GlobalCleanup]
    public void CleanUp()
    {
        _player.Dispose();
        Task.Run(() => _server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        Directory.Delete(_root, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public Task<int> Alone() => _player.HomeAsync();

    [Benchmark]
    public Task<int> AmongTwentyThousand() => _player.HomeAsync();

    private void SetUp(int otherPlayers)
    {
        var content = Path.Combine(_root, "content");
        MasterDataBuilder.Build(content, CipherKey, MasterContent.Sample());
        _server = new LocalGameServer(new LocalServerOptions
        {
            DataDirectory = Path.Combine(_root, "server"),
            ContentDirectory = content,
            CipherKey = CipherKey,
            WithTestControls = true,
        });
        Task.Run(() => _server.StartAsync()).GetAwaiter().GetResult();
        if (otherPlayers > 0)
        {
            var collector = _server.Controls.SeedPlayer(new PlayerSeed
            {
                Rows = [new StoredRow("user_total_collect_item_by_id", 1, new JsonObject { ["collect_item_id"] = 1, ["amount"] = 5 })],
            });
            _server.Controls.SeedLive(collector.UserId, LiveCategory.Campaign, 10011);
            _server.Controls.StoreCopies(collector.UserId, otherPlayers - 1);
        }

        _player = LoopbackPlayer.LogIn(_server, _server.Controls.SeedPlayer(new PlayerSeed()));
        // The first answer carries the rows stored since the login; later ones are all alike.
        _player.HomeAsync().GetAwaiter().GetResult();
    }
}

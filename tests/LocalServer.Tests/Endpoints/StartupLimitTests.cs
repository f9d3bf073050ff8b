using LocalServer.Endpoints;
using Microsoft.Data.Sqlite;

namespace LocalServer.Tests.Endpoints;

/// <summary>Start-ups from one source: a batch free, then a growing wait, then a refusal for a while, each making no account.</summary>
public sealed class StartupLimitTests : IDisposable
{
    private const string StartupPath = "/login/startup";

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task StartUpsPastTheFreeOnesWaitLongerEachUntilTheSourceIsRefusedAndTheControlClearsTheCount()
    {
        using var log = new StringWriter();
        await using var server = await RunningServer.StartAsync(new LocalServerOptions
        {
            DataDirectory = _data.Path,
            WithTestControls = true,
            TimeProvider = new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_750_000_000)),
            Log = log,
        });
        var (firstPath, firstBody) = StartupRequest(server);
        var first = await server.Client.PostRawAsync(firstPath, firstBody);
        var free = StartupLimit.SourceLimits.Free;
        // The rest of the free ones all at once, as the load test's players start.
        await Task.WhenAll(Enumerable.Range(1, free - 1).Select(_ => Task.Run(server.CreateAccountAsync)));

        // From here each start-up waits 1 s, 2 s, 4 s, ... after the one before.
        for (var wait = 1; wait < 1 << (StartupLimit.SourceLimits.Refused - free); wait *= 2)
        {
            var early = await PostAsync(server);
            Assert.Equal(429, early.Status);
            Assert.EndsWith($"wait {wait} s before the next start-up.{Environment.NewLine}", log.ToString(), StringComparison.Ordinal);
            server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(wait));
            Assert.Equal(200, (await PostAsync(server)).Status);
        }

        // At the limit the source is refused for fifteen minutes, but a retry still gets the answer kept for it.
        Assert.Equal(429, (await PostAsync(server)).Status);
        Assert.EndsWith($"refused {StartupPath}: Start-ups from this address are refused for 900 s after too many new accounts.{Environment.NewLine}", log.ToString(), StringComparison.Ordinal);
        Assert.Equal(first.Body, (await server.Client.PostRawAsync(firstPath, firstBody)).Body);
        Assert.Equal(StartupLimit.SourceLimits.Refused, CountAccounts());

        server.Server.Controls.ClearStartupLimits();
        await server.CreateAccountAsync();
        Assert.Equal(StartupLimit.SourceLimits.Refused + 1, CountAccounts());
    }

    private static (string RequestPath, byte[] Body) StartupRequest(RunningServer server)
    {
        var (mask, _) = TestHandshake.NewMask(server.Settings.RsaPublicKey);
        var requestPath = server.Client.RequestPath(StartupPath, null);
        return (requestPath, TestClient.Frame(server.StartupKey, requestPath, $$"""{"mask":"{{mask}}"}"""));
    }

    private static Task<TestAnswer> PostAsync(RunningServer server)
    {
        var (requestPath, body) = StartupRequest(server);
        return server.Client.PostRawAsync(requestPath, body);
    }

    private int CountAccounts()
    {
        using var file = new SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        file.Open();
        using var count = file.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM player";
        return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}

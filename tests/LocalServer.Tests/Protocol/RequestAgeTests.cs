using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Testing;

namespace LocalServer.Tests.Protocol;

/// <summary>Replays of state-changing requests after their kept answer is gone are refused, not run again.</summary>
public sealed class RequestAgeTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string StartPath = "/live/startPermanent";
    private const string StartRequest = """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}""";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task ALiveStartReplayedAfterItsAnswerIsGoneIsRefusedAndSpendsNothing(bool withTime)
    {
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
        var account = await LogInAsync(server);
        // Without a time of its own the request is judged by its session's start.
        var requestPath = server.Client.RequestPath(StartPath, account.UserId) + (withTime ? Time(Start.ToUnixTimeSeconds()) : string.Empty);
        var body = TestClient.Frame(account.SessionKey!, requestPath, StartRequest);
        Assert.Equal(200, (await server.Client.PostRawAsync(requestPath, body)).Status);
        var spent = LivePointFullAt(await server.HomeStatusAsync(account));

        // A request's own time may run an hour ahead, so its window ends an hour before its answer is let go.
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(47) + TimeSpan.FromSeconds(1));
        Assert.Equal(withTime ? 400 : 200, (await server.Client.PostRawAsync(requestPath, body)).Status);
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(1));
        // Another player's login keeps its answer, which lets go of those older than the retention.
        await LogInAsync(server);
        var replayed = await server.Client.PostRawAsync(requestPath, body);

        Assert.Equal(400, replayed.Status);
        Assert.Equal(spent, LivePointFullAt(await server.HomeStatusAsync(await server.LogInAsync(account, 2))));
    }

    [Theory]
    [InlineData(-2 * 24 * 3600, 400)]
    [InlineData(-47 * 3600, 200)]
    [InlineData(3600, 200)]
    [InlineData(3601, 400)]
    public async Task ARequestIsRunOnlyWhileItsOwnTimeIsWithinTheWindow(long offset, int expected)
    {
        await using var server = await RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
        var account = await LogInAsync(server);
        var requestPath = server.Client.RequestPath(StartPath, account.UserId) + Time(Start.ToUnixTimeSeconds() + offset);

        var answer = await server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, StartRequest));

        Assert.Equal(expected, answer.Status);
    }

    private static string Time(long time) => "&t=" + time.ToString(CultureInfo.InvariantCulture);

    private static long LivePointFullAt(JsonNode status) => status["live_point_full_at"]!.GetValue<long>();

    private static async Task<TestAccount> LogInAsync(RunningServer server)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed());
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }
}

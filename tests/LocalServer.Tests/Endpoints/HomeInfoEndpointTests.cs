namespace LocalServer.Tests.Endpoints;

public sealed class HomeInfoEndpointTests : IDisposable
{
    private const string HomePath = "/home/fetchHomeInfo";

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheHomeAnswerCarriesTheStatusRowWithTheRequestsDevice()
    {
        // 2025-06-15 15:06:40 UTC, a Sunday.
        await using var server = await RunningServer.StartAsync(_data.Options(new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(1_750_000_000))));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await server.Client.PostAsync(
            HomePath,
            """{"platform":2,"device_token":"token","time_difference":3600,"live_unprocessed_recovery_count":0}""",
            account.SessionKey!,
            account.UserId);

        var home = answer.Response(account.SessionKey!);
        var status = home.GetProperty("user_model").GetProperty("user_status");
        Assert.Equal(("token", System.Text.Json.JsonValueKind.Null), (status.GetProperty("device_token").GetString(), status.GetProperty("device_name").ValueKind));
        Assert.Equal(1_750_000_000, status.GetProperty("live_point_full_at").GetInt64());
        Assert.Equal((1_749_427_200, 1_748_736_000), (home.GetProperty("weekly_mission_start_at").GetInt64(), home.GetProperty("monthly_mission_start_at").GetInt64()));
        Assert.False(home.GetProperty("subscription_lp_status").GetProperty("is_heal").GetBoolean());
    }

    [Theory]
    [InlineData("""{"device_token":"token","time_difference":0,"live_unprocessed_recovery_count":0}""")]
    [InlineData("""{"platform":2,"device_token":5,"time_difference":0,"live_unprocessed_recovery_count":0}""")]
    public async Task AHomeRequestOfTheWrongShapeIsRefused(string json)
    {
        await using var server = await RunningServer.StartAsync(_data.Options());
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await server.Client.PostAsync(HomePath, json, account.SessionKey!, account.UserId);

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task AHomeRequestWithoutASessionIsRefused()
    {
        await using var server = await RunningServer.StartAsync(_data.Options());

        var answer = await server.Client.PostAsync(HomePath, """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""", server.StartupKey);

        Assert.Equal(400, answer.Status);
    }
}

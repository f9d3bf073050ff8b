/*
 * Exercises the home request end to end: the fields of a normal answer, the refusal of malformed
 * or sessionless requests, and what the test controls add to later answers. Every test starts a
 * server on its own data directory, and all but the sessionless one log in first, because the
 * session key is needed both to send the request and to read the answer. The control tests build
 * their options with WithControls, change the state of the player directly and observe the effect
 * only through home answers, which Triggers and Idols reduce to comparable values.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;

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
        // The request names a device token but no device name, so the one is echoed and the other
        // must be present as a JSON null.
        Assert.Equal(("token", System.Text.Json.JsonValueKind.Null), (status.GetProperty("device_token").GetString(), status.GetProperty("device_name").ValueKind));
        Assert.Equal(1_750_000_000, status.GetProperty("live_point_full_at").GetInt64());
        // Both starts are midnights in UTC: 1_749_427_200 is Monday 2025-06-09, six days before
        // the Sunday of the clock, and 1_748_736_000 is 2025-06-01. The time_difference of 3600 in
        // the request shifts neither of them.
        Assert.Equal((1_749_427_200, 1_748_736_000), (home.GetProperty("weekly_mission_start_at").GetInt64(), home.GetProperty("monthly_mission_start_at").GetInt64()));
        Assert.False(home.GetProperty("subscription_lp_status").GetProperty("is_heal").GetBoolean());
        Assert.Equal(
            SampleFacts.HomeFacts.TopBanners,
            home.GetProperty("top_banner_list").EnumerateArray().Select(banner => (banner.GetProperty("image_path").GetString()!, banner.GetProperty("transition_type").GetInt32(), banner.GetProperty("transition_parameter").GetString()!)));
    }

    /// <summary>
    /// The first body lacks the platform, the second gives the device token as a number. Each is
    /// otherwise well formed, so the refusal can only come from that one field.
    /// </summary>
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

        // The startup key stands where the other tests pass a session key, and no user id is
        // given.
        var answer = await server.Client.PostAsync(HomePath, """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""", server.StartupKey);

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task TheHomeAnswerListsTheInfoTriggersNotLapsedAndCarriesTheChangedRowsOnce()
    {
        const long Now = 1_750_000_000;
        await using var server = await RunningServer.StartAsync(WithControls(new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now))));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var idol = new JsonObject { ["idol_id"] = 7, ["love_level"] = 10 };

        server.Server.Controls.AddInfoTrigger(account.UserId, 19, 0, Now + 100);
        // The limit equals the clock exactly. The trigger is missing from both answers below, so a
        // limit counts as lapsed from its own second on, while Now + 100 is still listed.
        server.Server.Controls.AddInfoTrigger(account.UserId, 20, 3, Now);
        server.Server.Controls.ChangePlayerRows(account.UserId, [new StoredRow("user_idol_by_idol_id", 7, idol)]);
        // Changing the object after the call must not reach the server: the first answer is
        // expected to show level 10, not 11.
        idol["love_level"] = 11;
        var first = await server.HomeInfoAsync(account);
        var second = await server.HomeInfoAsync(account);

        Assert.Equal([(19, 0, Now + 100)], Triggers(first));
        // Triggers are repeated in each answer until they lapse, unlike the changed rows, which
        // the second answer no longer carries.
        Assert.Equal([(19, 0, Now + 100)], Triggers(second));
        // The table is a flat array of key and row in turn, here 7 followed by the row of idol 7.
        Assert.True(JsonNode.DeepEquals(new JsonArray(7, new JsonObject { ["idol_id"] = 7, ["love_level"] = 10 }), Idols(first)));
        Assert.Null(Idols(second));
    }

    [Fact]
    public async Task TheControlsRefuseAnUnknownPlayerOrTableAndChangeNothing()
    {
        await using var server = await RunningServer.StartAsync(WithControls(TimeProvider.System));
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        Assert.Throws<ArgumentException>(() => server.Server.Controls.AddInfoTrigger(account.UserId + 1000, 19, 0, long.MaxValue));
        Assert.Throws<ArgumentException>(() => server.Server.Controls.ChangePlayerRows(account.UserId + 1000, [new StoredRow("user_idol_by_idol_id", 7, [])]));
        // The first row is valid and only the second names an unknown table. The absent idol rows
        // below show that the call is refused as a whole, without storing the valid row first.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.ChangePlayerRows(account.UserId, [new StoredRow("user_idol_by_idol_id", 7, []), new StoredRow("user_no_such_table", 1, [])]));
        var home = await server.HomeInfoAsync(account);

        Assert.Empty(Triggers(home));
        Assert.Null(Idols(home));
    }

    /// <summary>
    /// The controls are used only by tests that build their options here; the others take the plain
    /// options of the directory.
    /// </summary>
    private LocalServerOptions WithControls(TimeProvider time) =>
        new() { DataDirectory = _data.Path, TimeProvider = time, WithTestControls = true };

    private static List<(int Kind, int RelationalId, long LimitAt)> Triggers(System.Text.Json.JsonElement home) =>
        [.. home.GetProperty("user_info_trigger_list").EnumerateArray().Select(row => (row.GetProperty("info_trigger").GetInt32(), row.GetProperty("relational_id").GetInt32(), row.GetProperty("limit_at").GetInt64()))];

    /// <summary>The idol rows the answer's user model carries, null when it carries none.</summary>
    private static JsonNode? Idols(System.Text.Json.JsonElement home) =>
        home.GetProperty("user_model").TryGetProperty("user_idol_by_idol_id", out var idols) && idols.GetArrayLength() > 0 ? JsonNode.Parse(idols.GetRawText()) : null;
}

using System.Text.Json.Nodes;
using LocalServer.Faults;
using LocalServer.Storage;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>
/// A battle play of the sample's score battle 601, whose battles are open from 2024-01-01 until 2037-12-29 (Unix
/// 2145657600), on the easy chart of the first song, round 1's live, with the starter's rare cards its regulation
/// admits; the player's entry is its row of the event.
/// </summary>
public sealed class StartLiveEventScoreBattleTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string StartPath = "/live/startEventScoreBattle";
    private const int Battle = 601;
    private const long BattlesCloseAt = 2145657600;
    private const string Result = """{"score":9120,"rank":50,"combo":830,"hp":12,"tap_result":[1,3]}""";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AnEnteredPlayerStartsABattleThatSpendsNoLivePointsAndEndsOnlyOnTheBattlePaths()
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, Entry(round: 1));
        var before = await server.HomeStatusAsync(account);

        var answer = (await PostAsync(server, account, StartPath, Request())).Response(account.SessionKey!);

        Assert.Equal(["transaction_id", "note_info_list", "live_tap_info", "live_param_info", "event_score_battle_opponents"], answer.EnumerateObject().Select(field => field.Name));
        Assert.Equal(3, answer.GetProperty("event_score_battle_opponents").GetArrayLength());
        Assert.True(answer.GetProperty("note_info_list").GetArrayLength() > 0);
        Assert.True(JsonNode.DeepEquals(before, await server.HomeStatusAsync(account)));
        var play = answer.GetProperty("transaction_id").GetInt32();
        Assert.Equal(400, (await PostAsync(server, account, "/live/finishPermanent", Finish(play))).Status);
        var finished = await PostAsync(server, account, "/live/finishEventScoreBattle", Finish(play));
        Assert.Equal(200, finished.Status);
        Assert.True(finished.Response(account.SessionKey!).GetProperty("battle_point_bonuses").GetArrayLength() > 0);
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    public async Task BattlesStartOnlyWhileTheyAreOpen(int secondsFromClose, int answerKind)
    {
        await using var server = await StartAsync();
        // The clock moves before the login, as a session begun long before could change nothing.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(BattlesCloseAt - Start.ToUnixTimeSeconds() + secondsFromClose));
        var account = await LogInAsync(server, Entry(round: 1));

        var answer = await PostAsync(server, account, StartPath, Request());

        // A closed battle is refused with the dialog the player reads, leading back home.
        var response = answer.Response(account.SessionKey!, answerKind);
        Assert.Equal(answerKind == 1 ? "live.ui_live_start_error_event_over" : null, answerKind == 1 ? response.GetProperty("message_key").GetString() : null);
    }

    [Fact]
    public async Task TheFaultControlsCoverTheBattleStart()
    {
        await using var server = await StartAsync();
        var account = await LogInAsync(server, Entry(round: 1));
        server.Server.Faults.Set(StartPath, Fault.ServerError(503), 1);

        var failed = await PostAsync(server, account, StartPath, Request());
        var after = await PostAsync(server, account, StartPath, Request());

        Assert.Equal((503, 200), (failed.Status, after.Status));
        Assert.Equal(1, PlayCount());
    }

    public enum Refusal
    {
        UnknownBattle,
        NotEntered,
        NoRound,
        UnknownLive,
        CardNotHeld,
        NoBattleId,
    }

    [Theory]
    [InlineData(Refusal.UnknownBattle)]
    [InlineData(Refusal.NotEntered)]
    [InlineData(Refusal.NoRound)]
    [InlineData(Refusal.UnknownLive)]
    [InlineData(Refusal.CardNotHeld)]
    [InlineData(Refusal.NoBattleId)]
    public async Task ARefusedStartRecordsNoPlay(Refusal refusal)
    {
        await using var server = await StartAsync();
        StoredRow[] rows = refusal switch
        {
            Refusal.NotEntered => [],
            Refusal.NoRound => [Entry(round: null)],
            _ => [Entry(round: 1)],
        };
        var account = await LogInAsync(server, rows);
        var request = refusal switch
        {
            Refusal.UnknownBattle => Request(battle: 699),
            Refusal.UnknownLive => Request(live: 9999),
            Refusal.CardNotHeld => """{"live_id":1001,"live_difficulty":1,"recommend_card_ids":[999],"event_score_battle_id":601}""",
            Refusal.NoBattleId => """{"live_id":1001,"live_difficulty":1,"selected_user_deck_id":1,"recommend_card_ids":[]}""",
            _ => Request(),
        };

        var answer = await PostAsync(server, account, StartPath, request);

        Assert.Equal(400, answer.Status);
        Assert.Equal(0, PlayCount());
    }

    private static StoredRow Entry(int? round) => new("user_event_score_battle_by_id", Battle, new JsonObject
    {
        ["event_score_battle_id"] = Battle,
        ["battle_round"] = round,
        ["sticker_idol_id"] = null,
        ["battle_point"] = 0,
        ["battle_ticket_full_at"] = 0,
        ["battle_ticket_broken"] = 0,
        ["remaining_hp"] = 0,
        ["win_count"] = 0,
        ["lose_count"] = 0,
        ["consecutive_wins_count"] = 0,
    });

    private static string Request(int live = 1001, int battle = Battle) =>
        $$"""{"live_id":{{live}},"live_difficulty":1,"recommend_card_ids":[2,3],"event_score_battle_id":{{battle}}}""";

    private static string Finish(int play) => $$"""{"live_status":3,"transaction_id":{{play}},"live_result":{{Result}}}""";

    private static Task<TestAnswer> PostAsync(RunningServer server, TestAccount account, string path, string json)
    {
        var requestPath = server.Client.RequestPath(path, account.UserId);
        return server.Client.PostRawAsync(requestPath, TestClient.Frame(account.SessionKey!, requestPath, json));
    }

    private static async Task<TestAccount> LogInAsync(RunningServer server, params StoredRow[] rows)
    {
        // Every player holds the set list the battle's rounds play: the first song's live is round 1.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Rows = [.. rows, ScoreBattleSeed.SetList(Battle, 1001, 1002, 1003)] });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private long PlayCount()
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT COUNT(*) FROM live_play";
        return (long)query.ExecuteScalar()!;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

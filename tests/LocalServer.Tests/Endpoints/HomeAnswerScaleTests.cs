using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using Microsoft.Data.Sqlite;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints;

/// <summary>
/// The answers that sum over every stored player, against the players stored: their work is counted in SQLite's
/// steps from row to row (deterministic, unlike time), and their sums are checked against a scan of the file after
/// every kind of change to the rows summed.
/// </summary>
public sealed class HomeAnswerScaleTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string HomePath = "/home/fetchHomeInfo";
    private const string HomeBody = """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""";
    private const string LiveListPath = "/live/fetchLiveList";
    private const string CollectTable = "user_total_collect_item_by_id";
    private const int CollectItemId = 1;
    private const int Collected = 5;
    private const int Copies = 2000;

    // Inside the harvest period, the running campaign and the event missions' window.
    private static readonly DateTimeOffset Now = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    public static TheoryData<string, string> SummingPaths => new()
    {
        { HomePath, HomeBody },
        { LiveListPath, "{}" },
    };

    [Theory]
    [MemberData(nameof(SummingPaths))]
    public async Task TheAnswerTakesTheSameStepsWithThousandsOfPlayersStoredAsWithNone(string path, string body)
    {
        await using var server = await StartAsync();
        var template = await PlayedPlayerAsync(server);
        // Totals reached already, so that every newcomer below is given the same total missions.
        using (var file = OpenFile())
            Execute(file, $"UPDATE player_row SET body = json_set(body, '$.value', 1000000000) WHERE user_id = {template.UserId} AND table_key = '{ServerTables.TotalShare}'");
        // The first request of a path on a connection also reads the schema; that is not the answer's work.
        await StepsOfFirstAnswerAsync(server, path, body);

        var alone = await StepsOfFirstAnswerAsync(server, path, body);
        server.Server.Controls.StoreCopies(template.UserId, Copies);
        var amongMany = await StepsOfFirstAnswerAsync(server, path, body);

        // A seek steps once more when another player's entry follows the newcomer's in the index, so a statement may
        // take a step more or less; reading the other players' rows would take thousands.
        Assert.Equal(alone.Statements, amongMany.Statements);
        Assert.InRange(amongMany.Steps, alone.Steps - alone.Statements, alone.Steps + alone.Statements);
        // The sums still cover every player: the template and its copies collected, the newcomers did not.
        Assert.Equal(((Copies + 1) * Collected, Collected), (amongMany.WholeAmount, alone.WholeAmount));
    }

    [Fact]
    public async Task TheSumsFollowEveryChangeOfTheirRowsAndARetryCountsOnce()
    {
        await using var server = await StartAsync();
        var first = await PlayedPlayerAsync(server);
        var second = await SeedAsync(server, CollectRow(Collected * 2));
        var check = new SumCheck(this, server, second);
        await check.AgreeAsync(expectedWholeAmount: Collected * 3, expectedPlays: 1);

        // A replaced row, a second play with its finish retried, and a row changed outside the server.
        server.Server.Controls.ChangePlayerRows(first.UserId, [CollectRow(Collected * 4)]);
        await FinishLiveAsync(server, first, retried: true);
        using (var file = OpenFile())
            Execute(file, $"UPDATE player_row SET body = json_set(body, '$.amount', 1) WHERE user_id = {second.UserId} AND table_key = '{CollectTable}'");
        await check.AgreeAsync(expectedWholeAmount: (Collected * 4) + 1, expectedPlays: 2);

        // A deleted account takes its share away.
        server.Server.Controls.CompleteAccountDeletion(first.UserId);
        await check.AgreeAsync(expectedWholeAmount: 1, expectedPlays: 0);
    }

    [Fact]
    public async Task AStoreMadeBeforeTheSumsWereKeptHasThemBuiltFromItsRowsAtTheNextStart()
    {
        TestAccount other;
        await using (var server = await StartAsync())
        {
            await PlayedPlayerAsync(server);
            other = await SeedAsync(server, CollectRow(Collected));
        }

        using (var file = OpenFile())
        {
            var triggers = Query(file, "SELECT name FROM sqlite_master WHERE type = 'trigger' AND tbl_name = 'player_row'", reader => reader.GetString(0));
            Assert.NotEmpty(triggers);
            foreach (var trigger in triggers)
                Execute(file, $"DROP TRIGGER {trigger}");
            Execute(file, "DROP TABLE player_total");
        }

        await using var restarted = await StartAsync();
        var account = await restarted.LogInAsync(other with { SessionKey = null }, 2);
        await new SumCheck(this, restarted, account).AgreeAsync(expectedWholeAmount: Collected * 2, expectedPlays: 1);
    }

    /// <summary>A player who collected and has played one permanent live, which counts in the total missions.</summary>
    private static async Task<TestAccount> PlayedPlayerAsync(RunningServer server)
    {
        var account = await SeedAsync(server, CollectRow(Collected));
        await FinishLiveAsync(server, account, retried: false);
        server.Server.Controls.SeedLive(account.UserId, LiveCategory.Campaign, 10011);
        return account;
    }

    private static async Task FinishLiveAsync(RunningServer server, TestAccount account, bool retried)
    {
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startPermanent", account.UserId), """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""))
            .Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();
        var finishPath = server.Client.RequestPath("/live/finishPermanent", account.UserId);
        var finish = $$$"""{"live_status":3,"transaction_id":{{{start}}},"live_result":{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[]}}""";
        foreach (var _ in Enumerable.Range(0, retried ? 2 : 1))
            Assert.Equal(200, (await PostAsync(server, account, finishPath, finish)).Status);
    }

    /// <summary>A newcomer's first answer of the path: the statements and steps it took and the harvest's whole amount of the collect item.</summary>
    private static async Task<(long Statements, long Steps, long WholeAmount)> StepsOfFirstAnswerAsync(RunningServer server, string path, string body)
    {
        var account = await SeedAsync(server);
        using var count = server.Server.Controls.CountStoreSteps();
        var answer = (await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId)).Response(account.SessionKey!);
        return (count.Statements, count.Steps, WholeAmount(answer));
    }

    private static long WholeAmount(JsonElement answer) =>
        answer.GetProperty("available_collect_item_list").EnumerateArray()
            .Single(item => item.GetProperty("collect_item_id").GetInt32() == CollectItemId).GetProperty("whole_amount").GetInt64();

    private static StoredRow CollectRow(int amount) => new(CollectTable, CollectItemId, new JsonObject { ["collect_item_id"] = CollectItemId, ["amount"] = amount });

    private SqliteConnection OpenFile()
    {
        var file = new SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        file.Open();
        return file;
    }

    private static void Execute(SqliteConnection file, string sql)
    {
        using var command = file.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static List<T> Query<T>(SqliteConnection file, string sql, Func<SqliteDataReader, T> read)
    {
        using var command = file.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<T>();
        while (reader.Read())
            values.Add(read(reader));
        return values;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Now)));

    /// <summary>Compares the sums a player's answers carry with a scan of the stored rows and with what the test expects.</summary>
    private sealed class SumCheck(HomeAnswerScaleTests tests, RunningServer server, TestAccount account)
    {
        public async Task AgreeAsync(long expectedWholeAmount, long expectedPlays)
        {
            var lives = (await server.Client.PostAsync(LiveListPath, "{}", account.SessionKey!, account.UserId)).Response(account.SessionKey!);
            var home = (await server.Client.PostAsync(HomePath, HomeBody, account.SessionKey!, account.UserId)).Response(account.SessionKey!);
            var plays = home.GetProperty("event_mission_total_play_live_count_list")[0].GetProperty("live_count").GetInt64();
            var score = home.GetProperty("event_mission_total_live_score_list")[0].GetProperty("total_score").GetInt64();

            using var file = tests.OpenFile();
            var scanned = Query(file, $"SELECT COALESCE(SUM(json_extract(body, '$.amount')), 0) FROM player_row WHERE table_key = '{CollectTable}' AND row_key = {CollectItemId}", reader => reader.GetInt64(0)).Single();
            var shares = Query(
                file,
                $"SELECT row_key, COALESCE(SUM(json_extract(body, '$.value')), 0) FROM player_row WHERE table_key = '{ServerTables.TotalShare}' GROUP BY row_key",
                reader => (reader.GetInt64(0), reader.GetInt64(1))).ToDictionary();
            Assert.Equal((expectedWholeAmount, expectedWholeAmount), (WholeAmount(lives), scanned));
            Assert.Equal((expectedPlays, expectedPlays), (plays, shares.GetValueOrDefault(Mission(SampleFacts.MissionFacts.TotalPlayLive))));
            Assert.Equal((expectedPlays * 300_000, expectedPlays * 300_000), (score, shares.GetValueOrDefault(Mission(SampleFacts.MissionFacts.TotalLiveScore))));
        }

        private static long Mission(int kind) => SampleFacts.MissionFacts.EventMissions.Single(mission => mission.Kind == kind).Id;
    }
}

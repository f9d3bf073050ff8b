using System.Text.Json.Nodes;
using LocalServer.Endpoints.Live;
using LocalServer.Storage;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>Unlocking a listed item live over loopback with the sample's live-unlock item 1.</summary>
public sealed class UserItemToUnlockLiveEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string UnlockPath = UserItemToUnlockLiveEndpoint.PathName;
    private const string Stock = "user_live_unlock_item_by_id";
    private const string Records = "user_live_difficulty_permanent_by_id";

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private static readonly LiveListFacts.ItemLive Exact = LiveListFacts.ItemLives[0];

    private readonly TempDirectory _data = new();

    public enum Refusal
    {
        TooFew,
        NotListed,
        InitialLive,
        AlreadyUnlocked,
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheExactAmountUnlocksWithARecordPerDifficultyAndARetrySpendsNoMore()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, StockRow(Exact.Amount));
        var requestPath = server.Client.RequestPath(UnlockPath, account.UserId);

        var first = await PostAsync(server, account, requestPath, Unlock(Exact.LiveId));
        var retried = await PostAsync(server, account, requestPath, Unlock(Exact.LiveId));

        var model = first.Response(account.SessionKey!).GetProperty("user_model");
        Assert.Equal(0, Row(model, Stock, LiveListFacts.UnlockItemId).GetProperty("amount").GetInt32());
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var login = await server.LoginModelAsync(account, 2);
        Assert.Equal(0, login[Stock]![1]!["amount"]!.GetValue<int>());
        var records = ((JsonArray)login[Records]!).Where((_, index) => index % 2 == 1).Select(row => (row!["live_difficulty_id"]!.GetValue<int>(), row["play_count"]!.GetValue<int>()));
        Assert.Equal(Enumerable.Range(1, 5).Select(difficulty => ((Exact.LiveId * 10) + difficulty, 0)), records);
    }

    [Theory]
    [InlineData(Refusal.TooFew)]
    [InlineData(Refusal.NotListed)]
    [InlineData(Refusal.InitialLive)]
    [InlineData(Refusal.AlreadyUnlocked)]
    public async Task ARefusedUnlockIsTheAlternateAnswerAndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        StoredRow[] rows = refusal switch
        {
            Refusal.TooFew => [StockRow(Exact.Amount - 1)],
            Refusal.AlreadyUnlocked => [StockRow(Exact.Amount), Record((Exact.LiveId * 10) + 3)],
            _ => [StockRow(Exact.Amount)],
        };
        var account = await SeedAsync(server, rows);
        var liveId = refusal switch
        {
            Refusal.NotListed => LiveListFacts.Campaigns[0].LiveId,
            Refusal.InitialLive => StarterFacts.TutorialLiveId,
            _ => Exact.LiveId,
        };

        var answer = await PostAsync(server, account, server.Client.RequestPath(UnlockPath, account.UserId), Unlock(liveId));

        Assert.False(string.IsNullOrEmpty(answer.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString()));
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(rows.Where(row => row.Table == Stock).Select(row => row.Row.ToJsonString()), Rows(after, Stock));
        Assert.Equal(rows.Where(row => row.Table == Records).Select(row => row.Row.ToJsonString()), Rows(after, Records));
    }

    private static StoredRow StockRow(int amount) =>
        new(Stock, LiveListFacts.UnlockItemId, new JsonObject { ["live_unlock_item_id"] = LiveListFacts.UnlockItemId, ["amount"] = amount });

    private static StoredRow Record(int liveDifficultyId) => new(Records, liveDifficultyId, new JsonObject
    {
        ["live_difficulty_id"] = liveDifficultyId,
        ["max_score"] = 0,
        ["max_combo"] = 0,
        ["play_count"] = 1,
        ["clear_count"] = 0,
        ["cancel_count"] = 0,
        ["not_cleared_count"] = 1,
        ["score_achievement"] = 0,
        ["combo_achievement"] = 0,
        ["clear_achievement"] = 0,
        ["is_full_combo"] = false,
        ["is_perfect_combo"] = false,
    });

    private static string Unlock(int liveId) => $$"""{"live_id":{{liveId}}}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

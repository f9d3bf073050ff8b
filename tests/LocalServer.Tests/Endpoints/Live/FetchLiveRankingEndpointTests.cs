/*
 * Checks the live score ranking for one difficulty, built from the records of the players stored
 * on the server. Rivals are seeded by Seed without logging in, while SeedAsync supplies the
 * logged-in account that asks for the ranking. Record builds the score rows, and these must exist
 * before the fetch. The tests look at the order and ties, the caller's own rank, the leader card's
 * crown step, and the refusal of a bad difficulty.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Live;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>The score ranking of the first song's Easy difficulty over the stored players' records.</summary>
public sealed class FetchLiveRankingEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Path = "/live/fetchLiveRanking";
    /// <summary>
    /// A difficulty id is the live id times ten plus the difficulty's number: live 1001 would give
    /// 10011.
    /// </summary>
    private const int DifficultyId = (StarterFacts.TutorialLiveId * 10) + 1;
    /// <summary>
    /// A player's score may sit in either of these two tables, and the ranking takes the higher
    /// one.
    /// </summary>
    private const string Permanent = "user_live_difficulty_permanent_by_id";
    private const string Campaign = "user_live_difficulty_campaign_by_id";

    // A seeded player's favourite is his first card.
    private const int FavoriteUserCardId = 1;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task PlayersRankByTheirBestScoreTiesByUserIdAndThePlayerWithoutAScoreIsLeftOut()
    {
        await using var server = await StartAsync();
        var tiedFirst = Seed(server, "Ren", Record(Permanent, 500));
        // Ranks by the campaign score of 900; with the permanent 400 alone she would come last.
        var best = Seed(server, "Aoi", Record(Permanent, 400), Record(Campaign, 900));
        var tiedSecond = Seed(server, "Mio", Record(Permanent, 500));
        // Has a record, but with a score of 0 and no clear, which counts as having no score.
        Seed(server, "Kai", Record(Permanent, 0));
        var account = await SeedAsync(server, Record(Permanent, 700));

        var answer = (await FetchAsync(server, account, DifficultyId)).Response(account.SessionKey!);

        var users = answer.GetProperty("ranking_users").EnumerateArray()
            .Select(user => (user.GetProperty("user_id").GetInt32(), user.GetProperty("ranking").GetInt32(), user.GetProperty("score").GetInt32())).ToList();
        // Sorted here so that the expected order of the tied players does not rest on how user ids
        // are handed out.
        int[] tied = [.. new[] { tiedFirst, tiedSecond }.Order()];
        // Players with equal scores share rank 3, and the lower user id is listed first.
        Assert.Equal([(best, 1, 900), (account.UserId, 2, 700), (tied[0], 3, 500), (tied[1], 3, 500)], users);
        Assert.Equal((2, 700), (answer.GetProperty("my_ranking").GetProperty("ranking").GetInt32(), answer.GetProperty("my_ranking").GetProperty("score").GetInt32()));
        var first = answer.GetProperty("ranking_users")[0];
        Assert.Equal("Aoi", first.GetProperty("name").GetString());
        Assert.True(first.GetProperty("leader_card_id").GetInt32() > 0);
    }

    [Fact]
    public async Task ThePlayerWithoutARecordHasNeitherRankNorScore()
    {
        await using var server = await StartAsync();
        var rival = Seed(server, "Ren", Record(Permanent, 500));
        var account = await SeedAsync(server);

        var answer = (await FetchAsync(server, account, DifficultyId)).Response(account.SessionKey!);

        Assert.Equal([rival], answer.GetProperty("ranking_users").EnumerateArray().Select(user => user.GetProperty("user_id").GetInt32()));
        // The properties must be present with a null value; GetProperty would throw if they were
        // left out.
        Assert.Equal(JsonValueKind.Null, answer.GetProperty("my_ranking").GetProperty("ranking").ValueKind);
        Assert.Equal(JsonValueKind.Null, answer.GetProperty("my_ranking").GetProperty("score").ValueKind);
    }

    /// <summary>The leader's crown: the highest recruited step of the favourite card; a crown given up does not count.</summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 1, 3 }, 1)]
    [InlineData(new int[0], null)]
    public async Task TheLeaderShowsTheTopRecruitedCrownOfTheFavouriteCard(int[] statuses, int? crownStep)
    {
        await using var server = await StartAsync();
        const int favorite = FavoriteUserCardId;
        // A crown's id is the card's id times the coefficient plus its step, counted from 1.
        // Statuses 1 and 3 therefore make step 1 recruited and step 2 given up, and the expected
        // step is 1.
        var crowns = statuses.Select((status, i) => new StoredRow("user_card_crown_by_id", (favorite * StarterFacts.CrownIdCoefficient) + i + 1,
            new JsonObject { ["card_crown_id"] = (favorite * StarterFacts.CrownIdCoefficient) + i + 1, ["crown_ability_id"] = 1, ["status"] = status }));
        var account = await SeedAsync(server, [Record(Permanent, 500), .. crowns]);

        var answer = (await FetchAsync(server, account, DifficultyId)).Response(account.SessionKey!);

        var step = answer.GetProperty("ranking_users")[0].GetProperty("leader_card_crown_step");
        // With no crowns the answer carries null and not 0, so the kind is checked before the
        // number is read.
        Assert.Equal(crownStep, step.ValueKind == JsonValueKind.Null ? null : step.GetInt32());
    }

    [Theory]
    [InlineData("""{"live_difficulty_id":999999}""")]
    [InlineData("""{}""")]
    public async Task AnUnknownOrMissingDifficultyIsABadRequest(string json)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        Assert.Equal(400, (await server.Client.PostAsync(Path, json, account.SessionKey!, account.UserId)).Status);
    }

    /// <summary>
    /// Returns just the user id, which is enough for a rival who never sends a request.
    /// </summary>
    private static int Seed(RunningServer server, string name, params StoredRow[] rows) =>
        server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["name"] = name }, Rows = rows }).UserId;

    private static StoredRow Record(string table, int score)
    {
        // Starts from the server's own new record, so the row has the fields the server expects,
        // and then sets the score.
        var row = PermanentLiveRecord.NewRecord(DifficultyId);
        row["max_score"] = score;
        // Keeps the row consistent: a score above 0 goes with one clear, a score of 0 with none.
        row["clear_count"] = score > 0 ? 1 : 0;
        return new StoredRow(table, DifficultyId, row);
    }

    private static Task<TestAnswer> FetchAsync(RunningServer server, TestAccount account, int difficultyId) =>
        PostAsync(server, account, server.Client.RequestPath(Path, account.UserId), $$"""{"live_difficulty_id":{{difficultyId}}}""");

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Runs the supporter fetch and the live start against a running server and checks both the answers
 * and the rows the server stored. Each test starts a server on its own temporary directory with a
 * fixed clock, logs an account in, seeds other players through the server's controls and posts
 * JSON through PostAsync. A start may name another player only after FetchAsync has put him in the
 * caller's offer, so the tests that expect such a start to succeed fetch first. Plays then reads
 * the play table straight from the database file in that same directory.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Social;
using LocalServer.Testing;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Live;

/// <summary>The supporter offer, and the starts that take a supporter and the skill he lends only from it.</summary>
public sealed class FetchLiveSupportersEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string FetchPath = "/live/fetchLiveSupporters";
    private const string StartPath = "/live/startPermanent";
    /// <summary>
    /// Sent by StartBody as the points to consume and expected again in the stored live_point.
    /// </summary>
    private const int EasyLivePoints = 12;
    /// <summary>
    /// Has to differ from the skill of any seeded player's card, or the test could not tell the
    /// sent id from the stored one.
    /// </summary>
    private const int ForgedSkillId = 987_654;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so no two cases share a
    /// database.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheOfferListsOtherPlayersFriendsFirstWithTheirCardsAndNeverTheCaller()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var rivals = Enumerable.Range(0, 3).Select(_ => server.Server.Controls.SeedPlayer(new PlayerSeed())).ToList();
        // The friend is the player seeded last, so his first place in the offer cannot come from
        // seeding order.
        server.Server.Controls.SetFriendRelation(account.UserId, rivals[2].UserId, FriendRelation.Friend);

        var supporters = await FetchAsync(server, account, 1, false);

        Assert.Equal(rivals[2].UserId, supporters[0].GetProperty("user_id").GetInt32());
        Assert.True(supporters[0].GetProperty("is_friend").GetBoolean());
        // Both sides are sorted because only the friend's place is promised. Equal lists also
        // prove that the caller's own id is missing.
        Assert.Equal(rivals.Select(rival => rival.UserId).Order(), supporters.Select(Id).Order());
        Assert.All(supporters.Skip(1), supporter => Assert.False(supporter.GetProperty("is_friend").GetBoolean()));
        Assert.All(supporters, supporter => Assert.True(supporter.GetProperty("favorite_card").GetProperty("card_id").GetInt32() > 0));
    }

    [Fact]
    public async Task AnOfferHoldsAtMostTheCapAndAResetDrawsTheOthers()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Two players more than the cap: one offer cannot hold them all, and a reset has others to
        // bring in.
        var rivals = Enumerable.Range(0, LiveSupporterFacts.MaxCandidates + 2).Select(_ => server.Server.Controls.SeedPlayer(new PlayerSeed())).ToList();

        var first = (await FetchAsync(server, account, 2, false)).Select(Id).ToList();
        var again = (await FetchAsync(server, account, 2, false)).Select(Id).ToList();
        var reset = (await FetchAsync(server, account, 2, true)).Select(Id).ToList();

        Assert.Equal(LiveSupporterFacts.MaxCandidates, first.Count);
        // Sorted before comparing: a repeated fetch without reset must keep the same players,
        // while their order is left open.
        Assert.Equal(first.Order(), again.Order());
        Assert.NotEqual(first.Order(), reset.Order());
        // The first argument is the allowed superset, so an id outside the seeded players, the
        // caller's included, fails here.
        Assert.Subset(rivals.Select(rival => rival.UserId).ToHashSet(), reset.ToHashSet());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public async Task AnAttributeOutsideOneToThreeIsRefused(int attribute)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await PostAsync(server, account, FetchPath, $$"""{"live_attribute":{{attribute}},"is_reset":false}""");

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task AStartStoresTheOfferedSkillOverAForgedOne()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var rival = server.Server.Controls.SeedPlayer(new PlayerSeed());
        // This fetch is a needed step as well as a source of expected values: it puts the rival in
        // the offer that the start is checked against.
        var offered = Assert.Single(await FetchAsync(server, account, 1, false));

        var start = await PostAsync(server, account, StartPath, StartBody(rival.UserId, ForgedSkillId, 99));

        Assert.Equal(200, start.Status);
        var play = Assert.Single(Plays());
        Assert.Equal(rival.UserId, play.SupporterUserId);
        Assert.NotNull(play.SkillId);
        Assert.NotEqual(ForgedSkillId, play.SkillId);
        // The sent level was 99, so a match with the offer shows the stored level came from the
        // server's side.
        Assert.Equal(offered.GetProperty("favorite_card").GetProperty("leader_skill_level").GetInt32(), play.SkillLevel);
    }

    [Fact]
    public async Task ASupporterNotOfferedIsRefusedAndSpendsNothing()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var rival = server.Server.Controls.SeedPlayer(new PlayerSeed());
        // The test reads spending from this time: if it is the same before and after, no live
        // points were taken.
        var before = (await server.HomeStatusAsync(account))["live_point_full_at"]!.GetValue<long>();

        // The rival exists but no fetch came before, so the refusal is about the missing offer and
        // not about an unknown player.
        var start = await PostAsync(server, account, StartPath, StartBody(rival.UserId, null, null));

        Assert.Equal(400, start.Status);
        Assert.Empty(Plays());
        Assert.Equal(before, (await server.HomeStatusAsync(account))["live_point_full_at"]!.GetValue<long>());
    }

    [Theory]
    [InlineData(false, 200)]
    [InlineData(true, 400)]
    public async Task TheTutorialsGuestPlaysOnlyWithAPlayerStillInTheMainPlayTutorialAndLendsNoSkill(bool tutorialCleared, int status)
    {
        await using var server = await StartAsync();
        // An end time of 0 leaves the player in the tutorial; the clock's current time marks it as
        // over.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_end_at"] = tutorialCleared ? Start.ToUnixTimeSeconds() : 0 } });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        // Supporter id 0 is the guest, who needs no offer. A skill is sent along to show that it
        // is dropped.
        var start = await PostAsync(server, account, StartPath, StartBody(0, ForgedSkillId, 1));

        Assert.Equal(status, start.Status);
        // A refused start leaves no row. An accepted one stores supporter 0, null for both skill
        // columns although 987654 and 1 were sent, and 12 points.
        Assert.Equal(tutorialCleared ? [] : [((int?)0, (int?)null, (int?)null, EasyLivePoints)], Plays());
    }

    [Fact]
    public async Task ARetriedStartAnswersTheSamePlayAndSpendsOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var rival = server.Server.Controls.SeedPlayer(new PlayerSeed());
        await FetchAsync(server, account, 1, false);
        // Path and framed body are built once and posted twice, which makes the second post a
        // retry of the same request and not a new start.
        var requestPath = server.Client.RequestPath(StartPath, account.UserId);
        var body = TestClient.Frame(account.SessionKey!, requestPath, StartBody(rival.UserId, null, null));

        var first = (await server.Client.PostRawAsync(requestPath, body)).Response(account.SessionKey!);
        var retried = (await server.Client.PostRawAsync(requestPath, body)).Response(account.SessionKey!);

        Assert.Equal(first.GetProperty("transaction_id").GetInt32(), retried.GetProperty("transaction_id").GetInt32());
        // Single fails on a second row, so this also proves that the retry stored no play of its
        // own.
        Assert.Equal(EasyLivePoints, Assert.Single(Plays()).LivePoint);
    }

    private static int Id(JsonElement supporter) => supporter.GetProperty("user_id").GetInt32();

    private static string StartBody(int supporter, int? skillId, int? skillLevel)
    {
        var request = new JsonObject
        {
            ["live_id"] = 1001,
            ["live_difficulty"] = 1,
            ["consume_live_point"] = EasyLivePoints,
            ["selected_user_deck_id"] = 1,
            ["recommand_card_ids"] = new JsonArray(),
            ["supporter_user_id"] = supporter,
            ["is_friend"] = true,
            ["is_auto"] = false,
            ["is_loop"] = false,
        };
        // The two skill fields go together: if either value is null, both keys are left out of the
        // request instead of being sent as null.
        if (skillId is { } id && skillLevel is { } level)
        {
            request["supporter_leader_skill_id"] = id;
            request["supporter_leader_skill_level"] = level;
        }

        return request.ToJsonString();
    }

    private static async Task<List<JsonElement>> FetchAsync(RunningServer server, TestAccount account, int attribute, bool reset)
    {
        // The literal true and false are needed because bool formats as "True" and "False", which
        // JSON does not accept. Of the three closing braces, two end the inserted value and one
        // closes the object.
        var body = string.Create(CultureInfo.InvariantCulture, $$"""{"live_attribute":{{attribute}},"is_reset":{{(reset ? "true" : "false")}}}""");
        var answer = (await PostAsync(server, account, FetchPath, body)).Response(account.SessionKey!);
        return [.. answer.GetProperty("supporters").EnumerateArray()];
    }

    private static Task<TestAnswer> PostAsync(RunningServer server, TestAccount account, string path, string body) =>
        server.Client.PostAsync(path, body, account.SessionKey!, account.UserId);

    /// <summary>The plays the server keeps, in the order started.</summary>
    private List<(int? SupporterUserId, int? SkillId, int? SkillLevel, int LivePoint)> Plays()
    {
        // Without pooling the file handle is released on dispose, so it does not linger when the
        // temporary directory is deleted.
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_data.Path, LocalGameServer.DatabaseFileName)};Pooling=False");
        database.Open();
        using var query = database.CreateCommand();
        query.CommandText = "SELECT supporter_user_id, supporter_leader_skill_id, supporter_leader_skill_level, live_point FROM live_play ORDER BY transaction_id";
        using var reader = query.ExecuteReader();
        var plays = new List<(int?, int?, int?, int)>();
        // GetInt32 throws on a database NULL, so the three nullable columns are tested first;
        // live_point is read as never null.
        while (reader.Read())
            plays.Add((reader.IsDBNull(0) ? null : reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt32(1), reader.IsDBNull(2) ? null : reader.GetInt32(2), reader.GetInt32(3)));
        return plays;
    }

    /// <summary>
    /// Plays opens the database under this same directory, so the two paths must stay in step.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

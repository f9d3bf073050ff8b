/*
 * Drives the story read, main-episode unlock and app review paths of a running server and checks
 * what the player's stored rows become. A test starts a server on its own data folder with a fixed
 * clock, seeds a player with chosen rows or points, posts JSON bodies, then logs in again and
 * compares the rows as exact JSON text. Refusals are checked by status 400 and by rows and points
 * that stay as seeded. Repeating a request path stands for a retry, while a newly built path
 * stands for a new request.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Endpoints.Live;
using LocalServer.Endpoints.Story;
using LocalServer.Storage;
using LocalServer.Testing;
using LocalServer.UserModel;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests;

/// <summary>
/// The story paths over loopback on the sample master: main part n is chapter n with three episodes (the first free, then
/// 20 and 30 points), part 1's live 1002 to clear on Easy; card 100001 has three side episodes (ids 101 to 103); marathon
/// 101 has three episodes (ids 10101 to 10103) and a fully voiced version already open; the countdown's backstage episode
/// 1 has a window long past and episode 4 no condition.
/// </summary>
public sealed class StoryEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Parts = HasReadStoryMainEndpoint.Table;
    private const string Sides = HasReadStorySideEndpoint.Table;
    private const string Marathons = "user_story_event_marathon_by_id";
    private const string Backstages = "user_story_event_backstage_by_id";
    private const int FirstCard = StarterFacts.FirstCardMasterId;

    /// <summary>
    /// The server's clock begins here and moves when a test shifts it, so expected times can be
    /// written as exact seconds.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit makes a new instance per test case, so stored players do not leak from one case to the
    /// next.
    /// </summary>
    private readonly TempDirectory _data = new();

    public enum MainRefusal
    {
        /// <summary>
        /// Episode 3 is asked for while 1 is the newest unlocked, so episode 2 would be jumped
        /// over.
        /// </summary>
        Skipped,
        /// <summary>
        /// Episode 3 is next in order, but episode 2 is unlocked and still unread.
        /// </summary>
        UnreadBefore,
        /// <summary>
        /// Episode 2 costs 20 points and the player holds 19, one below the limit.
        /// </summary>
        Unaffordable,
        /// <summary>
        /// Chapter 2 is asked for without a clear of part 1's live; its first episode is free, so
        /// points are not the obstacle.
        /// </summary>
        ChapterClosed,
        /// <summary>
        /// Episode 4 is past the chapter's three.
        /// </summary>
        NoSuchEpisode,
    }

    public enum ReadRefusal
    {
        /// <summary>
        /// Episode 3 of chapter 3 is asked for while the row's newest unlocked is 2.
        /// </summary>
        MainNotUnlocked,
        /// <summary>
        /// Chapter 4 has no row for this player at all.
        /// </summary>
        MainNoPart,
        /// <summary>
        /// The card's third side episode exists in the master, but the card row opens them up to 2.
        /// </summary>
        SideNotOpen,
        /// <summary>
        /// The player holds marathon episode 2's row, which must not open episode 1.
        /// </summary>
        EventLocked,
        /// <summary>
        /// Backstage episode 1 is refused for its expired window, unlike episode 4, which has no
        /// condition.
        /// </summary>
        BackstageWindowPast,
        /// <summary>
        /// Episode 2 itself is held, but its row has no unlock time for the selectable version.
        /// </summary>
        SelectableLocked,
        /// <summary>
        /// Side episode 9 is beyond the card's three.
        /// </summary>
        NoSuchEpisode,
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AMainReadRaisesTheReadNumberOnlyAndARetryIsTheKeptAnswer()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Part(3, newEpisode: 2, read: 1));
        // Built once and posted twice, which makes the second post a retry that must return the
        // first answer unchanged.
        var path = server.Client.RequestPath(HasReadStoryMainEndpoint.PathName, account.UserId);

        var first = await PostAsync(server, account, path, MainBody(3, 2));
        var retry = await PostAsync(server, account, path, MainBody(3, 2));
        // A new path makes this a request of its own: rereading episode 1 succeeds but must not
        // lower the read number from 2.
        var older = await PostAsync(server, account, server.Client.RequestPath(HasReadStoryMainEndpoint.PathName, account.UserId), MainBody(3, 1));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retry.Response(account.SessionKey!).GetRawText());
        Assert.Equal(200, older.Status);
        Assert.Equal(["""{"new_episode_no":2,"read_episode_no":2}"""], Rows(await server.LoginModelAsync(account, 2), Parts));
    }

    [Fact]
    public async Task ASideReadAddsItsRowOnceAndKeepsTheFirstTime()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Card(FirstCard, storySideNo: 2));

        var first = await PostAsync(server, account, server.Client.RequestPath(HasReadStorySideEndpoint.PathName, account.UserId), Side(FirstCard, 2));
        // Without the shift both reads would carry the same second, and an overwritten time would
        // go unnoticed.
        server.Server.Controls.ShiftClock(TimeSpan.FromMinutes(5));
        await PostAsync(server, account, server.Client.RequestPath(HasReadStorySideEndpoint.PathName, account.UserId), Side(FirstCard, 2));

        Assert.Equal($$"""{"read_at":{{Start.ToUnixTimeSeconds()}}}""", Row(first.Response(account.SessionKey!).GetProperty("user_model"), Sides, SideStoryFacts.Id(FirstCard, 2)).GetRawText());
        Assert.Equal([$$"""{"read_at":{{Start.ToUnixTimeSeconds()}}}"""], Rows(await server.LoginModelAsync(account, 2), Sides));
    }

    [Fact]
    public async Task AnEventEpisodeIsReadNormallyThenFullyVoicedEachTimeKept()
    {
        await using var server = await StartAsync();
        // Marathon 101's first episode has row id 101 * 100 + 1 = 10101. The row is seeded empty:
        // its presence means unlocked, and the times are added by reading.
        var id = (EventSample.MarathonId * 100) + 1;
        var account = await SeedAsync(server, new StoredRow(Marathons, id, new JsonObject()));
        var now = Start.ToUnixTimeSeconds();

        await PostAsync(server, account, server.Client.RequestPath("/story/hasReadStoryEventMarathon", account.UserId), Event("event_marathon_id", EventSample.MarathonId, 1, fullVoice: false));
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(60));
        await PostAsync(server, account, server.Client.RequestPath("/story/hasReadStoryEventMarathon", account.UserId), Event("event_marathon_id", EventSample.MarathonId, 1, fullVoice: true));
        // This second normal read comes 60 seconds after the first, so it would show as now + 60
        // in read_at if the first time were not kept.
        await PostAsync(server, account, server.Client.RequestPath("/story/hasReadStoryEventMarathon", account.UserId), Event("event_marathon_id", EventSample.MarathonId, 1, fullVoice: false));

        Assert.Equal([$$"""{"read_at":{{now}},"full_voice_read_at":{{now + 60}}}"""], Rows(await server.LoginModelAsync(account, 2), Marathons));
    }

    [Fact]
    public async Task ABackstageEpisodeWithoutConditionIsReadWithoutAnUnlockedRow()
    {
        await using var server = await StartAsync();
        // No story row is seeded, so the read has to create the backstage row itself.
        var account = await SeedAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/story/hasReadStoryEventBackstage", account.UserId), Event("event_id", EventSample.CountdownId, 4, fullVoice: false));

        Assert.Equal(200, answer.Status);
        Assert.Equal([$$"""{"read_at":{{Start.ToUnixTimeSeconds()}}}"""], Rows(await server.LoginModelAsync(account, 2), Backstages));
    }

    [Theory]
    [InlineData(ReadRefusal.MainNotUnlocked)]
    [InlineData(ReadRefusal.MainNoPart)]
    [InlineData(ReadRefusal.SideNotOpen)]
    [InlineData(ReadRefusal.EventLocked)]
    [InlineData(ReadRefusal.BackstageWindowPast)]
    [InlineData(ReadRefusal.SelectableLocked)]
    [InlineData(ReadRefusal.NoSuchEpisode)]
    public async Task ARefusedReadIs400AndChangesNothing(ReadRefusal refusal)
    {
        await using var server = await StartAsync();
        // One shared set of rows serves the refusals: each request asks for something just outside
        // what these rows grant, and the same rows must come back afterwards.
        StoredRow[] rows = [Part(3, newEpisode: 2, read: 1), Card(FirstCard, storySideNo: 2), new(Marathons, (EventSample.MarathonId * 100) + 2, new JsonObject())];
        var account = await SeedAsync(server, rows);
        var (path, body) = refusal switch
        {
            ReadRefusal.MainNotUnlocked => (HasReadStoryMainEndpoint.PathName, MainBody(3, 3)),
            ReadRefusal.MainNoPart => (HasReadStoryMainEndpoint.PathName, MainBody(4, 1)),
            ReadRefusal.SideNotOpen => (HasReadStorySideEndpoint.PathName, Side(FirstCard, 3)),
            ReadRefusal.EventLocked => ("/story/hasReadStoryEventMarathon", Event("event_marathon_id", EventSample.MarathonId, 1, fullVoice: false)),
            ReadRefusal.BackstageWindowPast => ("/story/hasReadStoryEventBackstage", Event("event_id", EventSample.CountdownId, 1, fullVoice: false)),
            ReadRefusal.SelectableLocked => ("/story/hasReadStoryEventMarathon", Event("event_marathon_id", EventSample.MarathonId, 2, fullVoice: false, selectable: true)),
            _ => (HasReadStorySideEndpoint.PathName, Side(FirstCard, 9)),
        };

        var answer = await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), body);

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(["""{"new_episode_no":2,"read_episode_no":1}"""], Rows(after, Parts));
        // Covers both side-story cases: a refused read must not leave a new row behind.
        Assert.Empty(Rows(after, Sides));
        Assert.Equal(["{}"], Rows(after, Marathons));
    }

    [Fact]
    public async Task AnEpisodeUnlocksForExactlyItsPriceOnceEvenWhenRetried()
    {
        await using var server = await StartAsync();
        // The seed is exactly episode 2's price, so success leaves 0 and a second charge could not
        // be paid.
        var account = await SeedWithPointsAsync(server, 20, Part(1, newEpisode: 1, read: 1));
        var path = server.Client.RequestPath(UnlockMainEndpoint.PathName, account.UserId);

        var first = await PostAsync(server, account, path, MainBody(1, 2));
        var retry = await PostAsync(server, account, path, MainBody(1, 2));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retry.Response(account.SessionKey!).GetRawText());
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(0, after["user_status"]!["story_main_point"]!.GetValue<int>());
        Assert.Equal(["""{"new_episode_no":2,"read_episode_no":1}"""], Rows(after, Parts));
    }

    [Fact]
    public async Task ANewPlayerBuysAndReadsTheFirstPartsTwoEpisodesWithThePointsItStartsWith()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        // Unlocking has to come before reading, and episode 1 must be read before 2 can be
        // unlocked. The prices are 0 and 20, so ending at 0 shows that the player starts with 20
        // points.
        foreach (var episode in new[] { 1, 2 })
        {
            Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath(UnlockMainEndpoint.PathName, account.UserId), MainBody(1, episode))).Status);
            Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath(HasReadStoryMainEndpoint.PathName, account.UserId), MainBody(1, episode))).Status);
        }

        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(0, after["user_status"]!["story_main_point"]!.GetValue<int>());
        Assert.Equal(["""{"new_episode_no":2,"read_episode_no":2}"""], Rows(after, Parts));
    }

    [Fact]
    public async Task TheFirstEpisodeOfAnUnstartedPartUnlocksAndOpensTheChapterAfterAClear()
    {
        await using var server = await StartAsync();
        // A difficulty id is the live's id times ten plus a digit, here 1 for Easy: live 1002
        // gives 10021. Zero points suffice because a chapter's first episode is free.
        var account = await SeedWithPointsAsync(server, 0, Cleared((LiveListFacts.FirstPartLiveId * 10) + 1));

        var answer = await PostAsync(server, account, server.Client.RequestPath(UnlockMainEndpoint.PathName, account.UserId), MainBody(2, 1));

        Assert.Equal(200, answer.Status);
        // The unlock creates the part's row; read_episode_no is an explicit null because nothing
        // has been read yet.
        Assert.Equal(["""{"new_episode_no":1,"read_episode_no":null}"""], Rows(await server.LoginModelAsync(account, 2), Parts));
    }

    [Theory]
    [InlineData(MainRefusal.Skipped)]
    [InlineData(MainRefusal.UnreadBefore)]
    [InlineData(MainRefusal.Unaffordable)]
    [InlineData(MainRefusal.ChapterClosed)]
    [InlineData(MainRefusal.NoSuchEpisode)]
    public async Task ARefusedUnlockIs400AndChangesNothing(MainRefusal refusal)
    {
        await using var server = await StartAsync();
        // The 100 points cover the dearest episode, at 30, so a refusal in the other cases cannot
        // come from the price.
        var (points, part) = refusal switch
        {
            MainRefusal.UnreadBefore => (100, Part(1, newEpisode: 2, read: 1)),
            MainRefusal.Unaffordable => (19, Part(1, newEpisode: 1, read: 1)),
            _ => (100, Part(1, newEpisode: 1, read: 1)),
        };
        var account = await SeedWithPointsAsync(server, points, part);
        var body = refusal switch
        {
            MainRefusal.Skipped => MainBody(1, 3),
            MainRefusal.UnreadBefore => MainBody(1, 3),
            MainRefusal.ChapterClosed => MainBody(2, 1),
            MainRefusal.NoSuchEpisode => MainBody(1, 4),
            _ => MainBody(1, 2),
        };

        var answer = await PostAsync(server, account, server.Client.RequestPath(UnlockMainEndpoint.PathName, account.UserId), body);

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(points, after["user_status"]!["story_main_point"]!.GetValue<int>());
        // Compares text, so property order counts as well as values; the seeded row must return
        // exactly as Part built it.
        Assert.Equal([part.Row.ToJsonString()], Rows(after, Parts));
    }

    [Theory]
    [InlineData(0, 400)]
    [InlineData(2, 200)]
    [InlineData(4, 400)]
    public async Task AReviewAnswerNamesAPlatformAndGetsTheStorePage(int platform, int status)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath(SendAppReviewEndpoint.PathName, account.UserId), $$"""{"is_reviewed":true,"platform":{{platform}}}""");

        Assert.Equal(status, answer.Status);
        // The refused cases stop at the status, as a store page is expected with a 200 alone.
        if (status == 200)
        {
            Assert.Equal(StoreFacts.ReviewPageUrl, answer.Response(account.SessionKey!).GetProperty("store_url").GetString());
        }
    }

    private static async Task<TestAccount> SeedWithPointsAsync(RunningServer server, int storyMainPoint, params StoredRow[] rows)
    {
        // Sets the main-story points in the seeded status instead of leaving the starting amount.
        // The login that follows supplies the session key with which the tests open answers.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["story_main_point"] = storyMainPoint }, Rows = rows });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>
    /// The row's key is the part's number, which equals the chapter number sent by MainBody. A null
    /// read is stored as JSON null, meaning nothing read.
    /// </summary>
    private static StoredRow Part(int partId, int newEpisode, int? read) =>
        new(Parts, partId, new JsonObject { ["new_episode_no"] = newEpisode, ["read_episode_no"] = read });

    private static StoredRow Card(int cardMasterId, int storySideNo)
    {
        var row = StarterRows.CardUnique(cardMasterId, Start.ToUnixTimeSeconds());
        // The number is the highest side episode open: with 2, episode 2 can be read and 3 is
        // refused.
        row["story_side_no"] = storySideNo;
        return new("user_card_unique_by_card_id", cardMasterId, row);
    }

    private static StoredRow Cleared(int liveDifficultyId)
    {
        // Starts from an unplayed record and raises both counts, giving one play that was also a
        // clear.
        var row = PermanentLiveRecord.NewRecord(liveDifficultyId);
        (row["play_count"], row["clear_count"]) = (1, 1);
        return new("user_live_difficulty_permanent_by_id", liveDifficultyId, row);
    }

    /// <summary>
    /// The part number is fixed at 1 because the sample's chapters hold one part each.
    /// </summary>
    private static string MainBody(int chapter, int episode) => $$"""{"chapter_no":{{chapter}},"part_no":1,"episode_no":{{episode}}}""";

    private static string Side(int card, int episode) => $$"""{"card_id":{{card}},"episode_no":{{episode}}}""";

    /// <summary>
    /// The key varies because marathons name their event in event_marathon_id and backstages in
    /// event_id. Booleans are spelled out since C# would format them as True and False, which is
    /// not valid JSON.
    /// </summary>
    private static string Event(string key, int eventId, int episode, bool fullVoice, bool selectable = false) =>
        $$"""{"{{key}}":{{eventId}},"episode_no":{{episode}},"is_full_voice":{{(fullVoice ? "true" : "false")}},"is_user_selectable":{{(selectable ? "true" : "false")}}}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

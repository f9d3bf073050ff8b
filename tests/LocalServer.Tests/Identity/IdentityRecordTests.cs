/*
 * Exercises the record operations of the local identity service: achievements, scores, saved games
 * and posts. Each test starts a server, signs "mika" in at the game service and sends that session
 * with a request id in every body. Results are checked through the answers, through the list and
 * load operations, and through the server's controls, which look records up by account name. Body
 * builds the requests and ListAsync turns a list answer into an object that can be searched by
 * key.
 */
using System.Text.Json.Nodes;

namespace LocalServer.Tests.Identity;

/// <summary>The stand-in accounts' own records: achievements, best scores, saved games and posts, checked and kept by request id.</summary>
public sealed class IdentityRecordTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Story = "achievement_story_1";

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task AnUnlockRetriedWithItsRequestIdIsAnsweredAgainAndTheListShowsItCompleted()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var session = await SessionAsync(identity);

        // The same body is sent twice to act as a retry. The third request reuses the id "a-1"
        // with a different action, which is a conflict and no retry, so it must get 409.
        var unlock = Body(session, "a-1", ["achievement_id", Story], ["action", "unlock"]);
        var first = await identity.PostAsync("/local-id/gameservice/achievement", unlock);
        var again = await identity.PostAsync("/local-id/gameservice/achievement", unlock);
        var other = await identity.PostAsync("/local-id/gameservice/achievement", Body(session, "a-1", ["achievement_id", Story], ["action", "reveal"]));

        Assert.Equal((200, 200, 409), (first.Status, again.Status, other.Status));
        // The retry must receive the same answer as the first request, not an error about an
        // achievement that is already unlocked.
        Assert.Equal(first.Answer.ToJsonString(), again.Answer.ToJsonString());
        Assert.Equal([Story], server.Server.Controls.UnlockedAchievements("mika"));
        var listed = await ListAsync(identity, session, "achievements");
        // The service writes these flags as the texts "true" and "false", so they are read as
        // strings and not as booleans.
        Assert.Equal(("false", "true"), (listed[Story]!["hidden"]!.GetValue<string>(), listed[Story]!["completed"]!.GetValue<string>()));
        // An achievement that nobody touched must stay hidden, which shows that the unlock
        // affected its own record.
        Assert.Equal("true", listed["achievement_full_combo_1"]!["hidden"]!.GetValue<string>());
    }

    [Fact]
    public async Task StepsAddUpToTheThresholdAndUnlock()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var session = await SessionAsync(identity);

        // 6 and 4 steps make 10, which reaches the threshold. The two request ids must differ,
        // because a reused id with other content is answered with 409.
        foreach (var (id, steps) in new[] { ("s-1", "6"), ("s-2", "4") })
        {
            Assert.Equal(200, (await identity.PostAsync("/local-id/gameservice/achievement", Body(session, id, ["achievement_id", "achievement_live_10"], ["action", "increment"], ["steps", steps]))).Status);
        }

        Assert.Equal(["achievement_live_10"], server.Server.Controls.UnlockedAchievements("mika"));
    }

    /// <summary>Each case: an operation and fields that the service must refuse, the status and the client's status name.</summary>
    public static TheoryData<string, string[][], int, string> Refusals => new()
    {
        { "achievement", [["achievement_id", "no_such"], ["action", "unlock"]], 404, "AchievementUnknown" },
        { "achievement", [["achievement_id", Story], ["action", "increment"], ["steps", "-2"]], 400, "AchievementInvalidAction" },
        { "achievement", [["achievement_id", Story], ["action", "lock"]], 400, "AchievementInvalidAction" },
        { "score", [["board_id", "total"], ["score", "-1"]], 400, "ScoreInvalid" },
        { "save", [["name", "slot"], ["description", ""], ["data", "not base64!"]], 400, "SavedGameInvalid" },
        { "save", [["name", "slot"], ["description", ""], ["data", Convert.ToBase64String(new byte[2049])]], 413, "SavedGameTooLarge" },
    };

    /// <summary>
    /// The story achievement exists, so its two cases fail on the action: a negative step count and
    /// an unknown verb. The two save cases separate data that is not base64, refused with 400, from
    /// valid base64 of 2049 bytes, refused with 413.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnInvalidRecordRequestIsRefusedWithItsStatusNameAndChangesNothing(string operation, string[][] fields, int status, string statusName)
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var session = await SessionAsync(identity);

        var (given, answer) = await identity.PostAsync("/local-id/gameservice/" + operation, Body(session, "r-1", fields));

        Assert.Equal((status, statusName), (given, answer["status"]!.GetValue<string>()));
        // Achievements, scores and the saved slot are checked after every case, whichever
        // operation was refused.
        Assert.Empty(server.Server.Controls.UnlockedAchievements("mika"));
        Assert.Empty((await ListAsync(identity, session, "scores")).AsEnumerable());
        // Loading a slot that was never saved answers with an empty data text, which is how the
        // test tells that nothing was written.
        Assert.Equal(string.Empty, (await identity.PostAsync("/local-id/gameservice/load", Body(session, "l-1", ["name", "slot"]))).Answer["data"]!.GetValue<string>());
    }

    [Fact]
    public async Task AForgedOrMissingSessionIsRefusedAndAPostNeedsItsOwnAccountsProof()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var session = await SessionAsync(identity);

        // Replaces the last two characters of a real session, so the length stays the same and the
        // change is in the content.
        var forged = await identity.PostAsync("/local-id/gameservice/score", Body(session[..^2] + "xx", "f-1", ["board_id", "total"], ["score", "5"]));
        // The session is genuine but comes from the game service sign-in, so it does not prove a
        // facebook account. The answer is 400, unlike the 401 for the forged session.
        var facebook = await identity.PostAsync("/local-id/facebook/post", Body(session, "f-2", ["text", "hello"]));

        Assert.Equal((401, "SignInRequired"), (forged.Status, forged.Answer["status"]!.GetValue<string>()));
        Assert.Equal(400, facebook.Status);
        Assert.Empty(server.Server.Controls.Posts("facebook", "mika"));
    }

    [Fact]
    public async Task TheBestScoreStaysAndASavedGameComesBackAsWritten()
    {
        await using var server = await StartAsync();
        using var identity = new TestIdentity(server);
        var session = await SessionAsync(identity);

        // The lower score is sent second on purpose: a service that kept the latest score would
        // list 300 instead of 500.
        foreach (var (id, score) in new[] { ("b-1", "500"), ("b-2", "300") })
        {
            await identity.PostAsync("/local-id/gameservice/score", Body(session, id, ["board_id", "total"], ["score", score]));
        }

        // Saved data travels as base64 text, so the loaded value can be compared directly with the
        // text that was sent.
        var data = Convert.ToBase64String([1, 2, 3]);
        await identity.PostAsync("/local-id/gameservice/save", Body(session, "v-1", ["name", "slot"], ["description", "chapter 3"], ["data", data]));
        var loaded = (await identity.PostAsync("/local-id/gameservice/load", Body(session, "l-1", ["name", "slot"]))).Answer;

        Assert.Equal("500", (await ListAsync(identity, session, "scores"))["total"]!["score"]!.GetValue<string>());
        Assert.Equal(("chapter 3", data), (loaded["description"]!.GetValue<string>(), loaded["data"]!.GetValue<string>()));
    }

    /// <summary>
    /// Runs on the real clock, unlike the tests that start the server at a fixed time.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, TimeProvider.System));

    private static async Task<string> SessionAsync(TestIdentity identity) =>
        (await identity.SignInAsync("gameservice", "mika"))["session"]!.GetValue<string>();

    /// <summary>
    /// Each field is a pair of name and value, such as ["steps", "6"], and numbers are sent as text
    /// too. A field named request_id or session would overwrite the one set here.
    /// </summary>
    private static JsonObject Body(string session, string requestId, params string[][] fields)
    {
        var body = new JsonObject { ["request_id"] = requestId, ["session"] = session };
        foreach (var field in fields)
        {
            body[field[0]] = field[1];
        }

        return body;
    }

    /// <summary>The records of a list operation, by their first field.</summary>
    private static async Task<JsonObject> ListAsync(TestIdentity identity, string session, string operation)
    {
        var answer = (await identity.PostAsync("/local-id/gameservice/" + operation, Body(session, "list"))).Answer;
        var byKey = new JsonObject();
        foreach (var record in answer[operation]!.AsArray())
        {
            // The key is the value of the record's first field, so the lookup depends on the field
            // order in the answer, and that value must be text. The clone is needed because a JSON
            // node can have one parent only; adding the record itself would throw.
            byKey[record!.AsObject().First().Value!.GetValue<string>()] = record.DeepClone();
        }

        return byKey;
    }
}

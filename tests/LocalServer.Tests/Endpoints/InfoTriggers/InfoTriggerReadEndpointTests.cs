/*
 * Checks that reading a login bonus or love stage notice changes what the player's next home
 * answer shows. Each test starts its own server on a fixed clock, creates and logs in an account,
 * plants home fields or stored rows through the test controls, posts the read, and fetches the
 * home answer again to compare. Planting has to come after the login, because it needs the
 * account's user id. Refused requests go the same way but expect status 400 and untouched lists.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.InfoTriggers;
using LocalServer.Storage;

namespace LocalServer.Tests.Endpoints.InfoTriggers;

/// <summary>The reads of seen login bonuses and love stages: each takes what it names out of the next home answer.</summary>
public sealed class InfoTriggerReadEndpointTests : IDisposable
{
    private const long Now = 1_750_000_000;

    /// <summary>
    /// Serves both as the stored row's key and as its idol_id_and_love_level_stage value, so IsRead
    /// can find the row by that field.
    /// </summary>
    private const int Stage = 10_203;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees the players or
    /// rows another one stored.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The columns are path, request body, home field, the value planted there and the raw text
    /// expected after the read. The expected text must be compact JSON, since it is compared
    /// character by character. A read of created_nsec 8 matches nothing and leaves the row with 7,
    /// yet still counts as a success.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Reads => new()
    {
        { ReadHappyBoxLoginBonusEndpoint.PathName, """{"created_nsec":5000000000}""", "happy_box_login_bonus_list", """[{"created_nsec":5000000000},{"created_nsec":7}]""", """[{"created_nsec":7}]""" },
        { ReadHappyBoxLoginBonusEndpoint.PathName, """{"created_nsec":8}""", "happy_box_login_bonus_list", """[{"created_nsec":7}]""", """[{"created_nsec":7}]""" },
        { ReadSpecialLoginBonusEndpoint.PathName, """{"id_list":[1,3]}""", "special_login_bonus_list", """[{"id":1},{"id":2},{"id":3}]""", """[{"id":2}]""" },
        { ReadSpecialLoginBonusEndpoint.PathName, """{"id_list":[2]}""", "special_login_bonus_list", """[{"id":2}]""", "[]" },
        { ReadInfoTriggerTypeEndpoint.PathName, """{"info_trigger":27}""", "stamp_login_bonus_list", """[{"stamp_login_bonus_id":4}]""", "[]" },
        { ReadInfoTriggerTypeEndpoint.PathName, """{"info_trigger":33}""", "comeback_login_bonus_list", """[{"comeback_login_bonus_id":4}]""", "[]" },
        { ReadInfoTriggerEndpoint.PathName, """{"info_trigger":18,"relational_id":12}""", "memorial_login_bonus", """{"login_days":12}""", "null" },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public async Task AReadTakesWhatItNamesOutOfTheHomeAnswerAndAReadAgainChangesNothing(string path, string body, string field, string before, string after)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The planted value has to be in place before the first post, or there would be nothing
        // for the read to take out.
        server.Server.Controls.SetHomeAnswer(account.UserId, field, JsonNode.Parse(before));

        Assert.Equal(200, (await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId)).Status);
        Assert.Equal(after, Field(await server.HomeInfoAsync(account), field));
        // The repeat names entries that are already gone; it must answer 200 again and leave the
        // rest alone.
        Assert.Equal(200, (await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId)).Status);
        Assert.Equal(after, Field(await server.HomeInfoAsync(account), field));
    }

    /// <summary>
    /// The cases cover a number sent as text, a missing field, a list with one bad element, a
    /// trigger kind this path does not accept, and a love stage that is unknown or not whole.
    /// </summary>
    [Theory]
    [InlineData(ReadHappyBoxLoginBonusEndpoint.PathName, """{"created_nsec":"5"}""")]
    [InlineData(ReadHappyBoxLoginBonusEndpoint.PathName, "{}")]
    [InlineData(ReadSpecialLoginBonusEndpoint.PathName, """{"id_list":[1,"3"]}""")]
    [InlineData(ReadSpecialLoginBonusEndpoint.PathName, "{}")]
    [InlineData(ReadInfoTriggerTypeEndpoint.PathName, """{"info_trigger":20}""")]
    [InlineData(ReadLoveLevelStageUpEndpoint.PathName, """{"idol_id_and_love_level_stage":99}""")]
    [InlineData(ReadLoveLevelStageUpEndpoint.PathName, """{"idol_id_and_love_level_stage":1.5}""")]
    public async Task AMalformedReadIsRefusedAndChangesNothing(string path, string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Id 1 is planted because the body with [1,"3"] names it before the bad element: a handler
        // that removed ids while still parsing would lose this row and fail the test.
        server.Server.Controls.SetHomeAnswer(account.UserId, "special_login_bonus_list", JsonNode.Parse("""[{"id":1}]"""));
        server.Server.Controls.SetHomeAnswer(account.UserId, "happy_box_login_bonus_list", JsonNode.Parse("""[{"created_nsec":5}]"""));

        Assert.Equal(400, (await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId)).Status);

        var home = await server.HomeInfoAsync(account);
        Assert.Equal("""[{"id":1}]""", Field(home, "special_login_bonus_list"));
        Assert.Equal("""[{"created_nsec":5}]""", Field(home, "happy_box_login_bonus_list"));
    }

    [Fact]
    public async Task ReadingALoveStageMarksItsNoticeReadAndAnswersTheChangedRow()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // The notice starts unread, so a true is_read later can come only from the request.
        server.Server.Controls.ChangePlayerRows(account.UserId, [new StoredRow(ReadLoveLevelStageUpEndpoint.Table, Stage, new JsonObject { ["idol_id_and_love_level_stage"] = Stage, ["is_read"] = false })]);

        var answer = (await server.Client.PostAsync(ReadLoveLevelStageUpEndpoint.PathName, $$"""{"idol_id_and_love_level_stage":{{Stage}}}""", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

        // The change is checked twice: in the read's own answer, which carries the changed row,
        // and in a fresh home answer, which shows that it was kept.
        Assert.True(IsRead(answer.GetProperty("user_model")));
        Assert.True(IsRead((await server.HomeInfoAsync(account)).GetProperty("user_model")));
    }

    // The table comes as key and row pairs, flattened.
    private static bool IsRead(JsonElement model) => model.GetProperty(ReadLoveLevelStageUpEndpoint.Table).EnumerateArray()
        .Single(row => row.ValueKind == JsonValueKind.Object && row.GetProperty("idol_id_and_love_level_stage").GetInt32() == Stage).GetProperty("is_read").GetBoolean();

    /// <summary>
    /// A missing field and a JSON null both come back as "null", so the memorial_login_bonus case
    /// holds whether the server drops the field or nulls it.
    /// </summary>
    private static string Field(JsonElement home, string field) => home.TryGetProperty(field, out var value) ? value.GetRawText() : "null";

    /// <summary>
    /// The clock stands still at Now, so time cannot change an answer between the two reads.
    /// </summary>
    private Task<RunningServer> StartAsync() =>
        RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, TimeProvider = new FixedTimeProvider(DateTimeOffset.FromUnixTimeSeconds(Now)), WithTestControls = true });
}

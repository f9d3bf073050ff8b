/*
 * Drives the home screen's endpoints and checks the changes they send back in user_model.
 * SeedAsync creates a player with idol 1 as favourite and backgrounds 101 and 103, adds the rows a
 * test passes in, and logs in. LoveAsync, HomeAsync and PostAsync then send requests and decode
 * the answers, while refusals are mostly posted through the client directly because just their
 * status is read. A table may be missing from user_model when a request changed nothing in it, and
 * several tests rely on that. Tests that depend on time move the clock with ShiftClock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Home;

/// <summary>
/// The home's paths on the sample master: love taps in windows of 20 per 300 seconds at 10 love a tap, crowns taken,
/// converted bailout tickets read, background and camera choices, and the home record a test sets.
/// </summary>
public sealed class HomePathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// The sendLove body names no idol; the love is read back from this one, which SeedAsync makes
    /// the favourite.
    /// </summary>
    private const int IdolId = 1;

    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TapsBeyondTheWindowAreDroppedSilentlyAndANewWindowCountsAgain()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var first = await LoveAsync(server, account, 15, 0);
        // Seven more taps arrive but 15 of the window's 20 are used, so five count: the total
        // becomes 20 and the love 200.
        var second = await LoveAsync(server, account, 3, 4);
        // One second more than the 300-second window, so the next tap falls in a new one.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(301));
        var third = await LoveAsync(server, account, 1, 0);

        Assert.Equal((15, (long?)150), LoveOf(first));
        Assert.Equal((20, (long?)200), LoveOf(second));
        // The count restarts at 1 while the love goes on from 200 to 210. The cast to long? gives
        // both tuples the same type.
        Assert.Equal((1, (long?)210), LoveOf(third));
        Assert.Equal(Start.ToUnixTimeSeconds() + 301, third.GetProperty("user_model").GetProperty("user_status").GetProperty("last_love_sent_at").GetInt64());
        Assert.Equal(3, ModelCalls.Row(third.GetProperty("user_model"), "user_idol_by_idol_id", IdolId).GetProperty("love_level").GetInt32());
    }

    [Fact]
    public async Task ARetriedSendIsCountedOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // Both posts must use this same path for the second to be a retry; LoveAsync goes through
        // PostAsync, which does not take a prepared request path.
        var requestPath = server.Client.RequestPath("/user/sendLove", account.UserId);
        const string taps = """{"tap_love_horizontal_count":2,"tap_love_vertical_count":1}""";

        await ModelCalls.PostAsync(server, account, requestPath, taps);
        var retried = (await ModelCalls.PostAsync(server, account, requestPath, taps)).Response(account.SessionKey!);
        var next = await LoveAsync(server, account, 0, 0);

        // Two horizontal taps and one vertical make 3 taps and 30 love. Counting the retry again
        // would give 6 and 60.
        Assert.Equal((3, (long?)30), LoveOf(retried));
        // A send of zero taps works as a probe: it returns the current count and, as no love was
        // added, no idol row.
        Assert.Equal((3, (long?)null), LoveOf(next));
    }

    /// <summary>Love 2240 at level 9; one tap reaches level 10, the first appearing stage: one unread notice, written once.</summary>
    [Fact]
    public async Task LoveThatPassesAStageLeavesOneUnreadNoticeOfIt()
    {
        // The starter row is changed and passed to SeedAsync, so the idol begins one tap short of
        // the next level: 2240 + 10 = 2250.
        var idol = LocalServer.UserModel.StarterRows.Idol(IdolId);
        idol["love"] = 2240;
        idol["love_level"] = 9;
        await using var server = await StartAsync();
        var account = await SeedAsync(server, new StoredRow("user_idol_by_idol_id", IdolId, idol));
        // The notice's row key combines the idol id with a multiple of 1000, here 1 + 2 * 1000 =
        // 2001.
        const int Notice = IdolId + (2 * 1000);

        var raised = await LoveAsync(server, account, 1, 0);
        var again = await LoveAsync(server, account, 1, 0);

        Assert.Equal(10, IdolRow(raised).GetProperty("love_level").GetInt32());
        Assert.False(ModelCalls.Row(raised.GetProperty("user_model"), LocalServer.Endpoints.InfoTriggers.ReadLoveLevelStageUpEndpoint.Table, Notice).GetProperty("is_read").GetBoolean());
        // The second tap raises love within level 10, so no stage is passed. Either a missing
        // table or an empty one counts as no notice.
        Assert.False(again.GetProperty("user_model").TryGetProperty(LocalServer.Endpoints.InfoTriggers.ReadLoveLevelStageUpEndpoint.Table, out var rows) && rows.GetArrayLength() > 0);
    }

    /// <summary>
    /// The cases are a negative count, a missing count and a fraction. A missing count is refused
    /// and not read as zero.
    /// </summary>
    [Theory]
    [InlineData("""{"tap_love_horizontal_count":-1,"tap_love_vertical_count":0}""")]
    [InlineData("""{"tap_love_horizontal_count":1}""")]
    [InlineData("""{"tap_love_horizontal_count":1.5,"tap_love_vertical_count":0}""")]
    public async Task AnInvalidSendIsRefused(string body)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var refused = await server.Client.PostAsync("/user/sendLove", body, account.SessionKey!, account.UserId);

        Assert.Equal(400, refused.Status);
        // The probe shows that the refused send used up none of the window and added no love.
        Assert.Equal((0, (long?)null), LoveOf(await LoveAsync(server, account, 0, 0)));
    }

    [Fact]
    public async Task AnUnselectedCrownIsTakenOnceAndOthersAreRefused()
    {
        await using var server = await StartAsync();
        // The row starts at status 0, meaning not yet taken; taking the crown moves it to 1, after
        // which the same request is refused.
        var account = await SeedAsync(server, new StoredRow("user_card_crown_by_id", 102, new JsonObject { ["card_crown_id"] = 102, ["crown_ability_id"] = 4, ["status"] = 0 }));
        const string gold = """{"user_card_id":1,"crown":20}""";

        var taken = await PostAsync(server, account, "/crown/recruitment", gold);
        // This is a fresh request and not a retry on a kept path, so it meets the crown's new
        // status and gets 400.
        var again = await server.Client.PostAsync("/crown/recruitment", gold, account.SessionKey!, account.UserId);
        var silver = await server.Client.PostAsync("/crown/recruitment", """{"user_card_id":1,"crown":10}""", account.SessionKey!, account.UserId);

        Assert.Equal(1, ModelCalls.Row(taken.GetProperty("user_model"), "user_card_crown_by_id", 102).GetProperty("status").GetInt32());
        Assert.Equal((400, 400), (again.Status, silver.Status));
    }

    [Fact]
    public async Task ReadingABailoutCategoryDropsItsEntriesAndMayBeRepeated()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // Category 1 appears twice, on both sides of category 2, so a read that dropped just the
        // first match would leave one behind.
        server.Server.Controls.SetHomeAnswer(account.UserId, "expired_bailout_info_list", new JsonArray(Bailout(1), Bailout(2), Bailout(1)));

        await PostAsync(server, account, "/infoTrigger/readExpiredBailoutInfo", """{"category":1}""");
        // Nothing of category 1 is left by now. PostAsync decodes the answer as a normal response,
        // so the repeat has to succeed.
        await PostAsync(server, account, "/infoTrigger/readExpiredBailoutInfo", """{"category":1}""");
        var refused = await server.Client.PostAsync("/infoTrigger/readExpiredBailoutInfo", """{"category":4}""", account.SessionKey!, account.UserId);

        Assert.Equal([2], (await HomeAsync(server, account)).GetProperty("expired_bailout_info_list").EnumerateArray().Select(entry => entry.GetProperty("category").GetInt32()));
        Assert.Equal(400, refused.Status);
    }

    [Fact]
    public async Task TheHomeRecordCarriesWhatATestSetAndOnlyHomeAnswerKeys()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        server.Server.Controls.SetHomeAnswer(account.UserId, "recieved_live_support_point", 40);
        server.Server.Controls.SetSubscriptionContinued(account.UserId, 7, new JsonObject { ["expired_at"] = 1, ["amount"] = 1, ["continue_count"] = 2, ["gacha_group_id"] = 3, ["gacha_name"] = "g" });

        var home = await HomeAsync(server, account);
        // Null removes the value set earlier, and the next home answer goes back to 0. It comes
        // after the first fetch so that both states are seen.
        server.Server.Controls.SetHomeAnswer(account.UserId, "recieved_live_support_point", null);

        Assert.Equal(40, home.GetProperty("recieved_live_support_point").GetInt32());
        Assert.Equal(7, home.GetProperty("subscription_continue_pay_id").GetInt32());
        // The one id given to the control, 7, appears in two places: as the continued pay id and
        // as the gacha_point_id of the list's first entry.
        Assert.Equal(7, home.GetProperty("gacha_point_subscription_list")[0].GetProperty("gacha_point_id").GetInt32());
        Assert.Equal(0, (await HomeAsync(server, account)).GetProperty("recieved_live_support_point").GetInt32());
        // Keys outside the home answer's own are refused, so a test cannot replace the user_model
        // through this control.
        Assert.Throws<ArgumentException>(() => server.Server.Controls.SetHomeAnswer(account.UserId, "user_model", null));
    }

    /// <summary>
    /// Background 102 is not among those SeedAsync grants, 99 is no idol of the player, and the
    /// time and type values of 3 are out of range. A random set must be non-empty and free of
    /// repeats, and one bad id such as 105 refuses it even beside the owned 101. The camera refuses
    /// the same idol in both places.
    /// </summary>
    [Theory]
    [InlineData("/idol/setSelectedBackgroundImage", """{"idol_id":1,"background_image_id":105}""")]
    [InlineData("/idol/setSelectedBackgroundImage", """{"idol_id":1,"background_image_id":1}""")]
    [InlineData("/idol/setSelectedBackgroundImage", """{"idol_id":1,"background_image_id":102}""")]
    [InlineData("/idol/setSelectedBackgroundImage", """{"idol_id":1,"background_image_id":106}""")]
    [InlineData("/idol/setSelectedBackgroundImage", """{"idol_id":99,"background_image_id":101}""")]
    [InlineData("/idol/setSelectedBackgroundImageTime", """{"idol_id":1,"background_image_id":101,"time_type":3}""")]
    [InlineData("/idol/setSelectedBackgroundType", """{"idol_id":1,"background_type":3}""")]
    [InlineData("/idol/setSelectedBackgroundImageRandom", """{"idol_id":1,"selected_background_image_list":[]}""")]
    [InlineData("/idol/setSelectedBackgroundImageRandom", """{"idol_id":1,"selected_background_image_list":[101,101]}""")]
    [InlineData("/idol/setSelectedBackgroundImageRandom", """{"idol_id":1,"selected_background_image_list":[101,105]}""")]
    [InlineData("/idol/getSelectedBackgroundImageRandomList", """{"idol_id":0}""")]
    [InlineData("/idol/changeIdolCamera", """{"primary_idol_id":99}""")]
    [InlineData("/idol/changeIdolCamera", """{"primary_idol_id":2,"secondary_idol_id":2}""")]
    public async Task AChoiceThePlayerMayNotMakeIsRefusedAndNothingChanges(string path, string body)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var refused = await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId);

        Assert.Equal(400, refused.Status);
        // An accepted request is needed to see the state, because its answer carries the status
        // and the idol row that the assertions below read.
        var kept = await PostAsync(server, account, "/idol/setSelectedBackgroundType", """{"idol_id":1,"background_type":0}""");
        var idol = IdolRow(kept);
        Assert.Equal(JsonValueKind.Null, kept.GetProperty("user_model").GetProperty("user_status").GetProperty("camera_primary_idol_id").ValueKind);
        Assert.Equal((0, 0, 0), (idol.GetProperty("selected_background_image_id").GetInt32(), idol.GetProperty("background_type").GetInt32(), idol.GetProperty("selected_background_random_image_id").GetInt32()));
    }

    [Fact]
    public async Task ChoicesForEveryIdolAndForEachTimeOfDayAreStored()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        // Idol id 0 applies the choice to all the player's idols at once, although
        // getSelectedBackgroundImageRandomList refuses 0.
        var all = await PostAsync(server, account, "/idol/setSelectedBackgroundImage", """{"idol_id":0,"background_image_id":5}""");
        var night = await PostAsync(server, account, "/idol/setSelectedBackgroundImageTime", """{"idol_id":1,"background_image_id":101,"time_type":2}""");
        var other = await PostAsync(server, account, "/idol/setSelectedBackgroundImage", """{"idol_id":2,"background_image_id":103}""");

        // The table alternates idol id and row, so 22 array elements are 11 idols.
        Assert.Equal(11, all.GetProperty("user_model").GetProperty("user_idol_by_idol_id").GetArrayLength() / 2);
        // time_type 2 writes the night field, separate from the selected_background_image_id that
        // the untimed request sets.
        Assert.Equal(101, IdolRow(night).GetProperty("selected_background_image_night_id").GetInt32());
        Assert.Equal(103, ModelCalls.Row(other.GetProperty("user_model"), "user_idol_by_idol_id", 2).GetProperty("selected_background_image_id").GetInt32());
    }

    [Fact]
    public async Task ARandomSetIsKeptAndItsPickStaysTheSameAllAppDay()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        // The pick is made when the set is stored, and this answer already carries it in the
        // idol's row.
        var stored = await PostAsync(server, account, "/idol/setSelectedBackgroundImageRandom", """{"idol_id":1,"selected_background_image_list":[101,103,5]}""");
        await PostAsync(server, account, "/idol/setSelectedBackgroundType", """{"idol_id":1,"background_type":2}""");
        var list = await PostAsync(server, account, "/idol/getSelectedBackgroundImageRandomList", """{"idol_id":1}""");
        var pick = IdolRow(stored).GetProperty("selected_background_random_image_id").GetInt32();
        server.Server.Controls.ShiftClock(TimeSpan.FromHours(1));
        var later = await HomeAsync(server, account);

        Assert.Equal([101, 103, 5], list.GetProperty("selected_background_image_list").EnumerateArray().Select(id => id.GetInt32()));
        Assert.Contains(pick, new[] { 101, 103, 5 });
        // A changed pick would bring the idol table into the home answer, so its absence an hour
        // later shows that the pick stayed.
        Assert.False(later.GetProperty("user_model").TryGetProperty("user_idol_by_idol_id", out _), "the pick changed within the app day");
    }

    [Fact]
    public async Task TheCameraTakesOneOrTwoOfThePlayersIdols()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var two = await PostAsync(server, account, "/idol/changeIdolCamera", """{"primary_idol_id":3,"secondary_idol_id":5}""");
        // Leaving out the secondary idol clears it: the 5 stored by the first request becomes null
        // and is not kept.
        var one = await PostAsync(server, account, "/idol/changeIdolCamera", """{"primary_idol_id":4}""");

        var status = two.GetProperty("user_model").GetProperty("user_status");
        Assert.Equal((3, 5), (status.GetProperty("camera_primary_idol_id").GetInt32(), status.GetProperty("camera_secondary_idol_id").GetInt32()));
        status = one.GetProperty("user_model").GetProperty("user_status");
        Assert.Equal((4, JsonValueKind.Null), (status.GetProperty("camera_primary_idol_id").GetInt32(), status.GetProperty("camera_secondary_idol_id").ValueKind));
    }

    /// <summary>The taps counted in the window and the idol's love; no love when the send counted nothing and so carries no idol row.</summary>
    private static (int Counted, long? Love) LoveOf(JsonElement answer) =>
        (answer.GetProperty("user_model").GetProperty("user_status").GetProperty("sent_love_count").GetInt32(),
         answer.GetProperty("user_model").TryGetProperty("user_idol_by_idol_id", out _) ? IdolRow(answer).GetProperty("love").GetInt64() : null);

    private static JsonElement IdolRow(JsonElement answer) => ModelCalls.Row(answer.GetProperty("user_model"), "user_idol_by_idol_id", IdolId);

    /// <summary>
    /// Entries differ in category alone, so that is the one field by which a read can choose what
    /// to drop.
    /// </summary>
    private static JsonObject Bailout(int category) => new()
    {
        ["category"] = category,
        ["before_conversion_item_name_dic_id"] = "a",
        ["before_conversion_item_inline_image_dic_id"] = "b",
        ["after_conversion_item_name_dic_id"] = "c",
        ["after_conversion_item_inline_image_dic_id"] = "d",
        ["after_conversion_item_amount"] = 1,
    };

    /// <summary>
    /// Rows passed by the test are added after the two backgrounds. Seeding comes before the login,
    /// and the account returned carries the session key that later requests need.
    /// </summary>
    private static async Task<TestAccount> SeedAsync(RunningServer server, params StoredRow[] rows)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = IdolId },
            Rows = [new StoredRow("user_background_image_by_id", 101, new JsonObject { ["acquired_at"] = 1 }), new StoredRow("user_background_image_by_id", 103, new JsonObject { ["acquired_at"] = 2 }), .. rows],
        });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private static async Task<JsonElement> LoveAsync(RunningServer server, TestAccount account, int horizontal, int vertical) =>
        await PostAsync(server, account, "/user/sendLove", $$"""{"tap_love_horizontal_count":{{horizontal}},"tap_love_vertical_count":{{vertical}}}""");

    /// <summary>
    /// For requests expected to succeed: the body is decoded with the session key and the status is
    /// not checked separately.
    /// </summary>
    private static async Task<JsonElement> PostAsync(RunningServer server, TestAccount account, string path, string body) =>
        (await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    private static async Task<JsonElement> HomeAsync(RunningServer server, TestAccount account) =>
        await PostAsync(server, account, "/home/fetchHomeInfo", """{"platform":2,"time_difference":0,"live_unprocessed_recovery_count":0}""");

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Exercises the social requests (friend moves, searches, profiles, supporter cards, birthdays)
 * between players who each hold a session of their own. PlayerAsync creates and logs in a player,
 * PostAsync sends a request under that player's key, and ListsAsync decodes the friend lists that
 * the friend moves answer with. Ids, Single and Shape reduce those lists to something comparable.
 * Where a test needs a relation as its starting point, it sets it through the server's Controls
 * and not by requests. Refusals come in two forms: status 400, or an answer of kind 1 that carries
 * an error_key.
 */
using System.Globalization;
using System.Text.Json;
using LocalServer.Endpoints.Social;

namespace LocalServer.Tests.Endpoints.Social;

/// <summary>Friend relations, searches, profiles, supporter cards and birthdays of players each logged in on his own.</summary>
public sealed class FriendPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// Fixes the server's clock, so no result here depends on the day the tests run.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// Belongs to one test or theory row, since xUnit creates the class anew for each; players made
    /// in one never turn up in another's searches.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARequestWaitsUntilApprovedAndTheFriendshipEndsWhenRemoved()
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));

        // A move answers with the sender's own lists as they stand after it, so mika sees rin
        // among the applications at once, while rin learns of it through the home count.
        var sent = await ListsAsync(server, mika, "/friend/apply", rin.UserId);
        Assert.Equal([rin.UserId], Ids(sent, "friend_application_list"));
        Assert.True(Single(sent, "friend_application_list").GetProperty("is_approval_pending").GetBoolean());
        Assert.Equal(1, (await server.HomeInfoAsync(rin)).GetProperty("friend_approval_pendding_count").GetInt32());

        var approved = await ListsAsync(server, rin, "/friend/approve", mika.UserId);
        Assert.Equal([mika.UserId], Ids(approved, "friend_list"));
        Assert.True(Single(approved, "friend_list").GetProperty("is_friend").GetBoolean());
        Assert.Equal(0, (await server.HomeInfoAsync(rin)).GetProperty("friend_approval_pendding_count").GetInt32());
        // The approval was rin's request; mika's lists are fetched anew to show that the
        // friendship holds from both sides. The removal below is checked the same way.
        Assert.Equal([rin.UserId], Ids(await ListsAsync(server, mika, "/friend/fetchFriendList", null), "friend_list"));

        var removed = await ListsAsync(server, mika, "/friend/remove", rin.UserId);
        Assert.Empty(Ids(removed, "friend_list"));
        Assert.Empty(Ids(await ListsAsync(server, rin, "/friend/fetchFriendList", null), "friend_list"));
    }

    /// <summary>
    /// The relation is always seen from mika's side: Sent means that mika asked rin, Received that
    /// rin asked mika. Approving under Sent is therefore refused with NoRequestKey, since the
    /// request waits for rin and not for mika.
    /// </summary>
    [Theory]
    [InlineData("/friend/apply", FriendRelation.None, true, FriendMoves.OwnUserIdKey)]
    [InlineData("/friend/apply", FriendRelation.Sent, false, FriendMoves.AlreadyRelatedKey)]
    [InlineData("/friend/apply", FriendRelation.Received, false, FriendMoves.AlreadyRelatedKey)]
    [InlineData("/friend/apply", FriendRelation.Friend, false, FriendMoves.AlreadyRelatedKey)]
    [InlineData("/friend/approve", FriendRelation.Sent, false, FriendMoves.NoRequestKey)]
    [InlineData("/friend/approve", FriendRelation.None, false, FriendMoves.NoRequestKey)]
    [InlineData("/friend/cancel", FriendRelation.Received, false, FriendMoves.NoRequestKey)]
    [InlineData("/friend/remove", FriendRelation.Sent, false, FriendMoves.NotFriendKey)]
    public async Task AMoveTheRelationDoesNotAllowAnswersItsKeyAndChangesNothing(string path, FriendRelation before, bool towardSelf, string key)
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));
        server.Server.Controls.SetFriendRelation(mika.UserId, rin.UserId, before);
        // Taken after the relation is set, so the raw text compared at the end shows that the
        // refused move left the lists exactly as they were.
        var listsBefore = await ListsAsync(server, mika, "/friend/fetchFriendList", null);

        // Only the first row aims at mika's own id. Its relation is None, so the own id is the one
        // reason left to refuse it.
        var refused = await PostAsync(server, mika, path, UserIdBody(towardSelf ? mika.UserId : rin.UserId));

        Assert.Equal(key, refused.Response(mika.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        Assert.Equal(listsBefore.GetRawText(), (await ListsAsync(server, mika, "/friend/fetchFriendList", null)).GetRawText());
    }

    [Fact]
    public async Task RefusingTouchesOnlyRequestsAwaitingThePlayer()
    {
        await using var server = await StartAsync();
        var (mika, rin, aoi, kei) = (await PlayerAsync(server), await PlayerAsync(server), await PlayerAsync(server), await PlayerAsync(server));
        // One partner for each kind of relation, so a refusal that reaches too far shows up in the
        // friend list or the sent list.
        server.Server.Controls.SetFriendRelation(mika.UserId, rin.UserId, FriendRelation.Received);
        server.Server.Controls.SetFriendRelation(mika.UserId, aoi.UserId, FriendRelation.Sent);
        server.Server.Controls.SetFriendRelation(mika.UserId, kei.UserId, FriendRelation.Friend);

        // Refusing aoi, whom mika asked, is no error: it answers the lists unchanged, with kei as
        // friend, rin as received and aoi as sent.
        var afterStray = await ListsAsync(server, mika, "/friend/refuse", aoi.UserId);
        Assert.Equal($"{kei.UserId}|{rin.UserId}|{aoi.UserId}", Shape(afterStray));

        var afterAll = await ListsAsync(server, mika, "/friend/refuseAll", null);
        // The empty middle part is the received list: refuseAll removed rin's request and kept the
        // friend and the request sent.
        Assert.Equal($"{kei.UserId}||{aoi.UserId}", Shape(afterAll));
        // The refused request also disappears from the lists of the player who sent it.
        Assert.Empty(Ids(await ListsAsync(server, rin, "/friend/fetchFriendList", null), "friend_application_list"));
    }

    [Theory]
    [InlineData(true, FriendMoves.OwnLimitKey)]
    [InlineData(false, FriendMoves.PartnerLimitKey)]
    public async Task ARequestOrApprovalPastEitherFriendLimitIsRefused(bool ownFull, string key)
    {
        // This test publishes altered master data in a directory of its own, so the fixture shared
        // by the class stays as it is. Declared before the server, it is disposed after it.
        using var content = new TempDirectory();
        var sample = ContentBuilder.Master.MasterContent.Sample();
        var levels = sample.Tables.FindIndex(table => table.Name == "m_user_level");
        // Writes 1 into the fourth column of every m_user_level row, so that a single friend fills
        // the limit at whatever level a player has. The rows are rebuilt because the table is
        // replaced as a whole.
        sample.Tables[levels] = sample.Tables[levels] with { Rows = [.. sample.Tables[levels].Rows.Select(row => row.Select((value, column) => column == 3 ? (object?)1 : value).ToArray())] };
        PublishedMaster.Publish(content.Path, sample);
        await using var server = await RunningServer.StartAsync(PublishedMaster.Options(_data.Path, new FixedTimeProvider(Start), content.Path));
        var (mika, rin, third) = (await PlayerAsync(server), await PlayerAsync(server), await PlayerAsync(server));
        // The third player takes the only place of either mika or rin, which decides whose limit
        // the approval runs into and so which key is expected.
        server.Server.Controls.SetFriendRelation(ownFull ? mika.UserId : rin.UserId, third.UserId, FriendRelation.Friend);
        server.Server.Controls.SetFriendRelation(rin.UserId, mika.UserId, FriendRelation.Sent);

        var refused = await PostAsync(server, mika, "/friend/approve", UserIdBody(rin.UserId));

        Assert.Equal(key, refused.Response(mika.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        // The refusal does not use the request up: rin's request still waits and could be approved
        // once there is room.
        Assert.Equal([rin.UserId], Ids(await ListsAsync(server, mika, "/friend/fetchFriendList", null), "friend_approval_pending_list"));
    }

    [Fact]
    public async Task AnIdFindsThatPlayerOrNobodyAndTheOwnIdIsRefused()
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));
        // A nine-digit id that is certainly not rin's, whatever id the server gave out.
        var unknown = rin.UserId == 999_999_999 ? 999_999_998 : 999_999_999;

        var found = (await PostAsync(server, mika, "/friend/searchUserId", UserIdBody(rin.UserId))).Response(mika.SessionKey!);
        var none = (await PostAsync(server, mika, "/friend/searchUserId", UserIdBody(unknown))).Response(mika.SessionKey!);
        var own = (await PostAsync(server, mika, "/friend/searchUserId", UserIdBody(mika.UserId))).Response(mika.SessionKey!, kind: 1);

        Assert.Equal(rin.UserId, Assert.Single(found.GetProperty("user_search_list").EnumerateArray()).GetProperty("user_id").GetInt32());
        Assert.Empty(none.GetProperty("user_search_list").EnumerateArray());
        Assert.Equal(FriendMoves.OwnUserIdKey, own.GetProperty("error_key").GetString());
        // Nobody having an id is an ordinary, empty result, but this eight-digit id is turned away
        // with 400.
        Assert.Equal(400, (await PostAsync(server, mika, "/friend/searchUserId", UserIdBody(12_345_678))).Status);
    }

    /// <summary>
    /// "%" and "_" are wildcards in an SQL LIKE pattern, so they must be matched as plain
    /// characters: "_" finds "a_b" but not "axb". "ab" finds nobody, because only the searching
    /// player's own name contains it.
    /// </summary>
    [Theory]
    [InlineData("%", new[] { "50%off" })]
    [InlineData("_", new[] { "a_b" })]
    [InlineData("ab", new string[0])]
    [InlineData("Rin", new[] { "Rin", "Rina" })]
    public async Task ANameSearchTakesThePartLiterallyAndNeverFindsThePlayer(string part, string[] expected)
    {
        await using var server = await StartAsync();
        // This name contains all four parts searched for, so a search that failed to leave out the
        // player would add it to the result in every row.
        var mika = await PlayerAsync(server, "Rin 50%_ab");
        foreach (var name in new[] { "Rin", "Rina", "50%off", "a_b", "axb" })
            await PlayerAsync(server, name);

        var found = (await PostAsync(server, mika, "/friend/searchUserName", JsonSerializer.Serialize(new { search_name = part }))).Response(mika.SessionKey!);

        // Both sides are sorted, so the order in which the server lists the players is not tested.
        Assert.Equal(expected.Order(), found.GetProperty("user_search_list").EnumerateArray().Select(user => user.GetProperty("name").GetString()!).Order());
    }

    /// <summary>
    /// An empty part, one of eleven letters and a missing field must all be refused before they
    /// become a search.
    /// </summary>
    [Theory]
    [InlineData("""{"search_name":""}""")]
    [InlineData("""{"search_name":"ABCDEFGHIJK"}""")]
    [InlineData("""{}""")]
    public async Task ABlankOrTooLongNameSearchIsRefused(string body)
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server);

        Assert.Equal(400, (await PostAsync(server, mika, "/friend/searchUserName", body)).Status);
    }

    [Fact]
    public async Task AProfileLeavesThePanesItsOwnerDoesNotPublishEmptyForOthersOnly()
    {
        await using var server = await StartAsync();
        var (mika, rin) = (await PlayerAsync(server), await PlayerAsync(server));
        // Only the love level matters to the panes checked below: it is switched off while the
        // profile's name and message are set.
        await PostAsync(server, rin, "/user/setProfile", """{"name":"Rin","message":"hi","is_heart_link":true,"is_love_level":false,"is_live_play":true,"is_use_idol_ranking":false}""");

        var seen = (await PostAsync(server, mika, "/userDetail/getUserDetail", UserIdBody(rin.UserId))).Response(mika.SessionKey!);
        // The same request for the same player, sent by the owner: the idol list is filled here
        // and empty for mika, so the setting hides the data without deleting it.
        var own = (await PostAsync(server, rin, "/userDetail/getUserDetail", UserIdBody(rin.UserId))).Response(rin.SessionKey!);

        // A stranger may be sent a friend request; the owner looking at the own profile, further
        // down, may not.
        Assert.Equal(("Rin", "hi", true), (seen.GetProperty("name").GetString(), seen.GetProperty("message").GetString(), seen.GetProperty("can_friend_request").GetBoolean()));
        Assert.False(seen.GetProperty("is_publishing_love_level").GetBoolean());
        Assert.Empty(seen.GetProperty("user_idol_list").EnumerateArray());
        Assert.NotEmpty(own.GetProperty("user_idol_list").EnumerateArray());
        Assert.False(own.GetProperty("can_friend_request").GetBoolean());
        Assert.Equal(400, (await PostAsync(server, mika, "/userDetail/getUserDetail", UserIdBody(12_345))).Status);
    }

    [Theory]
    [InlineData("""{"name":"<b>Rin</b>"}""")]
    [InlineData("""{"name":"Rin\u0007"}""")]
    [InlineData("""{"name":"Rin","message":"1\n2\n3"}""")]
    public async Task AProfileWithMarkupOrTooManyLinesIsRefused(string body)
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server);
        var before = (await server.HomeStatusAsync(mika))["name"]!.GetValue<string>();

        Assert.Equal(400, (await PostAsync(server, mika, "/user/setProfile", body)).Status);
        // In the last row only the message is at fault, so the unchanged name shows that a refused
        // profile is not saved in part.
        Assert.Equal(before, (await server.HomeStatusAsync(mika))["name"]!.GetValue<string>());
    }

    /// <summary>
    /// Card 2 is refused in slot 2 but fits slot 3, so the slot decides. Card 4 is refused in slot
    /// 2 and yet accepted as favourite, which is not held to the slots' rule. Card 99 is not owned
    /// and fails even there.
    /// </summary>
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(2, 4, false)]
    [InlineData(3, 2, true)]
    [InlineData(1, 4, true)]
    [InlineData(1, 99, false)]
    [InlineData(5, 1, false)]
    public async Task ASupporterCardIsOwnedAndARentalOneOfItsSlotsAttributeWithALeaderSkill(int rental, int userCardId, bool accepted)
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server);
        // Slot 1 is the favourite and the rental slots are numbered one lower in the status: slot
        // 2 is attribute_1, slot 4 is attribute_3.
        var field = rental == 1 ? "favorite_user_card_id" : $"attribute_{rental - 1}_rental_user_card_id";
        // Null when the slot holds no card, which a refused row must then still find afterwards.
        var before = (await server.HomeStatusAsync(mika))[field]?.GetValue<int>();

        var answer = await PostAsync(server, mika, "/userSupporter/saveSupporterUserCard", JsonSerializer.Serialize(new { supporter_rental_id = rental, user_card_id = userCardId }));

        Assert.Equal(accepted ? 200 : 400, answer.Status);
        // Slot 5 has no field of its own to read, so null stands in for it and the row rests on
        // the status 400.
        var after = rental <= 4 ? (await server.HomeStatusAsync(mika))[field]?.GetValue<int>() : null;
        Assert.Equal(accepted ? userCardId : before, after);
    }

    [Fact]
    public async Task ARentalSlotWithoutACardIsClearedButTheFavouriteNeverIs()
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server);
        // Fills the slot first; without this the null at the end would prove nothing.
        await PostAsync(server, mika, "/userSupporter/saveSupporterUserCard", """{"supporter_rental_id":2,"user_card_id":1}""");

        // Leaving user_card_id out is how a slot is cleared. The same body for slot 1 is refused,
        // as a player must always have a favourite.
        Assert.Equal(200, (await PostAsync(server, mika, "/userSupporter/saveSupporterUserCard", """{"supporter_rental_id":2}""")).Status);
        Assert.Equal(400, (await PostAsync(server, mika, "/userSupporter/saveSupporterUserCard", """{"supporter_rental_id":1}""")).Status);

        var status = await server.HomeStatusAsync(mika);
        Assert.Null(status["attribute_1_rental_user_card_id"]);
        Assert.NotNull(status["favorite_user_card_id"]);
    }

    /// <summary>
    /// No year is given, so 29 February counts as a real day. 0 and 0 are refused like other
    /// impossible dates and do not clear the birthday.
    /// </summary>
    [Theory]
    [InlineData(2, 29, true)]
    [InlineData(2, 30, false)]
    [InlineData(4, 31, false)]
    [InlineData(13, 1, false)]
    [InlineData(0, 0, false)]
    public async Task ABirthdayIsARealDayStoredOnce(int month, int day, bool accepted)
    {
        await using var server = await StartAsync();
        var mika = await PlayerAsync(server);

        var first = await PostAsync(server, mika, "/user/setBirthday", JsonSerializer.Serialize(new { month, day }));
        // The second date is valid in itself, so it fails only when the first was stored. After a
        // refused first date it must succeed, which shows that the refusal did not spend the one
        // chance.
        var second = await PostAsync(server, mika, "/user/setBirthday", """{"month":1,"day":1}""");

        Assert.Equal((accepted ? 200 : 400, accepted ? 400 : 200), (first.Status, second.Status));
        var status = await server.HomeStatusAsync(mika);
        // An accepted first date survives the second attempt; otherwise 1 January is what was
        // stored.
        Assert.Equal(accepted ? (month, day) : (1, 1), (status["birth_month"]!.GetValue<int>(), status["birth_day"]!.GetValue<int>()));
    }

    /// <summary>
    /// With two dollar signs, single braces are literal and only the doubled ones insert a value:
    /// id 7 gives {"user_id":7}.
    /// </summary>
    private static string UserIdBody(int userId) => string.Create(CultureInfo.InvariantCulture, $$"""{"user_id":{{userId}}}""");

    /// <summary>
    /// Keeps the order the server sent, so comparisons made with it are sensitive to order. A
    /// missing list throws and is not taken for an empty one.
    /// </summary>
    private static int[] Ids(JsonElement lists, string list) => [.. lists.GetProperty(list).EnumerateArray().Select(user => user.GetProperty("user_id").GetInt32())];

    /// <summary>The three lists' user ids: friends, received, sent.</summary>
    private static string Shape(JsonElement lists) =>
        string.Join('|', new[] { "friend_list", "friend_approval_pending_list", "friend_application_list" }.Select(list => string.Join(',', Ids(lists, list))));

    /// <summary>
    /// Fails unless the list holds exactly one player, so a caller also asserts the count.
    /// </summary>
    private static JsonElement Single(JsonElement lists, string list) => Assert.Single(lists.GetProperty(list).EnumerateArray());

    /// <summary>
    /// Without a name the player keeps the one given at creation. With one, the profile request
    /// must succeed, so a bad name in a test's setup fails here and not later in a search.
    /// </summary>
    private static async Task<TestAccount> PlayerAsync(RunningServer server, string? name = null)
    {
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        if (name is not null)
            Assert.Equal(200, (await PostAsync(server, account, "/user/setProfile", JsonSerializer.Serialize(new { name }))).Status);
        return account;
    }

    /// <summary>
    /// A null id sends the JSON text null as the body, for the paths that take no partner, such as
    /// fetchFriendList and refuseAll.
    /// </summary>
    private static async Task<JsonElement> ListsAsync(RunningServer server, TestAccount account, string path, int? userId) =>
        (await PostAsync(server, account, path, userId is { } id ? UserIdBody(id) : "null")).Response(account.SessionKey!);

    /// <summary>
    /// Returns the answer undecoded, so callers can look at the status of a refusal or choose the
    /// kind they expect.
    /// </summary>
    private static Task<TestAnswer> PostAsync(RunningServer server, TestAccount account, string path, string body) =>
        server.Client.PostAsync(path, body, account.SessionKey!, account.UserId);

    /// <summary>
    /// Uses the fixture's shared master data; the friend limit test starts its server itself,
    /// because it needs other content.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

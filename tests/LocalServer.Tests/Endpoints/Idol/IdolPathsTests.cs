/*
 * Runs the idol requests against a server that holds a seeded player and compares the answers, or
 * the model of a later login, with the expected rows. SeedAsync stores idol 1 wearing card 100001
 * plus the rows a test passes, then logs in; Card and Friendship build such rows. Successful calls
 * go through PostAsync, which returns only the answer body, while refusals call the client
 * directly because they need the HTTP status. After a refusal a test logs in again and reads the
 * stored state, since the refused answer itself cannot show that nothing was written. The
 * published master is shared by the class; the data directory belongs to one test.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.Testing;

namespace LocalServer.Tests.Endpoints.Idol;

/// <summary>
/// The idol paths on the sample master: the favourite change, the suit change of idol 1 (cards 100001 and 101007, suit
/// item 120001, extra card 900001 the alternate colour of 100001) and the heart link's fetch and voice switches.
/// </summary>
public sealed class IdolPathsTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int IdolId = 1;
    private const int WornCard = 100001;
    private const int OtherCard = 101007;
    private const int SuitItem = 120001;
    private const int AlternateColour = 900001;
    private const string IdolTable = "user_idol_by_idol_id";
    private const string CardTable = "user_card_unique_by_card_id";
    private const string FriendshipTable = "user_idol_friendship_by_id";

    /// <summary>
    /// The servers' clock stands here, so a time the server records can be compared exactly instead
    /// of within a tolerance.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFavouriteBecomesAnIdolThePlayerHasAndARetryAnswersTheSame()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // The path is built once and posted to twice, which makes the second call a retry of the
        // same request. Building it anew for each call would test two separate requests.
        var requestPath = server.Client.RequestPath("/idol/changeFavoriteIdolAndSecondaryIdol", account.UserId);

        var first = (await ModelCalls.PostAsync(server, account, requestPath, """{"favorite_idol_id":3}""")).Response(account.SessionKey!);
        var retried = (await ModelCalls.PostAsync(server, account, requestPath, """{"favorite_idol_id":3}""")).Response(account.SessionKey!);
        var refused = await server.Client.PostAsync("/idol/changeFavoriteIdolAndSecondaryIdol", """{"favorite_idol_id":4,"secondary_idol_id":4}""", account.SessionKey!, account.UserId);

        Assert.Equal(3, Status(first).GetProperty("favorite_idol_id").GetInt32());
        // The raw text is compared, so the retry has to repeat the whole answer and not just the
        // new favourite.
        Assert.Equal(first.GetRawText(), retried.GetRawText());
        Assert.Equal(400, refused.Status);
    }

    [Fact]
    public async Task AnOwnedSuitIsWornAndTheSuitTakenOffRecordsWhen()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Card(WornCard, hasSuit: true), Card(OtherCard, hasSuit: true));

        var answer = await PostAsync(server, account, "/idol/setSelectedCard", $$"""{"idol_id":{{IdolId}},"card_id":{{OtherCard}}}""");

        var model = answer.GetProperty("user_model");
        Assert.Equal(OtherCard, ModelCalls.Row(model, IdolTable, IdolId).GetProperty("selected_card_id").GetInt32());
        // One answer carries both changes: the idol's row with the new card, and the row of the
        // card she wore before with the time of the change.
        Assert.Equal(Start.ToUnixTimeSeconds(), ModelCalls.Row(model, CardTable, WornCard).GetProperty("last_took_off_suit_at").GetInt64());
    }

    [Fact]
    public async Task TheAlternateColourOfAnOwnedColourAndAHeldSuitItemMayBeWorn()
    {
        await using var server = await StartAsync();
        // The alternate colour has no row of its own; owning it is the has_another_color flag on
        // the row of card 100001. The suit item needs a separate row in its own table.
        var account = await SeedAsync(server, Card(WornCard, hasSuit: true, hasAnotherColor: true),
            new StoredRow("user_suit_item_by_id", SuitItem, new JsonObject { ["card_suit_item_master_id"] = SuitItem, ["last_took_off_suit_at"] = null, ["acquired_at"] = 1 }));

        var colour = await PostAsync(server, account, "/idol/setSelectedCard", $$"""{"idol_id":{{IdolId}},"card_id":{{AlternateColour}}}""");
        // The idol wears 900001 by now, so this change takes off the alternate colour. Its time is
        // recorded on the row of card 100001, in the field kept for the other colour, and not
        // under 900001.
        var item = await PostAsync(server, account, "/idol/setSelectedCard", $$"""{"idol_id":{{IdolId}},"card_id":{{SuitItem}}}""");

        Assert.Equal(AlternateColour, ModelCalls.Row(colour.GetProperty("user_model"), IdolTable, IdolId).GetProperty("selected_card_id").GetInt32());
        Assert.Equal(Start.ToUnixTimeSeconds(), ModelCalls.Row(item.GetProperty("user_model"), CardTable, WornCard).GetProperty("another_color_last_took_off_suit_at").GetInt64());
    }

    /// <summary>A card without its suit, another idol's card, an alternate colour not owned, a suit item not held, an unknown card.</summary>
    [Theory]
    [InlineData(IdolId, OtherCard)]
    [InlineData(2, WornCard)]
    [InlineData(IdolId, AlternateColour)]
    [InlineData(IdolId, SuitItem)]
    [InlineData(IdolId, 999999)]
    [InlineData(99, WornCard)]
    public async Task ASuitThePlayerMayNotWearIsRefusedAndNothingChanges(int idolId, int cardId)
    {
        await using var server = await StartAsync();
        // Only card 100001 is owned, with its suit but without its other colour. Card 101007 and
        // item 120001 therefore have no row, 900001 lacks its flag, and 100001 itself is refused
        // for idols 2 and 99 because it belongs to idol 1.
        var account = await SeedAsync(server, Card(WornCard, hasSuit: true));

        var refused = await server.Client.PostAsync("/idol/setSelectedCard", $$"""{"idol_id":{{idolId}},"card_id":{{cardId}}}""", account.SessionKey!, account.UserId);
        var after = await server.LoginModelAsync(account, 2);

        Assert.Equal(400, refused.Status);
        // The model of the new login must still show idol 1 in card 100001, the card she was
        // seeded with.
        Assert.Contains(ModelCalls.Rows(after, IdolTable).Select(row => JsonNode.Parse(row)!), row => (int)row["idol_id"]! == IdolId && (int)row["selected_card_id"]! == WornCard);
    }

    [Fact]
    public async Task ARankRiseIsAnsweredOnceAsTheLevelBefore()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        server.Server.Controls.ChangePlayerRows(account.UserId, [Friendship(2, level: 3), Friendship(3, level: 1)]);
        // Level 1 is marked as seen for idol 2 only. The stored row says 0 for the level before,
        // so the expected 1 has to come from this mark.
        server.Server.Controls.SetFriendshipSeen(account.UserId, IdolId, 2, 1);

        var first = await PostAsync(server, account, "/idol/fetchFriendship", $$"""{"idol_id":{{IdolId}}}""");
        var second = await PostAsync(server, account, "/idol/fetchFriendship", $$"""{"idol_id":{{IdolId}}}""");

        // Idol 2 rose from the seen level 1 to 3. Idol 3 has no mark, so her level before counts
        // as 0. The first fetch marks both current levels as seen, which is why the second answers
        // equal pairs.
        Assert.Equal((1, 3), Levels(first, 2));
        Assert.Equal((0, 1), Levels(first, 3));
        Assert.Equal((3, 3), Levels(second, 2));
        Assert.Equal((1, 1), Levels(second, 3));
    }

    [Fact]
    public async Task TheVoiceSwitchesAreStoredAndAMissingPairGetsItsRow()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        server.Server.Controls.ChangePlayerRows(account.UserId, [Friendship(2, level: 2)]);

        // The map travels as a flat array of idol id and switch in turn: idol 2 off, idol 5 on.
        // Idol 2 has a row already and idol 5 has none.
        var saved = await PostAsync(server, account, "/idol/saveFriendshipVoiceAvailable", $$"""{"idol_id":{{IdolId}},"friendship_voice_available_dict":[2,false,5,true]}""");

        var model = saved.GetProperty("user_model");
        Assert.False(ModelCalls.Row(model, FriendshipTable, 10002).GetProperty("voice_available").GetBoolean());
        // The level proves that the existing row was updated in place; a fresh row would have lost
        // the 2.
        Assert.Equal(2, ModelCalls.Row(model, FriendshipTable, 10002).GetProperty("friendship_level").GetInt32());
        Assert.True(ModelCalls.Row(model, FriendshipTable, 10005).GetProperty("voice_available").GetBoolean());
    }

    /// <summary>An odd length, a key that is no number, a value that is no switch, the idol herself, an unknown idol, a key twice, no map.</summary>
    [Theory]
    [InlineData("[2,false,3]")]
    [InlineData("[\"2\",false]")]
    [InlineData("[2,0]")]
    [InlineData("[1,true]")]
    [InlineData("[99,true]")]
    [InlineData("[2,true,2,false]")]
    [InlineData("{\"2\":true}")]
    public async Task ABadMapIsRefusedAndNothingChanges(string map)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var refused = await server.Client.PostAsync("/idol/saveFriendshipVoiceAvailable", $$"""{"idol_id":{{IdolId}},"friendship_voice_available_dict":{{map}}}""", account.SessionKey!, account.UserId);
        var after = await server.LoginModelAsync(account, 2);

        Assert.Equal(400, refused.Status);
        // The player starts without friendship rows, so a single one here would betray a partial
        // write. That matters for [2,false,3] and [2,true,2,false], which open with a valid pair.
        Assert.Empty(ModelCalls.Rows(after, FriendshipTable));
    }

    /// <summary>
    /// Starts from the row the seed helper makes for the card and overwrites the two ownership
    /// flags, so a test states only what it depends on.
    /// </summary>
    private static StoredRow Card(int cardId, bool hasSuit, bool hasAnotherColor = false)
    {
        var row = PlayerSeed.CardKind(cardId, Start.ToUnixTimeSeconds());
        row.Row["has_suit"] = hasSuit;
        row.Row["has_another_color"] = hasAnotherColor;
        return row;
    }

    /// <summary>
    /// The key joins both idols as first times 10000 plus second: idol 1 towards idol 3 is 10003.
    /// The row repeats it as idol_friendship_id, and the two must agree. The points follow the
    /// level, so level 3 has 60.
    /// </summary>
    private static StoredRow Friendship(int toIdolId, int level) => new(FriendshipTable, (IdolId * 10000) + toIdolId, new JsonObject
    {
        ["idol_friendship_id"] = (IdolId * 10000) + toIdolId,
        ["friendship"] = level * 20,
        ["friendship_level"] = level,
        ["before_friendship"] = 0,
        ["before_friendship_level"] = 0,
        ["voice_available"] = true,
    });

    private static (int Before, int Now) Levels(JsonElement answer, int toIdolId)
    {
        var row = ModelCalls.Row(answer.GetProperty("user_model"), FriendshipTable, (IdolId * 10000) + toIdolId);
        return (row.GetProperty("before_friendship_level").GetInt32(), row.GetProperty("friendship_level").GetInt32());
    }

    private static JsonElement Status(JsonElement answer) => answer.GetProperty("user_model").GetProperty("user_status");

    /// <summary>
    /// The card is named as selected even when a test passes no row for it; tests that change suits
    /// must add the card row themselves.
    /// </summary>
    private static async Task<TestAccount> SeedAsync(RunningServer server, params StoredRow[] rows)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            Status = new Dictionary<string, JsonNode?> { ["favorite_idol_id"] = IdolId },
            Rows = [PlayerSeed.Idol(IdolId, selectedCardId: WornCard), .. rows],
        });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    private static async Task<JsonElement> PostAsync(RunningServer server, TestAccount account, string path, string body) =>
        (await server.Client.PostAsync(path, body, account.SessionKey!, account.UserId)).Response(account.SessionKey!);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

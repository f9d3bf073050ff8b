/*
 * Tests the crown endpoints for challenge, setting by item, cancel and reset through real
 * requests. Each test starts a server at a chosen time, seeds the starter player with the extra
 * cards and any crown rows, posts, and then logs in again to read what was stored. The retry tests
 * post one request path twice and expect identical answers with a single effect; the refusal tests
 * expect a 400 and, but for the waiting draw, check the stored rows too. Chance is taken out by
 * fixing the next draw before a challenge that should succeed.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;

using static LocalServer.Tests.Endpoints.Cards.CardRows;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Cards;

/// <summary>
/// The crown paths over loopback: card 11 is a fully trained rare of attribute 3 (Silver costs it nothing), card 12 a
/// rare below the level Silver's grade asks, card 13 a normal card, card 14 a fully trained rare of attribute 1 whose Silver costs
/// five of item 3 and two experience items.
/// </summary>
public sealed class CrownEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// A row's key joins card and crown: Silver on card 11 is 1101, and 1401 belongs to card 14. In
    /// these rows status 0 is a draw still waiting and 1 a crown that is held.
    /// </summary>
    private const string Crowns = "user_card_crown_by_id";
    private const int Silver = 10;
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    /// <summary>
    /// Card 11 is the one that can succeed; the others each lack something a crown needs. The
    /// single crown item is what setting by item spends.
    /// </summary>
    private static readonly StoredRow[] Extras =
    [
        Card(11, 100003, grade: 3, level: 20, exp: 19000), Card(12, 100003, grade: 1, level: 5, exp: 1000), Card(13, 100004),
        Card(14, 100007, grade: 3, level: 20, exp: 19000), Item("user_crown_item_by_id", "crown_item_id", 1, 1),
    ];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The retry must repeat the stored answer and not draw a second time.
    /// </summary>
    [Fact]
    public async Task ARetriedChallengeIsAnsweredAgainWithTheOneDraw()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, Extras);
        // Fixes the outcome so that the ability can be asserted: with these values the challenge
        // on card 11 gives ability 3.
        server.Server.Controls.Draws.FixNext(65, 0);
        var requestPath = server.Client.RequestPath("/crown/challenge", account.UserId);

        var first = await PostAsync(server, account, requestPath, Body(11, Silver));
        var retried = await PostAsync(server, account, requestPath, Body(11, Silver));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var crown = Find(await server.LoginModelAsync(account, 2), Crowns, 1101)!;
        // Status 0 means the challenge only leaves a waiting draw; it does not yet make the crown
        // held.
        Assert.Equal((3, 0), (crown["crown_ability_id"]!.GetValue<int>(), crown["status"]!.GetValue<int>()));
    }

    /// <summary>
    /// Each row breaks a different condition, and none may leave a crown or spend an item.
    /// </summary>
    [Theory]
    [InlineData(12, Silver)] // below the level of Silver's grade
    [InlineData(13, Silver)] // a normal card
    [InlineData(14, Silver)] // its items are short
    [InlineData(11, 20)] // Gold before Silver
    [InlineData(11, 99)] // no such crown
    [InlineData(99, Silver)] // not held
    public async Task ARefusedChallengeIs400AndChangesNothing(int card, int crown)
    {
        await using var server = await StartAsync(Start);
        // Five of item 3 cover what card 14's Silver asks of that item, so its case fails on the
        // experience items. The amount must still be 5 afterwards, which also rules out a partial
        // payment.
        var account = await SeedAsync(server, [.. Extras, Item("user_content_unlock_item_by_id", "content_unlock_item_id", 3, 5)]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/crown/challenge", account.UserId), Body(card, crown));

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Empty((JsonArray)after[Crowns]!);
        Assert.Equal(5, Find(after, "user_content_unlock_item_by_id", 3)!["amount"]!.GetValue<int>());
    }

    [Fact]
    public async Task AWaitingDrawRefusesAnotherChallengeOfTheCard()
    {
        await using var server = await StartAsync(Start);
        // The same challenge succeeds when card 11 has no crown row, so the seeded row with status
        // 0 is what causes this refusal.
        var account = await SeedAsync(server, [.. Extras, Crown(1101, 2, 0)]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/crown/challenge", account.UserId), Body(11, Silver));

        Assert.Equal(400, answer.Status);
    }

    /// <summary>
    /// The two cases send the same request for the same player and differ only in the server's
    /// clock.
    /// </summary>
    [Theory]
    [InlineData(1_750_000_000, 200)]
    [InlineData(1_700_000_000, 400)] // before the eased rule opens
    public async Task ACrownIsSetByItemOnlyUnderTheEasedRule(long now, int status)
    {
        await using var server = await StartAsync(DateTimeOffset.FromUnixTimeSeconds(now));
        var account = await SeedAsync(server, Extras);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/crown/setByItem", account.UserId), """{"user_card_id":11,"crown":10,"crown_item_id":1}""");

        Assert.Equal(status, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        // The table alternates keys and rows, so one crown makes two array elements and the count
        // is halved.
        Assert.Equal(status == 200 ? 1 : 0, ((JsonArray)after[Crowns]!).Count / 2);
        // The one crown item goes from 1 to 0 on success and stays at 1 on a refusal.
        Assert.Equal(status == 200 ? 0 : 1, Find(after, "user_crown_item_by_id", 1)!["amount"]!.GetValue<int>());
    }

    /// <summary>
    /// Cancelling undoes the draw in two ways: without an earlier crown the row disappears, and
    /// with a held one its ability 2 and status 1 return.
    /// </summary>
    [Theory]
    [InlineData(false, null)] // a new crown goes
    [InlineData(true, 2)] // a held crown gets its kept bonus back
    public async Task ACancelledDrawLeavesTheCrownAsBeforeTheDrawAndARetryIsAnsweredAgain(bool held, int? after)
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, held ? [.. Extras, Crown(1101, 2, 1)] : Extras);
        // The fixed draw gives ability 3, which differs from the seeded 2, so getting 2 back after
        // the cancel proves a restore.
        server.Server.Controls.Draws.FixNext(65, 0);
        // The challenge has to succeed first, otherwise there would be no waiting draw and the
        // cancel would be refused.
        Assert.Equal(200, (await PostAsync(server, account, server.Client.RequestPath("/crown/challenge", account.UserId), Body(11, Silver))).Status);
        var requestPath = server.Client.RequestPath("/crown/cancel", account.UserId);

        var first = await PostAsync(server, account, requestPath, Body(11, Silver));
        var retried = await PostAsync(server, account, requestPath, Body(11, Silver));

        Assert.Equal((200, 200), (first.Status, retried.Status));
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var crown = Find(await server.LoginModelAsync(account, 2), Crowns, 1101);
        // With no row the null-conditional access yields null, which matches the expected null of
        // the new crown case; the status line below works the same way.
        Assert.Equal(after, crown?["crown_ability_id"]!.GetValue<int>());
        Assert.Equal(after is null ? null : 1, crown?["status"]!.GetValue<int>());
    }

    /// <summary>
    /// Only a waiting draw can be cancelled. Card 11's Silver is seeded as held, and the other rows
    /// name a crown or card that has no draw.
    /// </summary>
    [Theory]
    [InlineData(11, Silver)] // the crown is held, not waiting
    [InlineData(11, 20)] // no Gold on the card
    [InlineData(11, 99)] // no such crown
    [InlineData(99, Silver)] // not held
    [InlineData(14, Silver)] // another card's crown
    public async Task ARefusedCancelIs400AndChangesNothing(int card, int crown)
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, [.. Extras, Crown(1101, 2, 1)]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/crown/cancel", account.UserId), Body(card, crown));

        Assert.Equal(400, answer.Status);
        var held = Find(await server.LoginModelAsync(account, 2), Crowns, 1101)!;
        Assert.Equal((2, 1), (held["crown_ability_id"]!.GetValue<int>(), held["status"]!.GetValue<int>()));
    }

    [Fact]
    public async Task AResetTakesOffOnlyThatCardsCrownsAndARetryIsAnsweredAgain()
    {
        await using var server = await StartAsync(Start);
        // Card 11 has one held and one waiting crown, and a reset removes both. Card 14's crown is
        // there to show that the removal stops at the named card.
        var account = await SeedAsync(server, [.. Extras, Crown(1101, 2, 1), Crown(1102, 4, 0), Crown(1401, 3, 1)]);
        var requestPath = server.Client.RequestPath("/crown/reset", account.UserId);

        var first = await PostAsync(server, account, requestPath, """{"user_card_id":11}""");
        var retried = await PostAsync(server, account, requestPath, """{"user_card_id":11}""");

        Assert.Equal((200, 200), (first.Status, retried.Status));
        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var after = await server.LoginModelAsync(account, 2);
        // The comparison is on exact JSON text, so the order of the properties counts as well as
        // their values.
        Assert.Equal(["{\"card_crown_id\":1401,\"crown_ability_id\":3,\"status\":1}"], Rows(after, Crowns));
    }

    /// <summary>
    /// The cases cover a card with nothing to reset, an unknown card, an id sent as a string and a
    /// missing id; card 11's crown must survive them all.
    /// </summary>
    [Theory]
    [InlineData("""{"user_card_id":12}""")] // a card without crowns
    [InlineData("""{"user_card_id":99}""")] // not held
    [InlineData("""{"user_card_id":"11"}""")] // not a number
    [InlineData("""{}""")]
    public async Task ARefusedResetIs400AndChangesNothing(string body)
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, [.. Extras, Crown(1101, 2, 1)]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/crown/reset", account.UserId), body);

        Assert.Equal(400, answer.Status);
        Assert.Single(Rows(await server.LoginModelAsync(account, 2), Crowns));
    }

    /// <summary>
    /// Seeds a crown directly, without a challenge, so that a test can start from a waiting or a
    /// held state.
    /// </summary>
    private static StoredRow Crown(long id, int abilityId, int status) =>
        new(Crowns, id, new JsonObject { ["card_crown_id"] = id, ["crown_ability_id"] = abilityId, ["status"] = status });

    private static string Body(int card, int crown) => $$"""{"user_card_id":{{card}},"crown":{{crown}}}""";

    /// <summary>
    /// Takes the time as an argument because the rule for setting a crown by item depends on the
    /// clock.
    /// </summary>
    private Task<RunningServer> StartAsync(DateTimeOffset now) => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(now)));
}

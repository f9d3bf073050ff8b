/*
 * Tests levelling a card by spending other cards and experience items. Each test starts a server
 * with a fixed clock, seeds a player, posts a lesson and checks the status, with most outcomes
 * read back from a later login or home request. Besides the retry and refusal checks, it covers
 * the lower limit on remaining cards and the lesson's part in the tutorial. The last two tests
 * seed the player directly because they need settings beyond extra rows.
 */
using LocalServer.Storage;
using LocalServer.Testing;

using static LocalServer.Tests.Endpoints.Cards.CardRows;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Cards;

/// <summary>The lesson path over loopback on the starter player: card 9 (ultra rare) the base, extra cards 11 to 14 the materials.</summary>
public sealed class LevelUpCardEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Path = "/card/levelUpCard";
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    /// <summary>
    /// Card 13 has a grade and experience of its own so that both show in the gain, card 14 is a
    /// plain usable material, and cards 11 and 12 are there to be refused. Three of item 1 leave
    /// one over after two are spent.
    /// </summary>
    private static readonly StoredRow[] Extras = [Card(11, 100003, locked: true), Card(12, 100004), Card(13, 100010, grade: 2, exp: 500), Card(14, 100010), ExpItem(1, 3)];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARetryIsAnsweredAgainAndLevelsTheCardOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Extras);
        var requestPath = server.Client.RequestPath(Path, account.UserId);
        // Spends card 13 and two of item 1 on card 9 in one request.
        var body = Body(9, [13], (1, 2));

        var first = await PostAsync(server, account, requestPath, body);
        var retried = await PostAsync(server, account, requestPath, body);

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var after = await server.LoginModelAsync(account, 2);
        // Card 13 gives its 500 plus 1000 per grade, two items 200.
        Assert.Equal(2700, Find(after, CardTable, 9)!["exp"]!.GetValue<int>());
        Assert.Null(Find(after, CardTable, 13));
        // Three items less two is one, so the retry took no more.
        Assert.Equal(1, Find(after, "user_card_exp_item_by_id", 1)!["amount"]!.GetValue<int>());
    }

    /// <summary>
    /// An item id of 0 marks a case that sends no item entry, which keeps the card cases apart from
    /// the item cases.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 0, 0)] // in the deck
    [InlineData(new[] { 11 }, 0, 0)] // locked
    [InlineData(new[] { 12 }, 0, 0)] // a normal card
    [InlineData(new[] { 8 }, 0, 0)] // not expendable
    [InlineData(new[] { 9 }, 0, 0)] // the base itself
    [InlineData(new[] { 14, 14 }, 0, 0)] // named twice
    [InlineData(new[] { 99 }, 0, 0)] // not held
    [InlineData(new int[0], 0, 0)] // nothing spent
    [InlineData(new int[0], 2, 1)] // an item not held
    [InlineData(new int[0], 1, 4)] // more items than held
    [InlineData(new int[0], 1, 0)] // no amount
    [InlineData(new int[0], 9, 1)] // an item the master lacks
    public async Task ARefusedLessonIs400AndChangesNothing(int[] materials, int itemId, int amount)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Extras);

        var answer = await PostAsync(server, account, server.Client.RequestPath(Path, account.UserId), itemId == 0 ? Body(9, materials) : Body(9, materials, (itemId, amount)));

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(0, Find(after, CardTable, 9)!["exp"]!.GetValue<int>());
        // Id 99 is left out because that card was never held, so there is no row to look for.
        Assert.All(materials.Where(id => id != 99), id => Assert.NotNull(Find(after, CardTable, id)));
        Assert.Equal(3, Find(after, "user_card_exp_item_by_id", 1)!["amount"]!.GetValue<int>());
    }

    [Fact]
    public async Task ALessonThatWouldLeaveTooFewCardsIsRefused()
    {
        await using var server = await StartAsync();
        // A card count of 0 with explicit rows gives the player exactly six cards, and the lesson
        // would leave five. Card 2 is of the same kind as card 14, which another test spends with
        // success, so the kind of material is not what is refused.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { CardCount = 0, Rows = [Card(1, 100001), .. Enumerable.Range(2, 5).Select(id => Card(id, 100010))] });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var answer = await PostAsync(server, account, server.Client.RequestPath(Path, account.UserId), Body(1, [2]));

        Assert.Equal(400, answer.Status);
    }

    /// <summary>
    /// The tutorial ends only when both the draw and the lesson are done, and the end is recorded
    /// by the next home request, not by the lesson. The expected end is the fixed clock's time, or
    /// 0 while the draw is missing.
    /// </summary>
    [Theory]
    [InlineData(true, 1_750_000_000L)] // the draw was the step before: the home after this lesson ends the tutorial
    [InlineData(false, 0L)] // the draw is still to come
    public async Task TheLessonMarksItsStepAndTheNextHomeEndsTheMainPlayTutorialOnceItsDrawIsDone(bool drawn, long endAt)
    {
        await using var server = await StartAsync();
        // Overrides one status flag of the seeded player, so the draw can count as done without
        // being played.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["tutorial_main_play_gacha"] = drawn }, Rows = Extras });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var answer = await PostAsync(server, account, server.Client.RequestPath(Path, account.UserId), Body(9, [14]));

        Assert.Equal(200, answer.Status);
        // The lesson's own answer leaves the tutorial running, so its result guide still shows.
        var status = answer.Response(account.SessionKey!).GetProperty("user_model").GetProperty("user_status");
        // The lesson's step is marked in both cases while the end time is still 0.
        Assert.Equal((true, 0L), (status.GetProperty("tutorial_main_play_card_level_up").GetBoolean(), status.GetProperty("tutorial_end_at").GetInt64()));
        Assert.Equal(endAt, (await server.HomeStatusAsync(account))["tutorial_end_at"]!.GetValue<long>());
    }

    /// <summary>
    /// The items are optional: with none given the JSON holds an empty list, and (1, 2) becomes
    /// {"id":1,"amount":2}.
    /// </summary>
    private static string Body(int baseId, int[] materials, params (int Id, int Amount)[] items) =>
        $$"""{"base_user_card_id":{{baseId}},"consumed_user_card_ids":[{{string.Join(",", materials)}}],"consumed_card_exp_items":[{{string.Join(",", items.Select(item => $$"""{"id":{{item.Id}},"amount":{{item.Amount}}}"""))}}]}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

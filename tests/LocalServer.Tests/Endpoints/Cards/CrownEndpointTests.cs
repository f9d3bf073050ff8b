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
    private const string Crowns = "user_card_crown_by_id";
    private const int Silver = 10;
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    private static readonly StoredRow[] Extras =
    [
        Card(11, 100003, grade: 3, level: 20, exp: 19000), Card(12, 100003, grade: 1, level: 5, exp: 1000), Card(13, 100004),
        Card(14, 100007, grade: 3, level: 20, exp: 19000), Item("user_crown_item_by_id", "crown_item_id", 1, 1),
    ];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARetriedChallengeIsAnsweredAgainWithTheOneDraw()
    {
        await using var server = await StartAsync(Start);
        var account = await SeedAsync(server, Extras);
        server.Server.Controls.Draws.FixNext(65, 0);
        var requestPath = server.Client.RequestPath("/crown/challenge", account.UserId);

        var first = await PostAsync(server, account, requestPath, Body(11, Silver));
        var retried = await PostAsync(server, account, requestPath, Body(11, Silver));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var crown = Find(await server.LoginModelAsync(account, 2), Crowns, 1101)!;
        Assert.Equal((3, 0), (crown["crown_ability_id"]!.GetValue<int>(), crown["status"]!.GetValue<int>()));
    }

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
        var account = await SeedAsync(server, [.. Extras, new(Crowns, 1101, new JsonObject { ["card_crown_id"] = 1101, ["crown_ability_id"] = 2, ["status"] = 0 })]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/crown/challenge", account.UserId), Body(11, Silver));

        Assert.Equal(400, answer.Status);
    }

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
        Assert.Equal(status == 200 ? 1 : 0, ((JsonArray)after[Crowns]!).Count / 2);
        Assert.Equal(status == 200 ? 0 : 1, Find(after, "user_crown_item_by_id", 1)!["amount"]!.GetValue<int>());
    }

    private static string Body(int card, int crown) => $$"""{"user_card_id":{{card}},"crown":{{crown}}}""";

    private Task<RunningServer> StartAsync(DateTimeOffset now) => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(now)));
}

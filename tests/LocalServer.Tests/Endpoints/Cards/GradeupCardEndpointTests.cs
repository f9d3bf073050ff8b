/*
 * Tests raising a card's grade by spending copies of it. Each test seeds copies, posts a base card
 * with its materials, and reads the result from a second login. The success test repeats its
 * request to show a single raise, and the refusal test checks that base, materials and reward stay
 * as they were.
 */
using LocalServer.Storage;

using static LocalServer.Tests.Endpoints.Cards.CardRows;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Cards;

/// <summary>The special-lesson path over loopback on the starter player: card 3 (rare 100003, in deck 1) and extra copies 11 to 16.</summary>
public sealed class GradeupCardEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Path = "/card/gradeupCard";
    private const string Items = "user_content_unlock_item_by_id";
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    /// <summary>
    /// Range takes a start and a count, so this makes the free copies 11 to 15. Card 16 is a locked
    /// copy and card 17 another kind, both there to be refused.
    /// </summary>
    private static readonly StoredRow[] Extras = [.. Enumerable.Range(11, 5).Select(id => Card(id, 100003)), Card(16, 100003, locked: true), Card(17, 100007)];

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARetryIsAnsweredAgainAndRaisesTheGradeOnce()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Extras);
        var requestPath = server.Client.RequestPath(Path, account.UserId);

        var first = await PostAsync(server, account, requestPath, Body(11, 12));
        var retried = await PostAsync(server, account, requestPath, Body(11, 12));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(2, Find(after, CardTable, 11)!["grade"]!.GetValue<int>());
        // The raise also pays two of item 6; the refusal test finds no such row at all.
        Assert.Equal(2, Find(after, Items, 6)!["amount"]!.GetValue<int>());
        // The record kept per kind of card follows the raise: highest grade 2, and a count of 1
        // although the request was sent twice.
        Assert.Equal((2, 1), (Find(after, "user_card_unique_by_card_id", 100003)!["max_reached_grade"]!.GetValue<int>(), Find(after, "user_card_unique_by_card_id", 100003)!["gradeup_count"]!.GetValue<int>()));
    }

    /// <summary>
    /// Each case expects a 400. Card 11 is checked at grade 1 afterwards even where the request
    /// names base 99.
    /// </summary>
    [Theory]
    [InlineData(11, new[] { 3 })] // in the deck
    [InlineData(11, new[] { 16 })] // locked
    [InlineData(11, new[] { 17 })] // another kind
    [InlineData(11, new[] { 11 })] // the base itself
    [InlineData(11, new[] { 12, 12 })] // named twice
    [InlineData(11, new[] { 12, 13, 14, 15, 3 })] // five copies
    [InlineData(11, new int[0])] // none
    [InlineData(99, new[] { 12 })] // a base not held
    public async Task ARefusedSpecialLessonIs400AndChangesNothing(int baseId, int[] materials)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server, Extras);

        var answer = await PostAsync(server, account, server.Client.RequestPath(Path, account.UserId), Body(baseId, materials));

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        Assert.Equal(1, Find(after, CardTable, 11)!["grade"]!.GetValue<int>());
        Assert.All(materials.Where(id => id != 99), id => Assert.NotNull(Find(after, CardTable, id)));
        Assert.Null(Find(after, Items, 6));
    }

    /// <summary>
    /// The params array lets a test pass loose ids or a whole array; an empty array gives an empty
    /// JSON list.
    /// </summary>
    private static string Body(int baseId, params int[] materials) => $$"""{"base_user_card_id":{{baseId}},"consumed_user_card_ids":[{{string.Join(",", materials)}}]}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

/*
 * Saves decks through the deck endpoints of a running server and checks the stored slots, the main
 * deck and the deck names. Cases begin from a fresh starter account, whose deck 1 is full and is
 * the main deck, and compare the state read at a later login with the expected one. Saves and
 * Refusals feed the two table-driven tests: accepted bodies must change the named deck alone,
 * refused ones must change nothing. Deck finds a deck in the model and Slots turns it into seven
 * nullable card ids, the form in which decks are compared.
 */
using System.Text.Json.Nodes;
using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Deck;

/// <summary>
/// The published master is shared by the cases of the class, while the server and its data are made
/// anew for each one.
/// </summary>
public sealed class DeckSaveTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>
    /// The clock is fixed at this moment, so results do not depend on when the tests run.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    // The starter's main deck 1 holds its cards 1 to 7 from slot 4 outwards; decks 2 to 10 are empty.
    private static readonly int?[] StarterDeck = [6, 4, 2, 1, 3, 5, 7];

    /// <summary>
    /// Shared by many cases as an expected value, so it must not be written to.
    /// </summary>
    private static readonly int?[] Empty = [null, null, null, null, null, null, null];

    /// <summary>
    /// A new instance of the class is built for each case, so saves made in one case are not seen
    /// by another.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// A row holds the path, the body, the deck it names and that deck's slots 1 to 7 afterwards.
    /// In saveDeckCard a body without user_card_id empties the slot. In saveBulkDeckCards the list
    /// alternates slot and card, so [1,10,2,9] puts card 10 in slot 1 and card 9 in slot 2, and
    /// null empties a slot.
    /// </summary>
    public static TheoryData<string, string, int, int?[]> Saves() => new()
    {
        { "/deck/saveDeckCard", """{"deck_id":2,"card_index_id":3,"user_card_id":8}""", 2, [null, null, 8, null, null, null, null] },
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":7,"user_card_id":9}""", 1, [6, 4, 2, 1, 3, 5, 9] },
        // Card 4 sits in slot 2: it moves to slot 5 and slot 2 takes card 3, which slot 5 gave up.
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":5,"user_card_id":4,"swap_card_index_id":2}""", 1, [6, 3, 2, 1, 4, 5, 7] },
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":4,"user_card_id":6,"swap_card_index_id":1}""", 1, [1, 4, 2, 6, 3, 5, 7] },
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":2}""", 1, [6, null, 2, 1, 3, 5, 7] },
        { "/deck/saveBulkDeckCards", """{"deck_id":1,"save_card_id_dict":[1,null,2,null,3,null,4,1,5,null,6,null,7,null]}""", 1, [null, null, null, 1, null, null, null] },
        { "/deck/saveBulkDeckCards", """{"deck_id":3,"save_card_id_dict":[1,10,2,9,3,8,4,7,5,null,6,null,7,null]}""", 3, [10, 9, 8, 7, null, null, null] },
        { "/deck/saveBulkDeckCards", """{"deck_id":2,"save_card_id_dict":[1,null,2,null,3,null,4,null,5,null,6,null,7,null]}""", 2, Empty },
        // Ids ranked best first fill slots 4, 3, 5, 2, 6, 1, 7; the rest of the deck is emptied.
        { "/deck/saveRecommendDeckCard", """{"deck_id":1,"user_card_ids":[9,8,7]}""", 1, [null, null, 8, 9, 7, null, null] },
        { "/deck/saveRecommendDeckCard", """{"deck_id":4,"user_card_ids":[1,2,3,4,5,6,7]}""", 4, [6, 4, 2, 1, 3, 5, 7] },
        { "/deck/saveRecommendDeckCard", """{"deck_id":5,"user_card_ids":[]}""", 5, Empty },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public async Task ASaveStoresTheDeckAsSent(string path, string body, int deckId, int?[] expected)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), body)).Response(account.SessionKey!);

        // The answer must already carry the changed deck. Its row is a JsonElement, so it is
        // parsed again into the JsonNode that Slots reads.
        Assert.Equal(expected, Slots(JsonNode.Parse(Row(answer.GetProperty("user_model"), "user_deck_by_id", deckId).GetRawText())!));
        var decks = (await server.LoginModelAsync(account, 2))["user_deck_by_id"]!;
        // Read again after a second login, which proves the save was stored and not just echoed.
        Assert.Equal(expected, Slots(Deck(decks, deckId)));
        // The other nine decks keep their starter state: deck 1 full unless it is the one saved,
        // the rest empty.
        Assert.All(Enumerable.Range(1, 10).Where(other => other != deckId), other => Assert.Equal(other == 1 ? StarterDeck : Empty, Slots(Deck(decks, other))));
    }

    /// <summary>
    /// Bodies a fresh account must have refused. Besides the leader and swap rules they cover decks
    /// outside 1 to 10, slot 8, card 11, which the account lacks, a slot or card given twice, a
    /// list of odd length that ends in a slot without a card, and eight cards for seven slots. Deck
    /// 2 is empty at the start, so it has no leader and cannot become the main deck.
    /// </summary>
    public static TheoryData<string, string> Refusals() => new()
    {
        // The main deck never loses its leader, by one slot, by a bulk save, by a swap or by a recommendation.
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":4}""" },
        { "/deck/saveBulkDeckCards", """{"deck_id":1,"save_card_id_dict":[1,6,2,4,3,2,4,null,5,3,6,5,7,7]}""" },
        { "/deck/saveRecommendDeckCard", """{"deck_id":1,"user_card_ids":[]}""" },
        { "/deck/saveMainDeck", """{"deck_id":2}""" },
        { "/deck/saveDeckCard", """{"deck_id":0,"card_index_id":1,"user_card_id":8}""" },
        { "/deck/saveDeckCard", """{"deck_id":11,"card_index_id":1,"user_card_id":8}""" },
        { "/deck/saveDeckCard", """{"deck_id":2,"card_index_id":8,"user_card_id":8}""" },
        { "/deck/saveDeckCard", """{"deck_id":2,"card_index_id":1,"user_card_id":11}""" },
        // Card 4 sits in slot 2: without naming it the deck would hold the card twice; naming another slot swaps nothing real.
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":5,"user_card_id":4}""" },
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":5,"user_card_id":4,"swap_card_index_id":3}""" },
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":5,"user_card_id":9,"swap_card_index_id":2}""" },
        { "/deck/saveDeckCard", """{"deck_id":1,"card_index_id":5,"swap_card_index_id":2}""" },
        { "/deck/saveBulkDeckCards", """{"deck_id":2,"save_card_id_dict":[1,8,1,9]}""" },
        { "/deck/saveBulkDeckCards", """{"deck_id":2,"save_card_id_dict":[1,8,2,8]}""" },
        { "/deck/saveBulkDeckCards", """{"deck_id":2,"save_card_id_dict":[1,8,2]}""" },
        { "/deck/saveBulkDeckCards", """{"deck_id":2,"save_card_id_dict":[1,11]}""" },
        // A slot the list leaves out keeps its card, which the list may not place again.
        { "/deck/saveBulkDeckCards", """{"deck_id":1,"save_card_id_dict":[1,4]}""" },
        { "/deck/saveRecommendDeckCard", """{"deck_id":2,"user_card_ids":[1,2,3,4,5,6,7,8]}""" },
        { "/deck/saveRecommendDeckCard", """{"deck_id":2,"user_card_ids":[1,1]}""" },
        { "/deck/saveRecommendDeckCard", """{"deck_id":2,"user_card_ids":[11]}""" },
        { "/deck/saveDeckName", """{"deck_id":11,"name":"A"}""" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task ARefusedSaveChangesNothing(string path, string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        var requestPath = server.Client.RequestPath(path, account.UserId);

        var answer = await PostAsync(server, account, requestPath, body);

        Assert.Equal(400, answer.Status);
        // One check serves all the paths: the main deck is still 1 and the ten decks still have
        // their starter slots, so a save that was applied in part before its refusal would be
        // caught.
        var model = await server.LoginModelAsync(account, 2);
        Assert.Equal(1, model["user_status"]!["main_deck_id"]!.GetValue<int>());
        Assert.All(Enumerable.Range(1, 10), deck => Assert.Equal(deck == 1 ? StarterDeck : Empty, Slots(Deck(model["user_deck_by_id"]!, deck))));
    }

    [Fact]
    public async Task TheMainDeckMovesToADeckWithALeader()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Slot 4 is the leader's. Deck 2 starts empty, and making it the main deck would be
        // refused without this save.
        await PostAsync(server, account, server.Client.RequestPath("/deck/saveDeckCard", account.UserId), """{"deck_id":2,"card_index_id":4,"user_card_id":8}""");

        var moved = (await PostAsync(server, account, server.Client.RequestPath("/deck/saveMainDeck", account.UserId), """{"deck_id":2}""")).Response(account.SessionKey!);
        // The old main deck may now lose its leader; the new one may not.
        var freed = await PostAsync(server, account, server.Client.RequestPath("/deck/saveDeckCard", account.UserId), """{"deck_id":1,"card_index_id":4}""");
        // The two requests differ only in the deck. They must follow the move, since before it
        // deck 1 was the one whose slot 4 could not be emptied.
        var kept = await PostAsync(server, account, server.Client.RequestPath("/deck/saveDeckCard", account.UserId), """{"deck_id":2,"card_index_id":4}""");

        Assert.Equal(2, moved.GetProperty("user_model").GetProperty("user_status").GetProperty("main_deck_id").GetInt32());
        Assert.Equal((200, 400), (freed.Status, kept.Status));
    }

    /// <summary>
    /// The allowed length is 1 to 10 characters: ten digits pass, eleven and the empty name are
    /// refused. A line break is refused with a text of its own, although that name is short enough.
    /// </summary>
    [Theory]
    [InlineData("ライブ用", null)]
    [InlineData("0123456789", null)]
    [InlineData("", "deck.deck_name_error_length")]
    [InlineData("01234567890", "deck.deck_name_error_length")]
    [InlineData("ab\ncd", "deck.deck_name_error_character")]
    public async Task ANameIsStoredOrRefusedWithItsText(string name, string? errorKey)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/deck/saveDeckName", account.UserId), new JsonObject { ["deck_id"] = 3, ["name"] = name }.ToJsonString());

        // The second argument is the result expected in the answer: 0 for a stored name, 1 for a
        // refusal that carries an error key.
        var response = answer.Response(account.SessionKey!, errorKey is null ? 0 : 1);
        Assert.Equal(errorKey, errorKey is null ? null : response.GetProperty("error_key").GetString());
        // A deck that was never named has no name value, so a refused name must read back as null.
        var stored = Deck((await server.LoginModelAsync(account, 2))["user_deck_by_id"]!, 3)["name"]?.GetValue<string>();
        Assert.Equal(errorKey is null ? name : null, stored);
    }

    [Fact]
    public async Task ARetriedSwapIsSwappedOnce()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);
        // Built once and posted twice, so that the second post is a retry of the first and not a
        // new request.
        var requestPath = server.Client.RequestPath("/deck/saveDeckCard", account.UserId);
        const string Swap = """{"deck_id":1,"card_index_id":5,"user_card_id":4,"swap_card_index_id":2}""";

        var first = await PostAsync(server, account, requestPath, Swap);
        // After the first swap card 4 sits in slot 5 and slot 2 holds card 3. Carried out anew,
        // the body would name a slot that no longer holds the card, so an equal answer means the
        // first result was given again.
        var retried = await PostAsync(server, account, requestPath, Swap);

        Assert.Equal(first.Body, retried.Body);
        Assert.Equal([6, 3, 2, 1, 4, 5, 7], Slots(Deck((await server.LoginModelAsync(account, 2))["user_deck_by_id"]!, 1)));
    }

    /// <summary>
    /// The deck list is flat, as in [1, {deck}, 2, {deck}], so ids stand at even positions and each
    /// deck follows its id.
    /// </summary>
    private static JsonNode Deck(JsonNode decks, int deckId)
    {
        var list = decks.AsArray();
        // Single throws when the id is missing or occurs twice, so a damaged list fails the test
        // instead of giving a wrong deck.
        var at = Enumerable.Range(0, list.Count / 2).Single(k => list[2 * k]!.GetValue<int>() == deckId);
        return list[(2 * at) + 1]!;
    }

    /// <summary>
    /// Reads user_card_id_1 to user_card_id_7 in slot order; a column that is absent or null gives
    /// null, which means an empty slot.
    /// </summary>
    private static int?[] Slots(JsonNode deck) => [.. Enumerable.Range(1, 7).Select(slot => deck[$"user_card_id_{slot}"]?.GetValue<int>())];

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

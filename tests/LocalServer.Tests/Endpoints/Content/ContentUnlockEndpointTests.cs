/*
 * Drives the card unlock endpoints of a running server over loopback and checks what they take and
 * grant. A case seeds one card row and some item rows or coins, posts to one of four paths, then
 * logs in again and reads the stored result from the fresh user model, so it sees what was saved
 * and not only what was answered. Kind and Held build the seeds, Unlock the request body, and
 * KindRow, Amount and Int read the model. The number passed to a login rises by one for each
 * further login of the same account.
 */
using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Content;

/// <summary>
/// The board paths over loopback on the sample's card 100001 (attribute 1, idol 1). Normal board: stage 1 [50 coins]
/// voice and side story, pieces 1 x5 and 101 x1; stage 2 [no price] ability, piece 2 x5; stage 3 [100] image, pieces 3
/// x5 and 101 x2; stage 4 [150] voice and suit, piece 1 x10; stage 5 [200] ability and side story, piece 2 x10; stage 6
/// [250] side story, pieces 4 x3 and 101 x3. Extension from grade 2: stage 1 leader skill and voice, small (piece 1) x5
/// and idol (101) x1; stage 2 from grade 3 autograph, medium (2) x3; stage 3 from grade 4 leader skill and comment.
/// Premium stage 1 of grade 1 [100]: small (1) x5, idol (101) x1.
/// </summary>
public sealed class ContentUnlockEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const int Card = 100001;

    // A normal card: it has no extension board.
    private const int NormalCard = 100004;
    /// <summary>
    /// These three names serve both as the table of a seeded StoredRow and as the key of the
    /// matching list in the login model.
    /// </summary>
    private const string Kinds = "user_card_unique_by_card_id";
    private const string Items = "user_content_unlock_item_by_id";
    private const string Premium = "user_card_premium_board_by_id";

    /// <summary>
    /// The server's fixed clock and the time given to the starter card rows are this same moment,
    /// so no case depends on the real time.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each one gets its own data
    /// directory, while the published master is shared through the class fixture.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ARunOfNormalStagesTakesEveryItemOnceAndGrantsItsContents()
    {
        await using var server = await StartAsync();
        // Stage 1 counts as done, so the run to stage 4 pays for stages 2, 3 and 4: piece 2 x5,
        // piece 3 x5 with 101 x2, and piece 1 x10. Of the five 101 held, 3 remain.
        var account = await SeedAsync(server, [Kind(1, 0, 1), .. Held((1, 10), (101, 5), (2, 5), (3, 5))]);
        var requestPath = server.Client.RequestPath("/content/unlock", account.UserId);

        var first = await PostAsync(server, account, requestPath, Unlock(4, usesItems: true));
        // The same path value and body are posted again, which makes this a retry. A second charge
        // would show in the amounts below, and a refusal would show in the answer.
        var retried = await PostAsync(server, account, requestPath, Unlock(4, usesItems: true));

        Assert.Equal(first.Response(account.SessionKey!).GetRawText(), retried.Response(account.SessionKey!).GetRawText());
        var model = await server.LoginModelAsync(account, 2);
        Assert.Equal([0, 3, 0, 0], new[] { 1, 101, 2, 3 }.Select(item => Amount(model, item)));
        var kind = KindRow(model);
        // The one voice comes from stage 4. The side story number stays 0 because stage 1, which
        // holds that story, was seeded as done and is not granted again.
        Assert.Equal((4, 1, 0, 2, true, 1), (Int(kind, "content_flow_stage"), Int(kind, "voice_condition_stage"), Int(kind, "story_side_no"), Int(kind, "unlocked_card_image_step"), kind["has_suit"]!.GetValue<bool>(), Int(kind, "add_ability_stage")));
    }

    [Theory]
    [InlineData(30, 100, 0, 80)]
    [InlineData(150, 0, 100, 0)]
    public async Task CoinsGoFreeFirst(int free, int paid, int freeAfter, int paidAfter)
    {
        await using var server = await StartAsync();
        // Stage 1 costs 50 coins. With 30 free and 100 paid, the free ones run out and the other
        // 20 come from the paid ones, leaving 0 and 80; with 150 free, the paid coins are not
        // touched.
        var seeded = server.Server.Controls.SeedPlayer(new LocalServer.Testing.PlayerSeed
        {
            Rows = [Kind(0, 0, 1)],
            Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = free, ["google_sns_coin"] = paid },
        });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/content/unlock", account.UserId), Unlock(1, usesItems: false));

        answer.Response(account.SessionKey!);
        var status = (await server.LoginModelAsync(account, 2))["user_status"]!;
        Assert.Equal((freeAfter, paidAfter), (status["free_sns_coin"]!.GetValue<int>(), status["google_sns_coin"]!.GetValue<int>()));
        Assert.Equal(1, Int(KindRow(await server.LoginModelAsync(account, 3)), "content_flow_stage"));
    }

    [Fact]
    public async Task AnExtensionStageOpensTheRestOfTheNormalBoardAndTakesBothCosts()
    {
        await using var server = await StartAsync();
        var seeded = Kind(5, 0, 3);
        // The seed is the exact sum of three stages: normal 6 takes piece 4 x3 and 101 x3,
        // extension 1 takes piece 1 x5 and 101 x1, extension 2 takes piece 2 x3. Hence 101 x4, and
        // all four amounts must end at 0.
        var account = await SeedAsync(server, [seeded, .. Held((4, 3), (101, 4), (1, 5), (2, 3))]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/content/unlockAdditional", account.UserId), Unlock(2, usesItems: true));

        answer.Response(account.SessionKey!);
        var model = await server.LoginModelAsync(account, 2);
        Assert.Equal([0, 0, 0, 0], new[] { 4, 101, 1, 2 }.Select(item => Amount(model, item)));
        var kind = KindRow(model);
        // The autograph belongs to extension stage 2 and is granted; the comment belongs to stage
        // 3, beyond the requested one, and must stay off.
        Assert.Equal((6, 2, true, false), (Int(kind, "content_flow_stage"), Int(kind, "additional_content_flow_stage"), kind["has_sign"]!.GetValue<bool>(), kind["has_comment"]!.GetValue<bool>()));
        Assert.Equal( // normal 6 a side story, extension 1 a leader-skill level and a voice
            (Int(seeded.Row, "story_side_no") + 1, Int(seeded.Row, "leader_skill_level") + 1, Int(seeded.Row, "voice_condition_stage") + 1),
            (Int(kind, "story_side_no"), Int(kind, "leader_skill_level"), Int(kind, "voice_condition_stage")));
    }

    [Fact]
    public async Task APremiumStageNeedsTheSecondImageAndWritesThePremiumRow()
    {
        await using var server = await StartAsync();
        // The normal board is still at stage 0, so this also shows that a premium stage depends on
        // the image step and not on normal progress.
        var account = await SeedAsync(server, [Kind(0, 0, 1, imageStep: 2), .. Held((1, 5), (101, 1))]);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/content/unlockPremium", account.UserId), Unlock(1, usesItems: true));

        answer.Response(account.SessionKey!);
        var model = await server.LoginModelAsync(account, 2);
        // The list alternates id and row, so index 1 is the row of the first pair.
        Assert.Equal(1, model[Premium]![1]!["premium_content_flow_stage"]!.GetValue<int>());
        Assert.Equal(1, Int(KindRow(model), "story_side_no"));
    }

    /// <summary>
    /// Extension stages 1, 2 and 3 need grades 2, 3 and 4, so the expected mark is the grade less
    /// one: grade 3 gives 2, grade 1 gives 0. In the first case grade 1 reaches no stage, yet the 2
    /// already marked stays.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, 2)] // never lowered
    [InlineData(0, 3, 0, 2)]
    [InlineData(0, 4, 0, 3)]
    [InlineData(0, 2, 0, 1)]
    [InlineData(0, 1, 0, 0)]
    public async Task OpeningMarksTheHighestReachedExtensionStage(int done, int grade, int opened, int expected)
    {
        await using var server = await StartAsync();
        // Normal stage 3 is short of the board's end, so opening must work without a finished
        // normal board.
        var row = Kind(3, done, grade);
        row.Row["additional_content_open_stage"] = opened;
        var account = await SeedAsync(server, row);

        var answer = await PostAsync(server, account, server.Client.RequestPath("/content/openAdditional", account.UserId), $$"""{"card_id":{{Card}}}""");

        answer.Response(account.SessionKey!);
        Assert.Equal(expected, Int(KindRow(await server.LoginModelAsync(account, 2)), "additional_content_open_stage"));
    }

    [Fact]
    public async Task OpeningACardWithoutAnExtensionBoardAnswersAndChangesNothing()
    {
        await using var server = await StartAsync();
        var row = StarterRows.CardUnique(NormalCard, Start.ToUnixTimeSeconds());
        var account = await SeedAsync(server, new StoredRow(Kinds, NormalCard, row));

        var answer = await PostAsync(server, account, server.Client.RequestPath("/content/openAdditional", account.UserId), $$"""{"card_id":{{NormalCard}}}""");

        Assert.Equal(200, answer.Status);
        Assert.Equal(0, Int(KindRow(await server.LoginModelAsync(account, 2), NormalCard), "additional_content_open_stage"));
    }

    [Theory]
    [InlineData("/content/unlock", 0, 0, 1, 1, 0, true)] // not above the player's stage
    [InlineData("/content/unlock", 0, 0, 1, 9, 0, true)] // no such stage
    [InlineData("/content/unlock", 0, 0, 1, 1, 4, true)] // one piece short
    [InlineData("/content/unlock", 0, 0, 1, 2, 99, false)] // stage 2 has no coin price
    [InlineData("/content/unlock", 0, 0, 1, 1, 99, false, 99999)] // a card the master lacks
    [InlineData("/content/unlockAdditional", 3, 0, 3, 1, 99, false)] // extension stages take items only
    [InlineData("/content/unlockAdditional", 6, 0, 3, 3, 99, true)] // stage 3 needs grade 4
    [InlineData("/content/unlockPremium", 0, 0, 1, 1, 99, true)] // before the second image
    [InlineData("/content/unlockPremium", 0, 0, 1, 3, 99, false)] // stage 3 needs grade 3
    public async Task ARefusedUnlockIs400AndChangesNothing(string path, int done, int additionalDone, int grade, int stage, int amount, bool usesItems, int card = Card)
    {
        await using var server = await StartAsync();
        var kind = Kind(done, additionalDone, grade);
        // Made into a list because Held is lazy: the seeding and the comparison below then use the
        // same row objects instead of building them twice.
        var held = Held((1, amount), (2, amount), (3, amount), (4, amount), (101, amount)).ToList();
        var account = await SeedAsync(server, [kind, .. held]);

        var answer = await PostAsync(server, account, server.Client.RequestPath(path, account.UserId), $$"""{"card_id":{{card}},"stage":{{stage}},"uses_items":{{(usesItems ? "true" : "false")}}}""");

        Assert.Equal(400, answer.Status);
        var after = await server.LoginModelAsync(account, 2);
        // The text of the whole row is compared, so a change to any field fails the case. Where
        // the request names card 99999, the row read here is still that of the seeded card.
        Assert.Equal(kind.Row.ToJsonString(), KindRow(after).ToJsonString());
        Assert.Equal(held.Select(row => row.Row.ToJsonString()), Rows(after, Items));
        // Passes when the model has no premium list as well as when the list is empty.
        Assert.False(after[Premium] is JsonArray { Count: > 0 });
    }

    /// <summary>
    /// Starts from the starter row of the card and overwrites just the normal stage, extension
    /// stage, highest grade and image step. The default image step of 1 is too low for the premium
    /// board.
    /// </summary>
    private static StoredRow Kind(int done, int additionalDone, int grade, int imageStep = 1)
    {
        var row = StarterRows.CardUnique(Card, Start.ToUnixTimeSeconds());
        (row["content_flow_stage"], row["additional_content_flow_stage"], row["max_reached_grade"], row["unlocked_card_image_step"]) = (done, additionalDone, grade, imageStep);
        return new StoredRow(Kinds, Card, row);
    }

    private static IEnumerable<StoredRow> Held(params (int Id, int Amount)[] items) =>
        items.Select(item => new StoredRow(Items, item.Id, new JsonObject { ["content_unlock_item_id"] = item.Id, ["amount"] = item.Amount }));

    /// <summary>
    /// The model's lists are flat, as in [100001, {row}, 100004, {row}]. Rows are objects and not
    /// JsonValues, so the scan passes over them, stops at the wanted id and takes the element after
    /// it. A missing id throws and fails the test.
    /// </summary>
    private static JsonNode KindRow(JsonNode model, int card = Card) => ((JsonArray)model[Kinds]!).SkipWhile(node => node is not JsonValue value || value.GetValue<long>() != card).ElementAt(1)!;

    private static int Amount(JsonNode model, int itemId) =>
        ((JsonArray)model[Items]!).SkipWhile(node => node is not JsonValue value || value.GetValue<long>() != itemId).ElementAt(1)!["amount"]!.GetValue<int>();

    private static int Int(JsonNode row, string field) => row[field]!.GetValue<int>();

    /// <summary>
    /// The flag is written out by hand because C# formats a bool as True or False, which is not
    /// valid JSON.
    /// </summary>
    private static string Unlock(int stage, bool usesItems) => $$"""{"card_id":{{Card}},"stage":{{stage}},"uses_items":{{(usesItems ? "true" : "false")}}}""";

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

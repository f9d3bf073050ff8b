/*
 * Checks the choice of a first favourite idol, the consent documents and answers, and the help
 * pages against a running local server. Each test starts a server on its own data directory, logs
 * a player in, and posts JSON through FavoriteAsync, UpdateAsync or the client directly. An
 * accepted write is checked in its answer and again in a later home or login read; after a refused
 * one the home must show the value from before.
 */
using LocalServer.Endpoints.Title;
using LocalServer.Storage;
using LocalServer.Testing;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Title;

public sealed class ConsentEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheFirstFavouriteIdolIsStoredWithItsIdolRowAndCannotBeChosenAgain()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await FavoriteAsync(server, account, """{"idol_id":3}""")).Response(account.SessionKey!);
        // Idol 4 is refused because a favourite is already set: this endpoint accepts only the
        // first choice, and the home still shows 3.
        var again = await FavoriteAsync(server, account, """{"idol_id":4}""");

        var model = answer.GetProperty("user_model");
        Assert.Equal(3, model.GetProperty("user_status").GetProperty("favorite_idol_id").GetInt32());
        var idols = model.GetProperty("user_idol_by_idol_id");
        // The table arrives as keys and rows in turn, so index 0 is the idol id and index 1 its
        // row.
        Assert.Equal((3, 3), (idols[0].GetInt32(), idols[1].GetProperty("idol_id").GetInt32()));
        Assert.Equal(400, again.Status);
        Assert.Equal(3, (await server.HomeStatusAsync(account))["favorite_idol_id"]!.GetValue<int>());
    }

    // The starter cards are one per idol for idols 1 to 10; a seed with card rows holds only those.
    public static TheoryData<int, StoredRow[], int> FavouriteCards => new()
    {
        { 3, [], 100003 },
        { 11, [], 0 },
        { 1, [Copy(2, 101007), Copy(5, 100001)], 101007 },
        { 1, [PlayerSeed.Idol(1, selectedCardId: 101007)], 101007 },
    };

    /// <summary>
    /// The cases in turn: idol 3 wears her starter card 100003; idol 11 has no starter card, so the
    /// selection is 0; of two cards of idol 1, user card 2 wins over 5 although its master id is
    /// the higher, and as both are given the same time, the user card id decides; an idol row that
    /// already selects 101007 keeps it over the starter card.
    /// </summary>
    [Theory]
    [MemberData(nameof(FavouriteCards))]
    public async Task TheFirstFavouriteWearsTheEarliestCardOfHersThePlayerHolds(int idolId, StoredRow[] rows, int expectedCard)
    {
        await using var server = await StartAsync();
        // Seeded card rows replace the starter cards, which could otherwise supply the earliest
        // card themselves and hide what the case tests. A seed with only an idol row keeps the
        // starter cards.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { CardCount = rows.Any(row => row.Table == "user_card_by_id") ? 0 : StarterFacts.CardCount, Rows = rows });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var answer = (await FavoriteAsync(server, account, $$"""{"idol_id":{{idolId}}}""")).Response(account.SessionKey!);

        var answered = answer.GetProperty("user_model").GetProperty("user_idol_by_idol_id")[1].GetProperty("selected_card_id").GetInt32();
        // The login model is read as well, to show that the card was stored and not only answered.
        // Its flat array is cut into key and row pairs, and Single fails if the idol has no row or
        // two.
        var stored = (await server.LoginModelAsync(account, 2))["user_idol_by_idol_id"]!.AsArray()
            .Chunk(2).Single(pair => pair[0]!.GetValue<int>() == idolId)[1]!["selected_card_id"]!.GetValue<int>();
        Assert.Equal((expectedCard, expectedCard), (answered, stored));
    }

    /// <summary>
    /// Ids 99 and 0 name no idol the player holds, and the wrongly named field leaves the id
    /// missing altogether.
    /// </summary>
    [Theory]
    [InlineData("""{"idol_id":99}""")]
    [InlineData("""{"idol_id":0}""")]
    [InlineData("""{"idol":3}""")]
    public async Task AnIdolThePlayerDoesNotHoldIsRefusedAndNoFavouriteIsSet(string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var refused = await FavoriteAsync(server, account, body);

        Assert.Equal(400, refused.Status);
        Assert.Null((await server.HomeStatusAsync(account))["favorite_idol_id"]);
    }

    [Fact]
    public async Task TheConsentDocumentsAreMarkedDemoTexts()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = (await server.Client.PostAsync(FetchGdprDocumentEndpoint.PathName, "null", account.SessionKey!, account.UserId)).Response(account.SessionKey!);

        Assert.Equal(FetchGdprDocumentEndpoint.DocumentVersion, answer.GetProperty("version").GetInt32());
        foreach (var key in new[] { "update_overview_text", "information_notice_text", "terms_of_use_text", "privacy_policy_text", "ad_purpose_of_use_text", "personalized_ad_serving_text", "crash_report_consent_text", "age_confirmation_text" })
            Assert.StartsWith("[DEMO]", answer.GetProperty(key).GetString());
    }

    [Fact]
    public async Task AConsentUpdateStoresTheVersionAndReportsTheConsentsGiven()
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        // Both entries sent are false, and two flags come back false. Personalized ad serving,
        // which no entry here refuses, comes back true, so a consent left out of the list is not
        // reported as a refusal.
        var answer = (await UpdateAsync(server, account, """{"version":1,"consent_list":[{"gdpr_type":1,"has_consented":false,"ad_identifier":""},{"gdpr_type":4,"has_consented":false}]}""")).Response(account.SessionKey!);

        var info = answer.GetProperty("consented_info");
        Assert.Equal((false, true, false), (info.GetProperty("has_consented_ad_purpose_of_use").GetBoolean(), info.GetProperty("has_consented_personalized_ad_serving").GetBoolean(), info.GetProperty("has_consented_crash_report").GetBoolean()));
        Assert.Equal(1, answer.GetProperty("user_model").GetProperty("user_status").GetProperty("gdpr_version").GetInt32());
        Assert.Equal(1, (await server.HomeStatusAsync(account))["gdpr_version"]!.GetValue<int>());
    }

    /// <summary>
    /// The cases in turn: a version other than 1, a type of 5, a type sent as text, an answer sent
    /// as a number, types 1 and 2 with different answers, an entry that is no object, and no list
    /// at all.
    /// </summary>
    [Theory]
    [InlineData("""{"version":2,"consent_list":[]}""")]
    [InlineData("""{"version":1,"consent_list":[{"gdpr_type":5,"has_consented":true}]}""")]
    [InlineData("""{"version":1,"consent_list":[{"gdpr_type":"3","has_consented":true}]}""")]
    [InlineData("""{"version":1,"consent_list":[{"gdpr_type":3,"has_consented":1}]}""")]
    [InlineData("""{"version":1,"consent_list":[{"gdpr_type":1,"has_consented":true},{"gdpr_type":2,"has_consented":false}]}""")]
    [InlineData("""{"version":1,"consent_list":[3]}""")]
    [InlineData("""{"version":1}""")]
    public async Task AMalformedConsentUpdateIsRefusedAndNothingIsStored(string body)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var refused = await UpdateAsync(server, account, body);

        Assert.Equal(400, refused.Status);
        Assert.Equal(0, (await server.HomeStatusAsync(account))["gdpr_version"]!.GetValue<int>());
    }

    /// <summary>
    /// Categories 301 and 100 have a page; 0, 201 and an id sent as text are refused. The refused
    /// cases pass category 0, which is never looked up, since the page is compared only on status
    /// 200.
    /// </summary>
    [Theory]
    [InlineData("""{"help_category":301}""", 200, HelpFacts.AdPurposeOfUse)]
    [InlineData("""{"help_category":100}""", 200, HelpFacts.TermsOfUse)]
    [InlineData("""{"help_category":0}""", 400, 0)]
    [InlineData("""{"help_category":201}""", 400, 0)]
    [InlineData("""{"help_category":"301"}""", 400, 0)]
    public async Task AHelpDetailIsTheServersPageOfItsCategory(string body, int status, int category)
    {
        await using var server = await StartAsync();
        var account = await server.LogInAsync(await server.CreateAccountAsync(), 1);

        var answer = await server.Client.PostAsync(HelpDetailEndpoint.PathName, body, account.SessionKey!, account.UserId);

        Assert.Equal(status, answer.Status);
        if (status == 200)
            Assert.Equal(HelpFacts.ServerTexts[category], answer.Response(account.SessionKey!).GetProperty("detail").GetString());
    }

    private static Task<TestAnswer> FavoriteAsync(RunningServer server, TestAccount account, string body) =>
        server.Client.PostAsync(SetInitialFavoriteIdolEndpoint.PathName, body, account.SessionKey!, account.UserId);

    /// <summary>
    /// The row's key and the card's own id stay the same number because both come from userCardId.
    /// </summary>
    private static StoredRow Copy(int userCardId, int cardMasterId) =>
        new("user_card_by_id", userCardId, StarterRows.Card(userCardId, cardMasterId, Start.ToUnixTimeSeconds()));

    private static Task<TestAnswer> UpdateAsync(RunningServer server, TestAccount account, string body) =>
        server.Client.PostAsync(UpdateGdprConsentStateEndpoint.PathName, body, account.SessionKey!, account.UserId);

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

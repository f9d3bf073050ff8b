/*
 * Posts reward choices to the receive endpoint of a running server and checks what was answered,
 * paid and stored. Each test starts its own server on a fixed clock, and all but the last seed a
 * player whose reward routes are already cleared. The request comes from Receive or, for malformed
 * input, from literal JSON. Effects are then read back through other calls: the present count of a
 * home visit shows what was paid, and the user model of a later login shows the stored choice, the
 * chosen card and the mission flags.
 */
using System.Text.Json.Nodes;
using ContentBuilder.Master;
using LocalServer.Endpoints.Missions;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests;

/// <summary>
/// Choosing a selectable reward over loopback on the sample master. Extra mission 2 pays reward 1 (contents 4, 6 and 7:
/// three group cards), 4 the reward of two group cards (content 4: group 1 of three cards, content 6: group 3 of two
/// guest cards), 5 the reward of group 3 alone, 6 the reward of 100 coins alone; the period panel's first step pays
/// reward 3 (content 4, or content 7: the group of the eleven idols).
/// </summary>
public sealed class SelectableRewardEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string Chosen = "user_selectable_reward_by_id";
    private const string ChosenCards = "user_selected_group_card_by_id";
    private const string Extras = "user_extra_mission_by_id";
    /// <summary>
    /// Sent as selectable_route_type: 2 makes selectable_route_id an extra mission id, 1 makes it a
    /// panel mission id.
    /// </summary>
    private const int Extra = 2;
    private const int Panel = 1;

    /// <summary>
    /// Server time is pinned here, so results don't depend on the day the tests run.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    private static readonly int GuestOfIdol4 = CardSample.GuestCardId(4);
    private static readonly int GuestOfIdol6 = CardSample.GuestCardId(6);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets its own data directory,
    /// while the published master is shared by the class.
    /// </summary>
    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Sends one choice twice and expects one payment: the second post must return the first body,
    /// and the stored rows must show the choice made once.
    /// </summary>
    [Fact]
    public async Task AGroupCardChoiceIsPaidOnceStoredAndRewardsTheMissionARetryGetsTheKeptAnswer()
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);
        // The path is built once and used for both posts, so that the second request repeats the
        // first exactly and counts as a retry. The next test builds a new path and gets a refusal
        // instead.
        var path = server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId);
        var body = Receive(MissionFacts.TwoGroupCardsRewardId, 6, Extra, 4, GuestOfIdol4);

        var first = await PostAsync(server, account, path, body);
        var retried = await PostAsync(server, account, path, body);

        // Compares the raw bodies before anything is decoded, so an answer built anew with equal
        // content but other bytes would fail.
        Assert.Equal(first.Body, retried.Body);
        var answer = first.Response(account.SessionKey!);
        // The answer lists the extra missions in the order of the sample facts, not just the one
        // that was paid.
        Assert.Equal(MissionFacts.ExtraMissions.Select(mission => mission.Id), answer.GetProperty("extra_mission_rows").EnumerateArray().Select(row => row.GetProperty("id").GetInt32()));
        // One present after two posts shows that the retry paid nothing.
        Assert.Equal(1, (await server.HomeInfoAsync(account)).GetProperty("present_count").GetInt32());
        var login = await server.LoginModelAsync(account, 2);
        Assert.Equal([$$"""{"selectable_reward_id":{{MissionFacts.TwoGroupCardsRewardId}},"reward_content_id":6}"""], Rows(login, Chosen));
        Assert.Equal([$$"""{"card_group_id":{{CardSample.SecondPicturedGroupId}},"card_id":{{GuestOfIdol4}}}"""], Rows(login, ChosenCards));
        // Matches a piece of the row's JSON text, so it depends on the order of the properties as
        // well as on their values.
        Assert.Contains(Rows(login, Extras), row => row.Contains("\"extra_mission_id\":4,\"count\":50,\"is_clear\":true,\"is_reward\":true", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ASecondReceiveOfTheRewardGetsTheExceptionAnswerAndChangesNothing()
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);
        // Takes content 4 with card 101007 and keeps the user model of the answer, which is
        // checked at the end for the chosen card.
        var first = (await PostAsync(server, account, server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId), Receive(MissionFacts.TwoGroupCardsRewardId, 4, Extra, 4, 101007)))
            .Response(account.SessionKey!).GetProperty("user_model");

        // Same reward and route but content 6 and another card, on a newly built path: a new
        // request, not a retry, so the server has to judge it against the choice already stored.
        var again = await PostAsync(server, account, server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId), Receive(MissionFacts.TwoGroupCardsRewardId, 6, Extra, 4, GuestOfIdol4));

        // The refusal comes as an answer of kind 1 with an error key, not as an HTTP error.
        Assert.Equal(ReceiveSelectableRewardEndpoint.NotReceivableKey, again.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        Assert.Equal(1, (await server.HomeInfoAsync(account)).GetProperty("present_count").GetInt32());
        var login = await server.LoginModelAsync(account, 2);
        // Content 4 is still the stored one; a second receive that overwrote the choice would show
        // 6 here.
        Assert.Equal([$$"""{"selectable_reward_id":{{MissionFacts.TwoGroupCardsRewardId}},"reward_content_id":4}"""], Rows(login, Chosen));
        Assert.Equal([$$"""{"card_group_id":{{CardSample.PicturedGroupId}},"card_id":101007}"""], Rows(login, ChosenCards));
        Assert.Equal(101007, Row(first, ChosenCards, CardSample.PicturedGroupId).GetProperty("card_id").GetInt32());
    }

    /// <summary>
    /// Each row breaks one condition of a valid choice, for example content 5 for a reward that
    /// offers 4 and 6, or card 101007, which is in the first pictured group, for the content that
    /// pays from the second. The first column is only the text shown on failure; a null card leaves
    /// relational_id out of the request.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int?> Refusals => new()
    {
        { "a content the reward does not offer", MissionFacts.TwoGroupCardsRewardId, 5, Extra, 4, null },
        { "a group card without its card", MissionFacts.TwoGroupCardsRewardId, 6, Extra, 4, null },
        { "a card of another group", MissionFacts.TwoGroupCardsRewardId, 6, Extra, 4, 101007 },
        { "an extra mission paying another reward", MissionFacts.TwoGroupCardsRewardId, 6, Extra, 5, GuestOfIdol4 },
        { "an extra mission not cleared", 1, 4, Extra, 2, 101007 },
        { "an extra mission of no selectable reward", 1, 4, Extra, 3, 101007 },
        { "a panel step paying another reward", MissionFacts.TwoGroupCardsRewardId, 6, Panel, MissionFacts.PeriodPanelMissionId, GuestOfIdol4 },
        { "a panel mission unknown", MissionFacts.PanelStepSelectableRewardId, 7, Panel, 99, CardSample.ElevenIdolsCardId(1) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AChoiceTheRouteOrRewardDoesNotAllowGetsTheExceptionAnswerAndChangesNothing(string what, int reward, int content, int routeType, int routeId, int? card)
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);
        // Seeding has cleared the extra missions, so mission 2 is set back to not cleared for the
        // row that tests this. The other rows don't use mission 2 as their route, so the change
        // doesn't affect why they are refused.
        server.Server.Controls.ChangePlayerRows(account.UserId, [new StoredRow(Extras, 2, new JsonObject { ["extra_mission_id"] = 2, ["count"] = 1, ["is_clear"] = false, ["is_reward"] = false, ["is_reward_effect"] = false })]);

        var answer = await PostAsync(server, account, server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId), Receive(reward, content, routeType, routeId, card));

        // A refused choice is still HTTP 200; the refusal is inside the envelope. Passing the
        // description names the failing row.
        Assert.True(answer.Status == 200, what);
        Assert.Equal(ReceiveSelectableRewardEndpoint.NotReceivableKey, answer.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        Assert.Equal(0, (await server.HomeInfoAsync(account)).GetProperty("present_count").GetInt32());
        var login = await server.LoginModelAsync(account, 2);
        Assert.Empty(Rows(login, Chosen));
        // The closing quote after is_reward keeps the search from matching is_reward_effect.
        Assert.DoesNotContain(Rows(login, Extras), row => row.Contains("\"is_reward\":true", StringComparison.Ordinal));
    }

    /// <summary>
    /// In turn: a route type of 3, a missing route id, and a reward id sent as a string. These fail
    /// with status 400 where the refusals above get a well-formed exception answer.
    /// </summary>
    [Theory]
    [InlineData("""{"selectable_reward_id":4,"reward_content_id":6,"selectable_route_type":3,"selectable_route_id":4}""")]
    [InlineData("""{"selectable_reward_id":4,"reward_content_id":6,"selectable_route_type":2}""")]
    [InlineData("""{"selectable_reward_id":"4","reward_content_id":6,"selectable_route_type":2,"selectable_route_id":4}""")]
    public async Task AMalformedChoiceIsABadRequest(string body)
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId), body);

        Assert.Equal(400, answer.Status);
        Assert.Empty(Rows(await server.LoginModelAsync(account, 2), Chosen));
    }

    /// <summary>
    /// The request asks for idol 4's guest card both times; what differs is the card stored
    /// beforehand for that group. Index 0 stores idol 6's card, so the request is refused; index 1
    /// stores idol 4's, so it is accepted. An index is passed because the card ids are computed at
    /// run time and can't be attribute arguments.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public async Task AGroupWhoseCardWasChosenBeforeOffersOnlyThatCard(int chosenIndex, bool guestOfIdol4Taken)
    {
        await using var server = await StartAsync();
        var stored = new[] { GuestOfIdol6, GuestOfIdol4 }[chosenIndex];
        var account = await SeededAsync(server, new StoredRow(ChosenCards, CardSample.SecondPicturedGroupId, new JsonObject { ["card_group_id"] = CardSample.SecondPicturedGroupId, ["card_id"] = stored }));

        var answer = await PostAsync(server, account, server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId), Receive(MissionFacts.OneGroupCardRewardId, 6, Extra, 5, GuestOfIdol4));

        // The third element of the envelope tells the kind of answer: 0 for a normal one, 1 for
        // the exception answer.
        Assert.Equal(guestOfIdol4Taken ? 0 : 1, answer.Envelope(account.SessionKey!)[2].GetInt32());
    }

    /// <summary>
    /// Takes the panel route instead of an extra mission: content 7 with the card of the eleventh
    /// idol. A following fetch must show the step as rewarded, and no reward left to choose.
    /// </summary>
    [Fact]
    public async Task APanelStepChoiceCompletesTheStepAndPaysTheChosenItem()
    {
        await using var server = await StartAsync();
        var account = await SeededAsync(server);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(ReceiveSelectableRewardEndpoint.PathName, account.UserId), Receive(MissionFacts.PanelStepSelectableRewardId, 7, Panel, MissionFacts.PeriodPanelMissionId, CardSample.ElevenIdolsCardId(11))))
            .Response(account.SessionKey!);

        Assert.Equal(7, Row(answer.GetProperty("user_model"), Chosen, MissionFacts.PanelStepSelectableRewardId).GetProperty("reward_content_id").GetInt32());
        Assert.Equal(1, (await server.HomeInfoAsync(account)).GetProperty("present_count").GetInt32());
        var fetch = (await PostAsync(server, account, server.Client.RequestPath(PanelMissionEndpoint.FetchPath, account.UserId), $$"""{"panel_mission_id":{{MissionFacts.PeriodPanelMissionId}}}""")).Response(account.SessionKey!);
        Assert.True(fetch.GetProperty("user_panel_mission_step_list")[0].GetProperty("is_all_clear_reward").GetBoolean());
        // An empty list means the client is not asked again for a choice already made.
        Assert.Empty(fetch.GetProperty("step_selectable_reward_id_list").EnumerateArray());
    }

    /// <summary>
    /// Starts from a plain player at level 99, without the seeded routes, so that the missions are
    /// cleared by finishing a live. Mission 6 offers a single plain item and is paid at once;
    /// mission 2 offers group cards and must stay unpaid until the player chooses.
    /// </summary>
    [Fact]
    public async Task AClearedMissionWhoseRewardLeavesOnePlainChoiceIsPaidAtTheClearAndOthersWaitForTheChoice()
    {
        await using var server = await StartAsync();
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["level"] = 99 } });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
        // The start answers a transaction id, which the finish call has to send back.
        var start = (await PostAsync(server, account, server.Client.RequestPath("/live/startPermanent", account.UserId), """{"live_id":1001,"live_difficulty":1,"consume_live_point":12,"selected_user_deck_id":1,"recommand_card_ids":[],"is_friend":false,"is_auto":false,"is_loop":false}"""))
            .Response(account.SessionKey!).GetProperty("transaction_id").GetInt32();

        // Three dollar signs make three braces mark the inserted value, so the two closing braces
        // that end the JSON remain plain text.
        await PostAsync(server, account, server.Client.RequestPath("/live/finishPermanent", account.UserId), $$$"""{"live_status":3,"transaction_id":{{{start}}},"live_result":{"score":300000,"rank":60,"combo":90,"hp":400,"tap_result":[]}}""");

        // The login above used counter 1, so this one sends 2.
        var login = await server.LoginModelAsync(account, 2);
        Assert.Equal([$$"""{"selectable_reward_id":{{MissionFacts.OnePlainRewardId}},"reward_content_id":1}"""], Rows(login, Chosen));
        Assert.Contains(Rows(login, Extras), row => row.Contains("\"extra_mission_id\":6,\"count\":99,\"is_clear\":true,\"is_reward\":true", StringComparison.Ordinal));
        Assert.Contains(Rows(login, Extras), row => row.Contains("\"extra_mission_id\":2,\"count\":99,\"is_clear\":true,\"is_reward\":false", StringComparison.Ordinal));
    }

    /// <summary>
    /// Builds the request body. A null card is first written as a null relational_id and then cut
    /// from the text together with the comma before it, which works because the property comes
    /// last: {"selectable_route_id":4,"relational_id":null} ends as {"selectable_route_id":4}. Keep
    /// it last when adding properties.
    /// </summary>
    private static string Receive(int reward, int content, int routeType, int routeId, int? card) =>
        new JsonObject
        {
            ["selectable_reward_id"] = reward,
            ["reward_content_id"] = content,
            ["selectable_route_type"] = routeType,
            ["selectable_route_id"] = routeId,
            ["relational_id"] = card,
        }.ToJsonString().Replace(",\"relational_id\":null", string.Empty, StringComparison.Ordinal);

    /// <summary>A player with the rows whose every selectable reward route is cleared and unpaid.</summary>
    private static async Task<TestAccount> SeededAsync(RunningServer server, params StoredRow[] rows)
    {
        // The given rows go in first and the routes are seeded on the account this returns; a test
        // that needs a route not cleared must change it after this method.
        var account = await SeedAsync(server, rows);
        server.Server.Controls.SeedSelectableRewardRoutes(account.UserId);
        return account;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

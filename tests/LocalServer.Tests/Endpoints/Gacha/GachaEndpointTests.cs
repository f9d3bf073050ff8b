/*
 * Runs a real server for each test and sends it list and draw requests as a client would, checking
 * both the answers and what is stored afterwards. A typical test starts the server, seeds and logs
 * in a player, posts one or more draws, then reads the returned user_model or logs in again to see
 * the saved state. The master data is shared by the whole class, while the data directory and the
 * clock belong to one test. Time stands at Start until a test shifts it, so expected times are
 * computed from Now. A new RequestPath makes a new request, and posting the same path again stands
 * for a retry.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Gacha;
using LocalServer.Storage;
using LocalServer.Testing;
using SampleFacts;

using static LocalServer.Tests.Endpoints.ModelCalls;

namespace LocalServer.Tests.Endpoints.Gacha;

/// <summary>The gacha list and draws over loopback, each sample kind's payment and state changes, refusals and retries.</summary>
public sealed class GachaEndpointTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    private const string ListPath = FetchGachaListEndpoint.PathName;
    private const string DrawPath = GachaDrawEndpoint.PathName;
    private const string Points = GachaRecord.PointTable;

    /// <summary>
    /// The server's clock starts here and does not run by itself, which lets the tests compare
    /// timestamps for equality instead of allowing a margin.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);
    private static readonly long Now = Start.ToUnixTimeSeconds();

    /// <summary>
    /// Each test has its own directory because xUnit builds a new instance of the class for each
    /// case. The await using in the test closes the server before Dispose gives the directory up.
    /// </summary>
    private readonly TempDirectory _data = new();

    /// <summary>
    /// Public because a public test method takes it as a parameter. A new member needs an
    /// InlineData line and an arm in the switch of ARefusedDrawAnswersItsKeyAndChangesNothing;
    /// without an arm it would fall to the default and be tested as an unknown gacha.
    /// </summary>
    public enum Refusal
    {
        ShortCoins,
        StaleDiscount,
        StepNotReached,
        InactiveIdol,
        UnofferedIdol,
        DailyLimitUsed,
        NoSubscription,
        UnknownGacha,
    }

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task TheListCarriesEveryGroupWithItsGuaranteeAndThePlayersEnd()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(32400))).Response(account.SessionKey!);

        var groups = answer.GetProperty("gacha_group_list").EnumerateArray().ToList();
        // Compares ids in sequence, so the order of the groups is checked as well as their
        // presence.
        Assert.Equal(GachaFacts.Groups.Select(group => group.Id), groups.Select(group => group.GetProperty("id").GetInt32()));
        var limited = groups.Single(group => group.GetProperty("id").GetInt32() == GachaFacts.LimitedGroupId);
        // This is the player's first fetch, so the span counts from Now. The group's own end_at
        // carries the player's end too, not just end_limit.
        Assert.Equal(Now + GachaFacts.LimitedSpan, limited.GetProperty("end_limit").GetInt64());
        Assert.Equal(Now + GachaFacts.LimitedSpan, limited.GetProperty("end_at").GetInt64());
        var visual = limited.GetProperty("gacha_visual");
        Assert.Equal((string.Empty, GachaFacts.LimitedGroup.MoviePath), (visual.GetProperty("main_image_asset_path").GetString(), visual.GetProperty("gacha_movie_list")[0].GetProperty("movie_asset_path").GetString()));
        // The guarantee row is expected with amount 0 although this player has not drawn yet, so
        // the list itself has to supply it.
        var guarantee = Row(answer.GetProperty("user_model"), GachaRecord.GuaranteeTable, GachaFacts.CoinGroupId);
        Assert.Equal((GachaFacts.GuaranteeLimit, 0), (guarantee.GetProperty("limit_count").GetInt32(), guarantee.GetProperty("amount").GetInt32()));
        var coins = groups[0].GetProperty("gacha_rarity_list").EnumerateArray().Select(rarity => rarity.GetProperty("rate").GetString());
        Assert.Equal(["3%", "12%", "35%", "50%"], coins);
        Assert.Equal(Now, answer.GetProperty("user_model").GetProperty("user_status").GetProperty("last_gacha_fetched_at").GetInt64());
    }

    [Fact]
    public async Task TheLimitedGroupEndsThreeDaysAfterTheFirstFetch()
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);
        // The answer is not needed: this first fetch only starts the player's limited span.
        await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(0));
        // Moves the clock exactly onto the end, not past it, so the test also fixes that the group
        // is already gone in that very second.
        server.Server.Controls.ShiftClock(TimeSpan.FromSeconds(GachaFacts.LimitedSpan));
        account = await server.LogInAsync(account, 2);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(0))).Response(account.SessionKey!);

        Assert.DoesNotContain(GachaFacts.LimitedGroupId, answer.GetProperty("gacha_group_list").EnumerateArray().Select(group => group.GetProperty("id").GetInt32()));
        // A group missing from the list must also refuse a direct draw. Response with kind 1 reads
        // the answer as a refusal rather than a result.
        var draw = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.LimitedId));
        var refusal = draw.Response(account.SessionKey!, kind: 1);
        Assert.Equal((GachaRefusal.Expired, true), (refusal.GetProperty("error_key").GetString(), refusal.GetProperty("back_to_title").GetBoolean()));
    }

    [Theory]
    [InlineData(50401)]
    [InlineData(-50401)]
    public async Task AnOffsetBeyondFourteenHoursIsRefused(int offset)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(offset));

        Assert.Equal(400, answer.Status);
    }

    [Fact]
    public async Task TheDailyDiscountPaysOnceADayFreeCoinsFirstAndARetryPaysNoMore()
    {
        await using var server = await StartAsync();
        var account = await SeedCoinsAsync(server, free: 30, paid: 100);
        // The path is kept in a variable so that the second post repeats the same request. Calling
        // RequestPath again would make it a new draw.
        var first = server.Client.RequestPath(DrawPath, account.UserId);

        var discounted = (await PostAsync(server, account, first, Draw(GachaFacts.CoinSingleId, discount: GachaFacts.DiscountPerDay))).Response(account.SessionKey!);
        var retried = (await PostAsync(server, account, first, Draw(GachaFacts.CoinSingleId, discount: GachaFacts.DiscountPerDay))).Response(account.SessionKey!);
        // A new request that still claims the day's discount after it was used. It is refused
        // instead of being charged the full price, and the next draw, which claims no discount,
        // goes through.
        var stale = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinSingleId, discount: GachaFacts.DiscountPerDay));
        var full = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinSingleId))).Response(account.SessionKey!);

        // The retry must return the stored outcome to the letter, not draw a second card.
        Assert.Equal(discounted.GetRawText(), retried.GetRawText());
        Assert.Equal(GachaRefusal.Discount, stale.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        var status = full.GetProperty("user_model").GetProperty("user_status");
        // The player had 30 free and 100 paid coins, and 60 are gone after the two accepted draws:
        // all 30 free ones first, then 30 paid. A charge for the retry would leave fewer than 70.
        Assert.Equal((0, 70), (status.GetProperty("free_sns_coin").GetInt32(), status.GetProperty("google_sns_coin").GetInt32()));
        Assert.False(discounted.GetProperty("active_gacha").GetProperty("gacha_discount").GetProperty("is_enabled").GetBoolean());
        // Four posts were sent but only two count as plays: neither the retry nor the refusal
        // raises play_count.
        Assert.Equal(2, full.GetProperty("active_gacha").GetProperty("play_count").GetInt32());
        Assert.Equal(1, full.GetProperty("bailout").GetProperty("ticket_item_id").GetInt32());
        var login = await server.LoginModelAsync(account, 2);
        // The saved bailout tickets also stand at 2, one for each accepted draw.
        Assert.Equal(2, login[GachaRecord.BailoutTable]![1]!["free_amount"]!.GetValue<int>());
    }

    [Fact]
    public async Task ATenDrawFillsItsOptionalSlotEarnsABonusTicketAndPassesTheCardCaseToThePresentBox()
    {
        await using var server = await StartAsync();
        // With 495 cards held, five more fill the case to 500, so the second half of a ten-card
        // draw has to overflow.
        var account = await SeedCoinsAsync(server, free: 500, paid: 0, cardCount: 495);
        // Fixes the server's random draws, so the same ten cards come up in each run.
        server.Server.Controls.Draws.Seed(5);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinTenId))).Response(account.SessionKey!);

        var cards = answer.GetProperty("card_list").EnumerateArray().ToList();
        Assert.Equal(10, cards.Count);
        Assert.Equal([false, false, false, false, false, true, true, true, true, true], cards.Select(card => card.GetProperty("is_overflow").GetBoolean()));
        var box = (await server.Client.PostAsync("/present/fetch", "null", account.SessionKey!, account.UserId)).Response(account.SessionKey!).GetProperty("present_items").EnumerateArray().ToList();
        // The five overflowing cards must be in the present box in the order they were drawn,
        // marked as coming from the gacha.
        Assert.Equal(
            cards.Skip(5).Select(card => (SampleFacts.PresentFacts.ItemTypeCard, card.GetProperty("card_id").GetInt32(), SampleFacts.PresentFacts.RouteGacha)),
            box.Select(present => (present.GetProperty("item").GetProperty("item_type").GetInt32(), present.GetProperty("item").GetProperty("item_id").GetInt32(), present.GetProperty("present_route_type").GetInt32())));
        // The answer gives only card ids, so the rarity of the tenth card, the optional slot, is
        // looked up in the pool.
        var last = GachaFacts.MainPool.Single(card => card.CardId == cards[9].GetProperty("card_id").GetInt32());
        Assert.True(last.Rarity >= GachaFacts.SuperRare);
        Assert.Equal((GachaFacts.BonusTicketPointId, 1), (answer.GetProperty("bonus").GetProperty("item").GetProperty("item_id").GetInt32(), answer.GetProperty("bonus").GetProperty("count").GetInt32()));
        Assert.Equal(1, Row(answer.GetProperty("user_model"), Points, GachaFacts.BonusTicketPointId).GetProperty("free_amount").GetInt32());
        Assert.Equal(5, await PresentCountAsync(server, account));
    }

    [Fact]
    public async Task EveryCardDrawnWritesAGachaHistoryLineOnceAndARefusedDrawWritesNone()
    {
        await using var server = await StartAsync();
        // Enough for one ten-card draw but not for two: ARefusedDrawAnswersItsKeyAndChangesNothing
        // shows that 440 coins are too few for it.
        var account = await SeedCoinsAsync(server, free: 500, paid: 0);
        var path = server.Client.RequestPath(DrawPath, account.UserId);

        var drawn = (await PostAsync(server, account, path, Draw(GachaFacts.CoinTenId))).Response(account.SessionKey!);
        // First the same request again, then a new one that the player can no longer pay for.
        // Neither may add a history line, and their answers are not looked at here.
        await PostAsync(server, account, path, Draw(GachaFacts.CoinTenId));
        await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinTenId));
        var page = (await PostAsync(server, account, server.Client.RequestPath(LocalServer.Endpoints.History.FetchGachaHistoriesEndpoint.PathName, account.UserId), """{"page":0}""")).Response(account.SessionKey!);

        var lines = page.GetProperty("history_items").EnumerateArray().ToList();
        // Both sides are sorted, so this compares which cards were recorded and how often,
        // duplicates included, but not the order of the lines.
        Assert.Equal(
            drawn.GetProperty("card_list").EnumerateArray().Select(card => card.GetProperty("card_id").GetInt32()).Order(),
            lines.Select(line => line.GetProperty("card_master_id").GetInt32()).Order());
        Assert.All(lines, line => Assert.Equal((GachaFacts.CoinGroup.Name, Now), (line.GetProperty("gacha_name").GetString(), line.GetProperty("created_at").GetInt64())));
    }

    [Fact]
    public async Task ADrawMarksTheMainTutorialsGachaStepDone()
    {
        await using var server = await StartAsync();
        var account = await SeedCoinsAsync(server, free: 500, paid: 0);
        // LoginModelAsync is a login of its own and takes the number 2, so the test logs in again
        // with 3 before it sends the draw.
        Assert.False((await server.LoginModelAsync(account, 2))["user_status"]!["tutorial_main_play_gacha"]!.GetValue<bool>());
        account = await server.LogInAsync(account, 3);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinTenId))).Response(account.SessionKey!);

        Assert.True(answer.GetProperty("user_model").GetProperty("user_status").GetProperty("tutorial_main_play_gacha").GetBoolean());
        // The answer showed the step as done; this further login shows that it was also saved.
        Assert.True((await server.LoginModelAsync(account, 4))["user_status"]!["tutorial_main_play_gacha"]!.GetValue<bool>());
    }

    [Fact]
    public async Task APlayerInTheMainTutorialSeesTheFreeFirstDrawFirstUntilTheTutorialsDraw()
    {
        await using var server = await StartAsync();
        // Seeds the player directly because SeedCoinsAsync has no parameter for the tutorial step.
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["tutorial_step"] = 50 } });
        var account = await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);

        var before = (await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(0))).Response(account.SessionKey!);
        var drawn = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.FreeOnceId, discount: GachaFacts.DiscountOnlyOne))).Response(account.SessionKey!);
        var after = (await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(0))).Response(account.SessionKey!);

        var ids = (JsonElement list) => list.GetProperty("gacha_group_list").EnumerateArray().Select(group => group.GetProperty("id").GetInt32()).ToList();
        // The free group moves to the front and the others keep their order, so the expected list
        // is that id followed by the catalogue without it.
        Assert.Equal([GachaFacts.FreeOnceGroupId, .. GachaFacts.Groups.Select(group => group.Id).Where(id => id != GachaFacts.FreeOnceGroupId)], ids(before));
        Assert.Equal(0, drawn.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt32());
        // The free first draw, once taken, leaves the list, and a new draw of it is refused as ended.
        Assert.Equal(GachaFacts.Groups.Select(group => group.Id).Where(id => id != GachaFacts.FreeOnceGroupId), ids(after));
        var again = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.FreeOnceId));
        Assert.Equal(GachaRefusal.Expired, again.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
    }

    [Fact]
    public async Task TheGuaranteeFallsExactlyOnTheFortiethCardAndStartsAgain()
    {
        await using var server = await StartAsync();
        // With 35 cards already counted, the cards at index 0 to 4 are numbers 36 to 40, so the
        // guarantee falls on index 4. The five cards after it start the new count, which is why
        // amount ends at 5.
        var account = await SeedCoinsAsync(server, free: 1000, paid: 0, rows: new StoredRow(GachaRecord.GuaranteeTable, GachaFacts.CoinGroupId, new JsonObject
        {
            ["gacha_group_id"] = GachaFacts.CoinGroupId,
            ["limit_count"] = GachaFacts.GuaranteeLimit,
            ["amount"] = 35,
        }));
        server.Server.Controls.Draws.Seed(1);

        var answer = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinTenId))).Response(account.SessionKey!);

        var cards = answer.GetProperty("card_list").EnumerateArray().ToList();
        // Collects the index of each card flagged as guaranteed; the list must hold 4 and nothing
        // else, so an early or repeated guarantee fails too.
        Assert.Equal([4], cards.Select((card, k) => (card, k)).Where(entry => entry.card.GetProperty("is_guaranteed_rarity").GetBoolean()).Select(entry => entry.k));
        Assert.Equal(GachaFacts.UltraRare, GachaFacts.MainPool.Single(card => card.CardId == cards[4].GetProperty("card_id").GetInt32()).Rarity);
        Assert.Equal(5, Row(answer.GetProperty("user_model"), GachaRecord.GuaranteeTable, GachaFacts.CoinGroupId).GetProperty("amount").GetInt32());
    }

    [Fact]
    public async Task TicketGachasPayTheirPointsAndTheFirstCoinTicketDrawGivesItsCard()
    {
        await using var server = await StartAsync();
        // The three numbers are point id, free amount and google amount. The coin ticket has one
        // of each kind to show which is spent first, and the daily ticket has two so that one is
        // left after the first draw.
        var account = await SeedCoinsAsync(server, free: 0, paid: 0, rows: [PointRow(GachaFacts.CoinTicketPointId, 1, 1), PointRow(GachaFacts.DailyTicketPointId, 2, 0), PointRow(GachaFacts.BonusTicketPointId, 1, 0)]);

        var coinTicket = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.CoinTicketId))).Response(account.SessionKey!);
        var daily = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.DailyTicketId))).Response(account.SessionKey!);
        var again = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.DailyTicketId));
        var bonus = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.BonusTicketId))).Response(account.SessionKey!);

        Assert.Equal(100001, coinTicket.GetProperty("card_list")[0].GetProperty("card_id").GetInt32());
        // The free ticket is spent and the paid one stays, the same order as with coins.
        Assert.Equal((0, 1), (Row(coinTicket.GetProperty("user_model"), Points, GachaFacts.CoinTicketPointId).GetProperty("free_amount").GetInt32(), Row(coinTicket.GetProperty("user_model"), Points, GachaFacts.CoinTicketPointId).GetProperty("google_amount").GetInt32()));
        Assert.Equal(0, daily.GetProperty("active_gacha").GetProperty("gacha_limit").GetProperty("remaining_count").GetInt32());
        // A daily ticket is still in hand, so the refusal comes from the limit of the day and not
        // from a lack of points.
        Assert.Equal(GachaRefusal.Limit, again.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        Assert.Equal(0, Row(bonus.GetProperty("user_model"), Points, GachaFacts.BonusTicketPointId).GetProperty("free_amount").GetInt32());
        server.Server.Controls.ShiftClock(TimeSpan.FromDays(1));
        var nextDay = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.DailyTicketId));
        // Response is the check here: it expects an accepted draw, so it fails if the limit had
        // not been renewed on the next day.
        nextDay.Response(account.SessionKey!);
    }

    [Fact]
    public async Task AResettingStepUpGoesThroughItsStepsGivesItsBonusAndStartsAgain()
    {
        await using var server = await StartAsync();
        // Exactly what the three steps cost together, so the balance of 0 checked at the end
        // confirms the sum of their prices.
        var account = await SeedCoinsAsync(server, free: 800, paid: 0);
        List<(int Step, int Count)> positions = [];
        JsonElement last = default;
        foreach (var gachaId in new[] { 601, 602, 603 })
        {
            last = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(gachaId))).Response(account.SessionKey!);
            var stepup = last.GetProperty("gacha_group").GetProperty("gacha_stepup");
            positions.Add((stepup.GetProperty("step").GetInt32(), stepup.GetProperty("count").GetInt32()));
        }

        // Each pair is the state after a draw. After the third the step returns to 1 while count
        // goes on to 3, so count is the total of draws and not the position in the round.
        Assert.Equal([(2, 1), (3, 2), (1, 3)], positions);
        var status = last.GetProperty("user_model").GetProperty("user_status");
        Assert.Equal(0, status.GetProperty("free_sns_coin").GetInt32());
        Assert.Equal(1, Row(last.GetProperty("user_model"), Points, GachaFacts.BonusTicketPointId).GetProperty("free_amount").GetInt32());
    }

    [Fact]
    public async Task ALastingStepUpStaysOnItsLastStepAndItsFirstStepIsUsedUp()
    {
        await using var server = await StartAsync();
        var account = await SeedCoinsAsync(server, free: 2000, paid: 0);

        var first = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(701))).Response(account.SessionKey!);
        var second = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(702))).Response(account.SessionKey!);
        // Step two is still the current step, so only its daily limit can stop this draw, and the
        // expected key is Limit rather than Step.
        var sameDay = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(702));
        server.Server.Controls.ShiftClock(TimeSpan.FromDays(1));
        var nextDay = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(702))).Response(account.SessionKey!);

        Assert.Equal(0, first.GetProperty("active_gacha").GetProperty("gacha_limit").GetProperty("remaining_count").GetInt32());
        Assert.Equal(2, second.GetProperty("gacha_group").GetProperty("gacha_stepup").GetProperty("step").GetInt32());
        Assert.Equal(GachaRefusal.Limit, sameDay.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
        // The step stays at 2 instead of starting again. Count is 3 for draws 701, 702 and 702;
        // the refused one in between is not counted.
        Assert.Equal((2, 3), (nextDay.GetProperty("gacha_group").GetProperty("gacha_stepup").GetProperty("step").GetInt32(), nextDay.GetProperty("gacha_group").GetProperty("gacha_stepup").GetProperty("count").GetInt32()));
    }

    [Fact]
    public async Task TheOnceOnlyFreeDrawAndThePaidOnlyIdolSelectDrawPayAsTheyShould()
    {
        await using var server = await StartAsync();
        // The 600 free coins would cover the idol draw's price of 500, so a server that let free
        // coins pay for it would be caught by the balances below.
        var account = await SeedCoinsAsync(server, free: 600, paid: 500);

        // The client has to name the discount it expects: the same draw without it is refused with
        // the Discount key, as the StaleDiscount case shows.
        var free = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.FreeOnceId, discount: GachaFacts.DiscountOnlyOne))).Response(account.SessionKey!);
        var idol = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.IdolSelectId, idol: 5))).Response(account.SessionKey!);

        Assert.Equal(600, free.GetProperty("user_model").GetProperty("user_status").GetProperty("free_sns_coin").GetInt32());
        var status = idol.GetProperty("user_model").GetProperty("user_status");
        // The free coins are untouched and the 500 paid coins are used up.
        Assert.Equal((600, 0), (status.GetProperty("free_sns_coin").GetInt32(), status.GetProperty("google_sns_coin").GetInt32()));
    }

    [Fact]
    public async Task TheSubscriptionGachaDrawsOnceADayThroughTheSubscription()
    {
        await using var server = await StartAsync();
        var account = await SeedCoinsAsync(server, free: 0, paid: 0);
        // Grants the subscription through the server's controls, with an amount of 30 and an end
        // 30 days from Now, before the list is fetched.
        server.Server.Controls.SetGachaPointSubscription(account.UserId, GachaFacts.SubscriptionPointId, 30, Now + (30 * 86_400));

        var list = (await PostAsync(server, account, server.Client.RequestPath(ListPath, account.UserId), List(0))).Response(account.SessionKey!);
        var drawn = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.SubscriptionGachaId));
        var again = await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.SubscriptionGachaId));

        var subscription = list.GetProperty("gacha_point_subscription_list")[0];
        Assert.Equal((GachaFacts.SubscriptionGroupId, 30), (subscription.GetProperty("gacha_group_id").GetInt32(), subscription.GetProperty("amount").GetInt32()));
        Assert.Single(drawn.Response(account.SessionKey!).GetProperty("card_list").EnumerateArray());
        // The second draw of the day gets the key Short, the same as a player without a
        // subscription, and not Limit.
        Assert.Equal(GachaRefusal.Short, again.Response(account.SessionKey!, kind: 1).GetProperty("error_key").GetString());
    }

    [Theory]
    [InlineData(GachaFacts.StepupNoticeId, 200)]
    [InlineData(104, 200)]
    [InlineData(999, 400)]
    public async Task TheCatalogueNoticesAreFetchedByIdAndAnUnknownOneIsRefused(int noticeId, int status)
    {
        await using var server = await StartAsync();
        var account = await SeedAsync(server);

        var answer = await PostAsync(server, account, server.Client.RequestPath(LocalServer.Endpoints.Notice.FetchNoticeEndpoint.PathName, account.UserId), $$"""{"notice_id":{{noticeId}}}""");

        Assert.Equal(status, answer.Status);
        // A refused notice has no notice to read, so the id is compared only for status 200.
        if (status == 200)
            Assert.Equal(noticeId, answer.Response(account.SessionKey!).GetProperty("notice").GetProperty("notice_id").GetInt32());
    }

    [Theory]
    [InlineData(Refusal.ShortCoins)]
    [InlineData(Refusal.StaleDiscount)]
    [InlineData(Refusal.StepNotReached)]
    [InlineData(Refusal.InactiveIdol)]
    [InlineData(Refusal.UnofferedIdol)]
    [InlineData(Refusal.DailyLimitUsed)]
    [InlineData(Refusal.NoSubscription)]
    [InlineData(Refusal.UnknownGacha)]
    public async Task ARefusedDrawAnswersItsKeyAndChangesNothing(Refusal refusal)
    {
        await using var server = await StartAsync();
        // The balances are chosen to make several cases tell more: 440 coins are too few for a
        // ten-card draw, and 400 paid coins are too few for the idol draw. The idol cases still
        // expect the key Idol, so the idol is checked before the payment.
        var account = await SeedCoinsAsync(server, free: 40, paid: 400, rows: PointRow(GachaFacts.DailyTicketPointId, 1, 0));
        // This draw uses the only daily ticket and the day's limit. It has to come before the
        // snapshot, or its own cost would look like a change made by the refused draw. The later
        // refusal is expected as Limit although no ticket is left, so the limit is checked before
        // the points.
        if (refusal == Refusal.DailyLimitUsed)
            (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), Draw(GachaFacts.DailyTicketId))).Response(account.SessionKey!);
        // Taking the snapshot is a login, so a new session follows before the refused draw is
        // sent. The second snapshot is taken the same way, which keeps the two comparable.
        var before = Holdings(await server.LoginModelAsync(account, 2));
        account = await server.LogInAsync(account, 3);
        // Pairs each case with its request and expected key. Step 602 is asked for while the
        // player is on the first step, and the free draw is sent without its discount. Idols 9 and
        // 2 fail for different reasons but share one key. The last arm serves UnknownGacha.
        var (body, key) = refusal switch
        {
            Refusal.ShortCoins => (Draw(GachaFacts.CoinTenId), GachaRefusal.Short),
            Refusal.StaleDiscount => (Draw(GachaFacts.FreeOnceId), GachaRefusal.Discount),
            Refusal.StepNotReached => (Draw(602), GachaRefusal.Step),
            Refusal.InactiveIdol => (Draw(GachaFacts.IdolSelectId, idol: 9), GachaRefusal.Idol),
            Refusal.UnofferedIdol => (Draw(GachaFacts.IdolSelectId, idol: 2), GachaRefusal.Idol),
            Refusal.DailyLimitUsed => (Draw(GachaFacts.DailyTicketId), GachaRefusal.Limit),
            Refusal.NoSubscription => (Draw(GachaFacts.SubscriptionGachaId), GachaRefusal.Short),
            _ => (Draw(99), GachaRefusal.Expired),
        };

        var answer = (await PostAsync(server, account, server.Client.RequestPath(DrawPath, account.UserId), body)).Response(account.SessionKey!, kind: 1);

        Assert.Equal(key, answer.GetProperty("error_key").GetString());
        // Only an expired or unknown gacha sends the player back to the title; the other refusals
        // leave it false.
        Assert.Equal(key == GachaRefusal.Expired, answer.GetProperty("back_to_title").GetBoolean());
        Assert.Equal(before, Holdings(await server.LoginModelAsync(account, 4)));
    }

    /// <summary>What a draw could change: coins, the tutorial's gacha step, gacha points, bailout tickets, guarantee rows and cards.</summary>
    private static string Holdings(JsonNode model)
    {
        var status = model["user_status"]!;
        // Whole tables go in as JSON text, so a new row, a changed amount or a different row order
        // makes the strings differ. To cover another table or field, add its name here or to the
        // list below.
        var tables = new[] { Points, GachaRecord.BailoutTable, GachaRecord.GuaranteeTable, "user_card_by_id" }.Select(table => model[table]!.ToJsonString());
        string[] fields = ["free_sns_coin", "google_sns_coin", "gacha_bonus_point", "tutorial_main_play_gacha"];
        return string.Join('|', [.. fields.Select(field => status[field]!.ToJsonString()), .. tables]);
    }

    private static async Task<int> PresentCountAsync(RunningServer server, TestAccount account)
    {
        var answer = await PostAsync(server, account, server.Client.RequestPath("/home/fetchPresentCount", account.UserId), "{}");
        return answer.Response(account.SessionKey!).GetProperty("present_count").GetInt32();
    }

    /// <summary>
    /// Builds a stored gacha point row. The apple amount is fixed at 0, and the paid share that the
    /// tests look at is the google one.
    /// </summary>
    private static StoredRow PointRow(int pointId, int free, int google) =>
        new(Points, pointId, new JsonObject { ["free_amount"] = free, ["apple_amount"] = 0, ["google_amount"] = google });

    /// <summary>
    /// The invariant culture keeps the minus sign of a negative offset plain whatever the machine's
    /// settings. With two dollar signs, single braces are JSON text and double braces hold values.
    /// </summary>
    private static string List(int offset) => string.Create(CultureInfo.InvariantCulture, $$"""{"time_difference":{{offset}}}""");

    /// <summary>
    /// Without an idol the field select_idol_id is left out of the body altogether, not sent as
    /// null. A discount of 0 means that the client claims none.
    /// </summary>
    private static string Draw(int gachaId, int discount = 0, int? idol = null) => idol is { } picked
        ? string.Create(CultureInfo.InvariantCulture, $$"""{"gacha_id":{{gachaId}},"select_idol_id":{{picked}},"discount_type":{{discount}}}""")
        : string.Create(CultureInfo.InvariantCulture, $$"""{"gacha_id":{{gachaId}},"discount_type":{{discount}}}""");

    /// <summary>
    /// Seeds a player with the given balances, card count and stored rows, then logs in with number
    /// 1, so a test's further logins go on from 2. The default of ten cards is far below the 500
    /// the case holds, so draws don't overflow unless a test asks for it.
    /// </summary>
    private static async Task<TestAccount> SeedCoinsAsync(RunningServer server, long free, long paid, int cardCount = 10, params StoredRow[] rows)
    {
        var seeded = server.Server.Controls.SeedPlayer(new PlayerSeed
        {
            CardCount = cardCount,
            Status = new Dictionary<string, JsonNode?> { ["free_sns_coin"] = free, ["google_sns_coin"] = paid },
            Rows = rows,
        });
        return await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1);
    }

    /// <summary>
    /// Gives each server this test's own directory and a clock fixed at Start, so state and time
    /// shifts don't carry over to another test.
    /// </summary>
    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));
}

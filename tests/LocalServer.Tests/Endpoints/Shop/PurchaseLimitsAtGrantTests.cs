/*
 * Checks that the shop's purchase rules hold at the moment a store record is granted, and not only
 * in the check before the store. The Cases table describes how to bring a player to the edge of a
 * rule; ArrangeAsync carries that out, and the theories look their case up by name. A TestShopper
 * then checks, buys at a test store and reports the record, while StateAsync snapshots taken
 * around the report show whether anything was granted. AssertVoided reads the store's side of a
 * refused sale. Time stands still unless a test shifts the clock.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Shop;
using LocalServer.Store;
using LocalServer.Testing;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Shop;

/// <summary>
/// Money purchases held to the shop's rules when their store records are granted, whether the check before the store
/// was skipped or passed before another grant used the limit up: a refused record grants nothing, is answered as the
/// check answers, and has its sale reversed at the store. June 2025 (UTC) on a fixed clock.
/// </summary>
public sealed class PurchaseLimitsAtGrantTests(PublishedMaster master) : IClassFixture<PublishedMaster>, IDisposable
{
    /// <summary>Born January 2012: 13, under the minors' monthly limit of 5,000 yen.</summary>
    private const int MinorBirthYear = 2012;

    /// <summary>
    /// Old enough that the minors' monthly limit stays out of the cases that test another rule.
    /// </summary>
    private const int AdultBirthYear = 1990;

    /// <summary>
    /// 15 June 2025, 15:06:40 UTC. The daily, weekly and monthly limits and the players' ages are
    /// counted from this moment.
    /// </summary>
    private static readonly DateTimeOffset Start = DateTimeOffset.FromUnixTimeSeconds(1_750_000_000);

    private readonly TempDirectory _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// The theories receive only the case's name, because the private RuleCase cannot appear in the
    /// signature of a public test method.
    /// </summary>
    public static TheoryData<string> Rules => new(Cases.Keys);

    /// <summary>The rules a purchase can break once an earlier grant used them up.</summary>
    public static TheoryData<string> UsedUp => new(Cases.Where(rule => rule.Value.Allowed > 0).Select(rule => rule.Key));

    /// <summary>
    /// Each rule: the player's birth year, the product, how many of it may be granted before the next breaks the rule,
    /// the refusal's code, and the paid coins held or sales stopped.
    /// </summary>
    private static Dictionary<string, RuleCase> Cases { get; } = new()
    {
        ["no birth"] = new(null, StoreFacts.CoinPack120, 0, PurchaseResult.FailurePrePurchase),
        // Four packs of 1,200 yen are 4,800 of the 5,000; a fifth would pass the limit.
        ["minor's monthly limit"] = new(MinorBirthYear, StoreFacts.CoinPack1280, 4, PurchaseResult.FailurePrePurchase),
        ["once a day"] = new(AdultBirthYear, StoreFacts.DailyPack, 1, PurchaseResult.FailurePrePurchase),
        ["twice a week"] = new(AdultBirthYear, StoreFacts.WeeklyPack, 2, PurchaseResult.FailurePrePurchase),
        ["three times a month"] = new(AdultBirthYear, StoreFacts.MonthlyPack, 3, PurchaseResult.FailurePrePurchase),
        ["once ever"] = new(AdultBirthYear, StoreFacts.OncePack, 1, PurchaseResult.FailurePrePurchase),
        ["beginners' once"] = new(AdultBirthYear, StoreFacts.BeginnerPack, 1, PurchaseResult.FailurePrePurchase),
        // One more pack of 120 fits under the paid coins' cap, a second does not.
        ["holding cap"] = new(AdultBirthYear, StoreFacts.CoinPack120, 1, PurchaseResult.FailurePrePurchase, PaidCoins: ShopFacts.MaxBillingSnsCoin - 239),
        ["running pass"] = new(AdultBirthYear, StoreFacts.MonthlyPass, 1, PurchaseResult.SubscriptionDuplicateSubscribe),
        ["sales stopped"] = new(AdultBirthYear, StoreFacts.CoinPack120, 0, PurchaseResult.PurchaseEndPeriod, Stopped: true),
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public async Task ARecordThatSkippedTheCheckIsRefusedAsTheCheckRefusesGrantingNothingAndVoidingTheSale(string rule)
    {
        await using var server = await StartAsync();
        var rules = Cases[rule];
        // Uses the allowance up in full, so the very next purchase breaks the rule. For "twice a
        // week" that is two whole purchases before the check.
        using var shopper = await ArrangeAsync(server, rules, rules.Allowed);
        var check = await shopper.CheckAsync(rules.Product);
        var before = await shopper.StateAsync();

        // Buys although the check has just refused, which is the step a well-behaved client would
        // not take.
        var record = await (await shopper.OpenStoreAsync()).BuyAsync(rules.Product.Id);
        var report = await shopper.ReportAsync(record);
        // The same request path makes this a retry, which must repeat the first answer. The report
        // after it has a new path and is judged afresh: its sale is voided by then, so it gets
        // InvalidReceipt and not the rule's code.
        var retried = await shopper.ReportAsync(record, report.RequestPath);
        var reportedAgain = shopper.Read(await shopper.ReportAsync(record));

        Assert.Equal((1, rules.Code), (check.Kind, ResultCode(check.Answer)));
        // Compares kind and raw answer text together, so the refusal at the grant must match the
        // earlier check word for word.
        Assert.Equal(check, shopper.Read(report));
        Assert.Equal(report.Body, retried.Body);
        Assert.Equal((1, (int)ReceiptVerdict.InvalidReceipt), (reportedAgain.Kind, ResultCode(reportedAgain.Answer)));
        Assert.Equal(before, await shopper.StateAsync());
        AssertVoided(server, rules.Product, record);
    }

    [Theory]
    [MemberData(nameof(UsedUp))]
    public async Task TwoRecordsCheckedBeforeEitherWasGrantedGrantTheFirstAndRefuseTheSecond(string rule)
    {
        await using var server = await StartAsync();
        var rules = Cases[rule];
        // Leaves room for exactly one more purchase: "three times a month" starts with two
        // granted. The result is never negative, as UsedUp leaves out the cases that allow 0.
        using var shopper = await ArrangeAsync(server, rules, rules.Allowed - 1);
        // Both checks run before either report, so both see the one purchase left and pass.
        var checks = new[] { await shopper.CheckAsync(rules.Product), await shopper.CheckAsync(rules.Product) };
        // The two records come from separate store accounts, as if bought on two devices.
        var first = await (await shopper.OpenStoreAsync()).BuyAsync(rules.Product.Id);
        var second = await (await shopper.OpenStoreAsync()).BuyAsync(rules.Product.Id);

        var granted = shopper.Read(await shopper.ReportAsync(first));
        // Taken between the reports, because the first one rightly changes the state and only the
        // second must leave it alone.
        var afterFirst = await shopper.StateAsync();
        var refused = shopper.Read(await shopper.ReportAsync(second));

        Assert.Equal([0, 0], checks.Select(check => check.Kind));
        Assert.Equal(0, granted.Kind);
        Assert.Equal((1, rules.Code), (refused.Kind, ResultCode(refused.Answer)));
        // A check made now must give the same refusal as the second record got, so grant and check
        // agree on the used-up limit.
        Assert.Equal(refused, await shopper.CheckAsync(rules.Product));
        Assert.Equal(afterFirst, await shopper.StateAsync());
        AssertVoided(server, rules.Product, second);
    }

    [Fact]
    public async Task SalesStoppedAfterThePassedCheckRefuseTheRecordAndVoidTheSale()
    {
        await using var server = await StartAsync();
        using var shopper = await TestShopper.LogInAsync(server, new PlayerSeed(), AdultBirthYear);
        var check = await shopper.CheckAsync(StoreFacts.CoinPack120);
        var record = await (await shopper.OpenStoreAsync()).BuyAsync(StoreFacts.CoinPack120.Id);
        var before = await shopper.StateAsync();

        // The order is the point of the test: sales stop after the check has passed and the store
        // has sold, but before the report.
        server.Server.Controls.Shop.IsBillingStopped = true;
        var refused = shopper.Read(await shopper.ReportAsync(record));

        Assert.Equal(0, check.Kind);
        Assert.Equal((1, PurchaseResult.PurchaseEndPeriod), (refused.Kind, ResultCode(refused.Answer)));
        // The first snapshot was taken while sales were open, so this also requires that the stop
        // itself leaves coins, product lists and presents as they were.
        Assert.Equal(before, await shopper.StateAsync());
        AssertVoided(server, StoreFacts.CoinPack120, record);
    }

    [Fact]
    public async Task ARecordThatPassesIsGrantedExactlyOnceWhateverTheRetries()
    {
        await using var server = await StartAsync();
        using var shopper = await TestShopper.LogInAsync(server, new PlayerSeed(), MinorBirthYear);
        // Goes to the store without a check, yet is granted: 1,200 yen is well within a minor's
        // 5,000 for the month.
        var record = await (await shopper.OpenStoreAsync()).BuyAsync(StoreFacts.CoinPack1280.Id);

        var report = await shopper.ReportAsync(record);
        var granted = await shopper.StateAsync();
        var retried = await shopper.ReportAsync(record, report.RequestPath);
        // A new request for a record already granted also answers kind 0, but the unchanged state
        // below shows that it adds nothing.
        var reportedAgain = shopper.Read(await shopper.ReportAsync(record));

        Assert.Equal(0, shopper.Read(report).Kind);
        Assert.Equal(report.Body, retried.Body);
        Assert.Equal(0, reportedAgain.Kind);
        Assert.Equal(granted, await shopper.StateAsync());
        Assert.Equal(StoreFacts.CoinPack1280.PaidCoins, (await server.HomeStatusAsync(shopper.Account))["google_sns_coin"]!.GetValue<long>());
        Assert.Empty(server.Server.StoreControls.Voided(StoreFacts.CoinPack1280.Id));
        // The record was reported but never consumed, so the store account still holds the
        // purchase.
        Assert.True(Assert.Single(server.Server.StoreControls.Purchases(StoreFacts.CoinPack1280.Id)).IsHeld);
    }

    [Fact]
    public async Task AVoidedSaleLeavesTheProductToBeBoughtAgainAtTheSameStoreOnceTheLimitAllows()
    {
        await using var server = await StartAsync();
        using var shopper = await TestShopper.LogInAsync(server, new PlayerSeed(), AdultBirthYear);
        // Spends the day's single allowance with a complete purchase at another store account.
        await shopper.BuyAsync(StoreFacts.DailyPack);
        var store = await shopper.OpenStoreAsync();
        var refused = shopper.Read(await shopper.ReportAsync(await store.BuyAsync(StoreFacts.DailyPack.Id)));

        // A day later the daily limit has room again. The same store account can buy the product
        // once more because the refused sale was reversed and is no longer held.
        server.Server.Controls.ShiftClock(TimeSpan.FromDays(1));
        var granted = shopper.Read(await shopper.ReportAsync(await store.BuyAsync(StoreFacts.DailyPack.Id)));

        Assert.Equal((1, 0), (refused.Kind, granted.Kind));
        // Two packs are paid out, the one before the refusal and the one after the shift; the
        // refused record adds no coins.
        Assert.Equal(2 * StoreFacts.DailyPack.PaidCoins, (await server.HomeStatusAsync(shopper.Account))["google_sns_coin"]!.GetValue<long>());
        Assert.Single(server.Server.StoreControls.Voided(StoreFacts.DailyPack.Id));
    }

    private static int ResultCode(string answer) => JsonDocument.Parse(answer).RootElement.GetProperty("result_code").GetInt32();

    /// <summary>The store reversed the record's sale: the account neither holds it nor pays for it.</summary>
    private static void AssertVoided(RunningServer server, StoreProductFact product, JsonObject record)
    {
        // The order id ties the reported record to the store's own list. Single also fails when
        // the store knows the order twice or not at all.
        var orderId = record["orderId"]!.GetValue<string>();
        Assert.Contains(orderId, server.Server.StoreControls.Voided(product.Id));
        Assert.False(server.Server.StoreControls.Purchases(product.Id).Single(purchase => purchase.OrderId == orderId).IsHeld);
    }

    /// <summary>A player with the case's birth, coins and pass who was granted the product the number of times given, then the case's switch.</summary>
    private static async Task<TestShopper> ArrangeAsync(RunningServer server, RuleCase rules, int granted)
    {
        // Coins are seeded before any grant. For "holding cap" the player starts 239 below the
        // cap; one pack of 120 leaves 119 to spare, and a second would end 1 above it.
        var seed = new PlayerSeed { Status = new Dictionary<string, JsonNode?> { ["google_sns_coin"] = rules.PaidCoins } };
        var shopper = await TestShopper.LogInAsync(server, seed, rules.BirthYear);
        for (var i = 0; i < granted; i++)
            await shopper.BuyAsync(rules.Product);
        // Set last, because BuyAsync requires its check and its grant to pass and would fail with
        // sales already stopped.
        server.Server.Controls.Shop.IsBillingStopped = rules.Stopped;
        return shopper;
    }

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(master.Options(_data.Path, new FixedTimeProvider(Start)));

    /// <summary>
    /// A null BirthYear means that no birth is saved at all, which is what "no birth" tests. Code
    /// is the result_code expected both from the check and from the refused report.
    /// </summary>
    private sealed record RuleCase(int? BirthYear, StoreProductFact Product, int Allowed, int Code, long PaidCoins = 0, bool Stopped = false);
}

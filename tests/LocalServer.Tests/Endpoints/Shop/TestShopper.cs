using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using LocalServer.Endpoints.Shop;
using LocalServer.Testing;
using LocalServer.Tests.Store;
using SampleFacts;

namespace LocalServer.Tests.Endpoints.Shop;

/// <summary>A logged-in player who buys in money as the client does (the check, the store, the report, the consume) or skips steps as an attacker would.</summary>
internal sealed class TestShopper : IDisposable
{
    private readonly TestIdentity _identity;

    private TestShopper(RunningServer server, TestAccount account)
    {
        Server = server;
        Account = account;
        _identity = new TestIdentity(server);
    }

    public RunningServer Server { get; }

    public TestAccount Account { get; }

    private byte[] Key => Account.SessionKey!;

    /// <summary>Seeds the player and logs it in; a birth year saves the birth of January that year.</summary>
    public static async Task<TestShopper> LogInAsync(RunningServer server, PlayerSeed seed, int? birthYear)
    {
        var seeded = server.Server.Controls.SeedPlayer(seed);
        var shopper = new TestShopper(server, await server.LogInAsync(new TestAccount(seeded.UserId, seeded.Password), 1));
        if (birthYear is { } year)
        {
            var body = JsonSerializer.Serialize(new
            {
                year = TestSessionText.Encrypt(shopper.Key, year.ToString(CultureInfo.InvariantCulture)),
                month = TestSessionText.Encrypt(shopper.Key, "1"),
            });
            Assert.Equal(0, (await shopper.PostAsync("/billing/saveUserBirth", body)).Envelope(shopper.Key)[2].GetInt32());
        }

        return shopper;
    }

    /// <summary>A store account of its own, as on another device.</summary>
    public Task<TestStoreAccount> OpenStoreAsync() => TestStoreAccount.SetUpAsync(_identity, Account.UserId);

    /// <summary>The check before the store: the kind of its answer (0 to go on) and the answer.</summary>
    public async Task<(int Kind, string Answer)> CheckAsync(StoreProductFact product)
    {
        var envelope = (await PostAsync(PrePurchaseEndpoint.PathName, Json(new JsonObject { ["platform_product_id"] = product.Id }))).Envelope(Key);
        return (envelope[2].GetInt32(), envelope[3].GetRawText());
    }

    /// <summary>Reports a store record; the same request path again is a retry of that report.</summary>
    public Task<TestAnswer> ReportAsync(JsonObject record, string? requestPath = null)
    {
        var body = Json(new JsonObject
        {
            ["platform_product_id"] = record["productId"]!.GetValue<string>(),
            ["signed_data"] = record["originalJson"]!.GetValue<string>(),
            ["signature"] = record["signature"]!.GetValue<string>(),
        });
        var path = requestPath ?? Server.Client.RequestPath(GooglePurchaseEndpoint.PathName, Account.UserId);
        return Server.Client.PostRawAsync(path, TestClient.Frame(Key, path, body));
    }

    /// <summary>The kind of a report's answer and the answer.</summary>
    public (int Kind, string Answer) Read(TestAnswer report)
    {
        var envelope = report.Envelope(Key);
        return (envelope[2].GetInt32(), envelope[3].GetRawText());
    }

    /// <summary>A whole purchase that must pass: checked, bought at a store account of its own, granted, and consumed when it is not a subscription.</summary>
    public async Task BuyAsync(StoreProductFact product)
    {
        Assert.Equal(0, (await CheckAsync(product)).Kind);
        var store = await OpenStoreAsync();
        var record = await store.BuyAsync(product.Id);
        Assert.Equal(0, Read(await ReportAsync(record)).Kind);
        if (!product.IsSubscription)
            await store.ConsumeAsync(record);
    }

    /// <summary>What a purchase could change: paid coins, the money and subscription lists (purchases left, the month's spending, the pass's end) and the presents waiting.</summary>
    public async Task<string> StateAsync()
    {
        var coins = (await Server.HomeStatusAsync(Account))["google_sns_coin"]!.ToJsonString();
        var lists = new List<string>();
        foreach (var category in new[] { ShopFacts.CategoryVirtualMoney, ShopFacts.CategorySubscription })
        {
            var body = Json(new JsonObject { ["platform"] = 2, ["category"] = category });
            lists.Add((await PostAsync(FetchShopProductListEndpoint.PathName, body)).Response(Key).GetRawText());
        }

        var presents = (await PostAsync("/home/fetchPresentCount", "null")).Response(Key).GetRawText();
        return string.Join('\n', [coins, .. lists, presents]);
    }

    public void Dispose() => _identity.Dispose();

    private static string Json(JsonObject body) => body.ToJsonString();

    private Task<TestAnswer> PostAsync(string path, string json) => Server.Client.PostAsync(path, json, Key, Account.UserId);
}

/*
 * Drives the local store through its HTTP operations and checks the purchase records the way the
 * game server does. Tests set up an account with SetUpAsync, buy with PurchaseAsync or CallAsync,
 * and then pass the signed record to Store.Verify. Test controls on the server force failures,
 * pending purchases, renewals and lapses. NextId gives each helper call a new request id, because
 * the store treats a repeated id as a retry; the retry test builds its body by hand for that
 * reason.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Store;
using SampleFacts;

namespace LocalServer.Tests.Store;

/// <summary>The local store over loopback: signed records, idempotent calls, the check the game server makes, and a key that never leaves.</summary>
public sealed class LocalStoreTests : IDisposable
{
    /// <summary>
    /// Purchases carry this id as account_id, and Verify is given it again; a different id at the
    /// check gives UserDifferent.
    /// </summary>
    private const long Player = 123456789;
    private const string StorePath = "/local-store/";

    private readonly TempDirectory _data = new();
    /// <summary>
    /// Receives the server's log so that the key test can search it.
    /// </summary>
    private readonly StringWriter _log = new();
    private int _requests;

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Follows one purchase to its end. Verify alone changes nothing about the grant: the verdict
    /// turns to AlreadyProcessed after MarkGranted, which returns true the first time and false the
    /// second. The purchase is consumed after the grant.
    /// </summary>
    [Fact]
    public async Task APurchaseIsSignedCheckedGrantedOnceAndConsumed()
    {
        await using var server = await StartAsync();
        using var client = new TestIdentity(server);
        var account = await SetUpAsync(client);

        var purchase = await PurchaseAsync(client, account, StoreFacts.CoinPack120.Id);
        var check = Check(server, purchase);
        Assert.Equal(ReceiptVerdict.Valid, check.Verdict);
        Assert.True(server.Server.Store.MarkGranted(check.PurchaseToken!, Player));
        Assert.Equal(ReceiptVerdict.AlreadyProcessed, Check(server, purchase).Verdict);
        Assert.False(server.Server.Store.MarkGranted(check.PurchaseToken!, Player));

        var consumed = await CallAsync(client, "consume", account, new JsonObject { ["purchase_token"] = check.PurchaseToken });
        Assert.Equal(0, (int)consumed.Answer["response"]!);
        Assert.Equal([(purchase["orderId"]!.GetValue<string>(), false, false)], server.Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id));
        // CallAsync draws a new request id, so this is a second consume and not a retry, and the
        // store answers 8 instead of repeating the first 0.
        Assert.Equal(8, (int)(await CallAsync(client, "consume", account, new JsonObject { ["purchase_token"] = check.PurchaseToken })).Answer["response"]!);
    }

    /// <summary>
    /// The first column picks how the test spoils the record. Changes to the signed text,
    /// signature, package or state give InvalidReceipt; an intact record checked against the wrong
    /// product or player gets a code of its own.
    /// </summary>
    public static TheoryData<string, ReceiptVerdict> BadRecords => new()
    {
        { "altered", ReceiptVerdict.InvalidReceipt },
        { "forged", ReceiptVerdict.InvalidReceipt },
        { "another package", ReceiptVerdict.InvalidReceipt },
        { "pending", ReceiptVerdict.InvalidReceipt },
        { "another product", ReceiptVerdict.InvalidProductId },
        { "another player", ReceiptVerdict.UserDifferent },
    };

    [Theory]
    [MemberData(nameof(BadRecords))]
    public async Task ABadRecordIsRefusedWithItsCodeAndStaysAtTheStore(string how, ReceiptVerdict verdict)
    {
        await using var server = await StartAsync();
        using var client = new TestIdentity(server);
        var account = await SetUpAsync(client);
        // Has to come before the purchase, since it acts on the next one made.
        if (how == "pending")
        {
            server.Server.StoreControls.MakeNextPurchasePending();
        }

        // The store sells these too: PurchaseAsync itself asserts success, so the refusal is left
        // to the check.
        var purchase = await PurchaseAsync(client, account, StoreFacts.CoinPack610.Id, how == "another package" ? "com.other.game" : StoreFacts.PackageName);
        var signed = purchase["originalJson"]!.GetValue<string>();
        var signature = purchase["signature"]!.GetValue<string>();
        // The first four cases spoil what is passed to Verify: text changed under the old
        // signature, a made-up signature, another product, another player. The pending and
        // other-package records were already spoiled when bought, so they are checked just as they
        // came.
        var check = how switch
        {
            "altered" => server.Server.Store.Verify(Player, StoreFacts.CoinPack610.Id, signed.Replace("coin_pack_610", "coin_pack_1280", StringComparison.Ordinal), signature),
            "forged" => server.Server.Store.Verify(Player, StoreFacts.CoinPack610.Id, signed, Convert.ToBase64String(new byte[256])),
            "another product" => server.Server.Store.Verify(Player, StoreFacts.CoinPack120.Id, signed, signature),
            "another player" => server.Server.Store.Verify(Player + 1, StoreFacts.CoinPack610.Id, signed, signature),
            _ => Check(server, purchase),
        };

        Assert.Equal(verdict, check.Verdict);
        // A refused record must not use up the purchase: it remains held at the store.
        Assert.True(Assert.Single(server.Server.StoreControls.Purchases(StoreFacts.CoinPack610.Id)).IsHeld);
    }

    [Fact]
    public async Task ARetriedCallGetsTheFirstAnswerAndChangesNothing()
    {
        await using var server = await StartAsync();
        using var client = new TestIdentity(server);
        var account = await SetUpAsync(client);
        // The request id is fixed here, as CallAsync would replace it with a new one and no call
        // would be a retry.
        var body = new JsonObject { ["request_id"] = "retry-1", ["account"] = account, ["product_id"] = StoreFacts.CoinPack120.Id, ["package_name"] = StoreFacts.PackageName };

        // Copies are sent, so the two requests are equal and the body remains free to be changed
        // for the third.
        var first = await client.PostAsync(StorePath + "purchase", body.DeepClone().AsObject());
        var again = await client.PostAsync(StorePath + "purchase", body.DeepClone().AsObject());
        // The same id with another product is no retry but a conflict, answered with 409, and
        // nothing is sold.
        body["product_id"] = StoreFacts.CoinPack610.Id;
        var other = await client.PostAsync(StorePath + "purchase", body);

        Assert.Equal(first.Answer.ToJsonString(), again.Answer.ToJsonString());
        Assert.Equal(409, other.Status);
        Assert.Single(server.Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id));
        Assert.Empty(server.Server.StoreControls.Purchases(StoreFacts.CoinPack610.Id));
    }

    [Fact]
    public async Task AFailedCallChangesNothingAndAnHeldProductIsNotSoldTwice()
    {
        await using var server = await StartAsync();
        using var client = new TestIdentity(server);
        var account = await SetUpAsync(client);
        // Set after the set-up call, which would otherwise take the failure meant for the
        // purchase.
        server.Server.StoreControls.FailNextCall(6);

        Assert.Equal(6, (int)(await CallAsync(client, "purchase", account, Buying(StoreFacts.CoinPack120.Id))).Answer["response"]!);
        Assert.Empty(server.Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id));
        await PurchaseAsync(client, account, StoreFacts.CoinPack120.Id);
        // The product bought just before has not been consumed, so buying it again answers 7.
        // CallAsync is used because PurchaseAsync would fail on any response but 0.
        Assert.Equal(7, (int)(await CallAsync(client, "purchase", account, Buying(StoreFacts.CoinPack120.Id))).Answer["response"]!);
        // An unknown account fails as HTTP 401, unlike store refusals, which come as a response
        // code in the body.
        Assert.Equal(401, (await CallAsync(client, "purchases", "not-an-account", [])).Status);
    }

    /// <summary>
    /// Two renewals give the first order id with "..1" and the third gives "..2", so the count runs
    /// one behind the number of renewals. The subscription leaves the list while a renewal is
    /// pending, returns when the payment completes, and goes again at the lapse.
    /// </summary>
    [Fact]
    public async Task ARenewalKeepsTheFirstOrderIdWithACountAndALapsedSubscriptionIsNoLongerListed()
    {
        await using var server = await StartAsync();
        using var client = new TestIdentity(server);
        var account = await SetUpAsync(client);
        var first = (await PurchaseAsync(client, account, StoreFacts.MonthlyPass.Id))["orderId"]!.GetValue<string>();

        server.Server.Controls.ShiftClock(TimeSpan.FromDays(29));
        server.Server.StoreControls.Renew(StoreFacts.MonthlyPass.Id);
        server.Server.StoreControls.Renew(StoreFacts.MonthlyPass.Id);
        Assert.Equal([first + "..1"], await OrderIdsAsync(client, account));

        server.Server.StoreControls.MakeNextRenewalPending();
        server.Server.StoreControls.Renew(StoreFacts.MonthlyPass.Id);
        Assert.Empty(await OrderIdsAsync(client, account));
        server.Server.StoreControls.CompletePending(StoreFacts.MonthlyPass.Id);
        Assert.Equal([first + "..2"], await OrderIdsAsync(client, account));

        server.Server.StoreControls.Lapse(StoreFacts.MonthlyPass.Id);
        Assert.Empty(await OrderIdsAsync(client, account));
    }

    [Fact]
    public async Task ThePrivateKeyStaysInAnOwnerOnlyFileAndInNoAnswerOrLog()
    {
        // Declared outside the block so that the answers outlive the server, which is shut down
        // before its key file and log are examined.
        string[] answers;
        await using (var server = await StartAsync())
        {
            using var client = new TestIdentity(server);
            var account = await SetUpAsync(client);
            var purchase = await PurchaseAsync(client, account, StoreFacts.CoinPack120.Id);
            var listed = await CallAsync(client, "purchases", account, []);
            // A lone brace is broken JSON; its error answer is searched for the key as well.
            var refused = await client.PostBytesAsync(StorePath + "purchase", "{"u8.ToArray());
            answers = [purchase.ToJsonString(), listed.Answer.ToJsonString(), refused.Answer];
        }

        var path = Path.Combine(_data.Path, StoreKey.FileName);
        var pem = await File.ReadAllTextAsync(path);
        // Drops the BEGIN and END lines and joins the rest into one run of base64 text.
        var secret = string.Concat(pem.Split('\n').Where(static line => !line.StartsWith("-----", StringComparison.Ordinal)));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        // The whole log is searched along with the answers, both for the end of the key and for
        // the word in a PEM header.
        foreach (var text in answers.Append(_log.ToString()))
        {
            Assert.DoesNotContain(secret[^64..], text, StringComparison.Ordinal);
            Assert.DoesNotContain("PRIVATE", text, StringComparison.Ordinal);
        }

        // A second start on the same directory shows that the server can still come up with the
        // key file it left behind.
        await using var restarted = await StartAsync();
        Assert.NotEmpty(restarted.Server.Store.PublicKey);
    }

    private static JsonObject Buying(string productId) => new() { ["product_id"] = productId, ["package_name"] = StoreFacts.PackageName };

    /// <summary>
    /// Passes the record on unchanged with the player it was bought for, as an honest check would.
    /// </summary>
    private static ReceiptCheck Check(RunningServer server, JsonObject purchase) =>
        server.Server.Store.Verify(Player, purchase["productId"]!.GetValue<string>(), purchase["originalJson"]!.GetValue<string>(), purchase["signature"]!.GetValue<string>());

    private Task<RunningServer> StartAsync() => RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, WithTestControls = true, Log = _log });

    private async Task<string> SetUpAsync(TestIdentity client)
    {
        var (status, answer) = await client.PostAsync(StorePath + "setUp", new JsonObject { ["request_id"] = NextId() });
        Assert.Equal(200, status);
        return answer["account"]!.GetValue<string>();
    }

    /// <summary>
    /// Buys for Player and asserts both HTTP 200 and response 0, so a test that expects a refusal
    /// must use CallAsync with Buying instead.
    /// </summary>
    private async Task<JsonObject> PurchaseAsync(TestIdentity client, string account, string productId, string packageName = StoreFacts.PackageName)
    {
        var body = Buying(productId);
        body["package_name"] = packageName;
        body["account_id"] = Player.ToString(CultureInfo.InvariantCulture);
        var (status, answer) = await CallAsync(client, "purchase", account, body);
        Assert.Equal((200, 0), (status, (int)answer["response"]!));
        return answer["purchase"]!.AsObject();
    }

    /// <summary>
    /// The empty brackets make an empty JsonObject, which CallAsync fills with the request id and
    /// account. With nothing listed the result is an empty list.
    /// </summary>
    private async Task<List<string>> OrderIdsAsync(TestIdentity client, string account) =>
        [.. (await CallAsync(client, "purchases", account, [])).Answer["Purchases"]!.AsArray().Select(static p => p!["orderId"]!.GetValue<string>())];

    /// <summary>
    /// Writes into the object it is given, replacing any request id already there, so a caller
    /// can't choose its own id through this method.
    /// </summary>
    private Task<(int Status, JsonObject Answer)> CallAsync(TestIdentity client, string operation, string account, JsonObject fields)
    {
        fields["request_id"] = NextId();
        fields["account"] = account;
        return client.PostAsync(StorePath + operation, fields);
    }

    /// <summary>
    /// The first id is "store-1". The counter belongs to the test instance, so ids go on rising
    /// when a test starts a second server on the same directory.
    /// </summary>
    private string NextId() => "store-" + Interlocked.Increment(ref _requests).ToString(CultureInfo.InvariantCulture);
}

/*
 * Drives whole purchases through BillingService against a local store, from product query to
 * consumption. A test opens the sheet with OpenSheet, answers it with Buy or Cancel, and waits for
 * a line in _outcomes, which the callbacks given to Service.Initialize write. On the way Verify
 * plays the server: it records a verdict in _verdicts, grants a valid record and calls finish, or
 * calls fail. The flags _forge and _stopBeforeFinish bend that step, so they must be set before
 * the purchase or resume that should see them.
 */
using Game.Tests.Net;
using LocalServer.Store;
using Mirrane.Billing;
using Mirrane.DesktopPlugins;
using SampleFacts;
using Wendrel;

namespace Game.Tests.Platform.Billing;

/// <summary>
/// Purchases through the billing service on the Google Play executor and the desktop's plug-in, against the local
/// store over loopback; the purchased step stands in for the game server's, checking each record with the store.
/// </summary>
public sealed class StoreBillingTests : LocalServerTest
{
    private const long UserId = 100000001;

    private readonly List<string> _outcomes = [];
    private readonly List<ReceiptVerdict> _verdicts = [];
    private bool _forge;
    private bool _stopBeforeFinish;

    public StoreBillingTests()
        : base(withTestControls: true)
    {
        Initialize();
    }

    private static BillingService Service => BillingService.Instance;

    [Fact]
    public void BuyOnTheSheetReturnsASignedRecordTheServerAcceptsAndTheStoreConsumes()
    {
        var products = Query(StoreFacts.CoinPack120.Id);
        Assert.Equal([("coin_pack_120", "120.000000", "￥120", "JPY")], products.Select(static p => (p.Id, p.Price, p.FormattedPrice, p.CurrencyCode)));

        var sheet = OpenSheet(products[0]);
        Assert.Equal((StoreFacts.CoinPack120.Title, "￥120"), (sheet.ProductTitle, sheet.Price));
        sheet.Buy();
        WaitFor(() => _outcomes.Count > 0, "the purchase's outcome");

        Assert.Equal(["success coin_pack_120 coin_pack_120 Normal"], _outcomes);
        Assert.Equal([ReceiptVerdict.Valid], _verdicts);
        // IsHeld turns false once finish has let the store consume the coins; a purchase still
        // held would be found again by Resume.
        Assert.False(Assert.Single(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)).IsHeld);
    }

    [Fact]
    public void AForgedRecordGetsInvalidReceiptAndStaysAtTheStoreForTheNextResume()
    {
        _forge = true;
        OpenSheet(Coins()).Buy();
        WaitFor(() => _outcomes.Count > 0, "the forged purchase's outcome");
        Assert.Equal(["failure FailedOnPurchasedRequest(coin_pack_120): InvalidReceipt"], _outcomes);
        Assert.True(Assert.Single(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)).IsHeld);

        // Resume brings the same held record again, and with the real signature back Verify
        // accepts it, so one purchase gives two verdicts and two outcomes.
        _forge = false;
        Service.Resume();
        WaitFor(() => _outcomes.Count > 1, "the resumed purchase's outcome");

        Assert.Equal([ReceiptVerdict.InvalidReceipt, ReceiptVerdict.Valid], _verdicts);
        Assert.Equal("success coin_pack_120 coin_pack_120 Normal", _outcomes[1]);
        Assert.False(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)[0].IsHeld);
    }

    [Fact]
    public void CancelOnTheSheetAnswersResponseOneAndBuysNothing()
    {
        OpenSheet(Coins()).Cancel();
        WaitFor(() => _outcomes.Count > 0, "the cancellation");

        Assert.Equal(["failure Cancelled(coin_pack_120): The purchase was cancelled."], _outcomes);
        Assert.Empty(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id));
        Host.StepFrame();
        Assert.Null(StorePurchaseSheet.Shown);
    }

    [Fact]
    public void MinimisingWhileTheSheetIsOpenEndsThePurchaseAsCutByThePause()
    {
        OpenSheet(Coins());
        // Pausing and unpausing is enough to end the purchase; neither Buy nor Cancel is called on
        // the sheet.
        Host.SetPaused(true);
        Host.SetPaused(false);
        WaitFor(() => _outcomes.Count > 0, "the paused purchase's outcome");

        Assert.Equal(["failure IsCanceledByAppPausing(coin_pack_120): The purchase was cut short by the application's pause."], _outcomes);
        Assert.Null(StorePurchaseSheet.Shown);
    }

    [Fact]
    public void AStopBeforeConsumeIsFoundByTheNextResumeWhichGrantsNothingTwice()
    {
        // With this set, Verify marks the purchase granted but doesn't call finish, so no outcome
        // arrives and the wait below has to look at _verdicts.
        _stopBeforeFinish = true;
        OpenSheet(Coins()).Buy();
        WaitFor(() => _verdicts.Count > 0, "the first check");

        // The program stops here: the purchase was granted but never consumed.
        Service.SceneObject.Destroy();
        Host.StepFrame();
        // Cleared before the resume so that Verify finishes this time; Initialize then registers
        // the callbacks anew, as the service that held them is destroyed.
        _stopBeforeFinish = false;
        Initialize();
        Service.Resume();
        WaitFor(() => _outcomes.Count > 0, "the resumed purchase's outcome");

        // The token was marked granted in the first run, so the second check answers
        // AlreadyProcessed.
        Assert.Equal([ReceiptVerdict.Valid, ReceiptVerdict.AlreadyProcessed], _verdicts);
        Assert.Equal(["success coin_pack_120 coin_pack_120 Normal"], _outcomes);
        Assert.False(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)[0].IsHeld);
    }

    [Fact]
    public void APendingPurchaseIsReportedPendingAndDeliveredByAResumeOnceItIsPaid()
    {
        Server.StoreControls.MakeNextPurchasePending();
        OpenSheet(Coins()).Buy();
        WaitFor(() => _outcomes.Count > 0, "the pending purchase's outcome");
        Assert.Equal(["success coin_pack_120 coin_pack_120 Pending"], _outcomes);
        // A pending purchase ends as a success of type Pending without passing through Verify, so
        // nothing is granted before it is paid.
        Assert.Empty(_verdicts);

        Server.StoreControls.CompletePending(StoreFacts.CoinPack120.Id);
        Service.Resume();
        WaitFor(() => _outcomes.Count > 1, "the paid purchase's outcome");

        Assert.Equal([ReceiptVerdict.Valid], _verdicts);
        Assert.False(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)[0].IsHeld);
    }

    [Fact]
    public void ASubscriptionBoughtIsFoundByARestoreWithItsRenewalsOrderId()
    {
        var pass = new Product(StoreFacts.MonthlyPass.Id, ProductType.Subscription, null, null, null, null, null);
        OpenSheet(pass).Buy();
        WaitFor(() => _outcomes.Count > 0, "the subscription's outcome");
        Assert.Equal(["success monthly_pass monthly_pass Normal"], _outcomes);

        Server.StoreControls.Renew(StoreFacts.MonthlyPass.Id);
        var restored = new List<string>();
        // Keeps the last three characters of the order id, enough to show the renewal's suffix ..0
        // without knowing the rest.
        new RestoreContext((products, finish) => restored.AddRange(products.Select(static p => $"{p.Id} {p.OrderId![^3..]}")), null).Execute();
        WaitFor(() => restored.Count > 0, "the restore");

        Assert.Equal(["monthly_pass ..0"], restored);
    }

    [Fact]
    public void AStoreCallFailedWithAResponseCodeFailsThePurchaseAndBuysNothing()
    {
        var sheet = OpenSheet(Coins());
        // Set after the sheet is open, so that the failed call belongs to the purchase itself and
        // not to the set-up.
        Server.StoreControls.FailNextCall(6);
        sheet.Buy();
        WaitFor(() => _outcomes.Count > 0, "the purchase's outcome");

        Assert.Equal(["failure FailedOnPlatformPurchase(coin_pack_120): The store failed this call."], _outcomes);
        Assert.Empty(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id));
    }

    [Fact]
    public void WithoutALocalStoreSetUpFailsWithBillingUnavailable()
    {
        Service.SceneObject.Destroy();
        Host.StepFrame();
        var settings = Server.GetClientSettings();
        ServerConfig.Use(new ServerSettings { ServerEndpoint = "https://game.example.com/ep6045", StartupKey = settings.StartupKey, CipherKey = settings.CipherKey, RsaPublicKey = settings.RsaPublicKey });
        Initialize(waitForSupport: false);
        new PurchaseContext(Coins()).Execute();
        WaitFor(() => _outcomes.Count > 0, "the refused purchase");

        Assert.Equal(["failure BillingNotSupported(coin_pack_120): Billing is unavailable: the game server has no local store on this machine."], _outcomes);
    }

    private static Product Coins() => new(StoreFacts.CoinPack120.Id, ProductType.Inapp, null, null, null, null, null);

    /// <summary>
    /// Registers the test's callbacks and waits for the set-up's end. With waitForSupport false it
    /// waits for a non-empty message from IsBillingSupported, as the set-up is then expected to
    /// fail and the usual wait would run out.
    /// </summary>
    private void Initialize(bool waitForSupport = true)
    {
        Service.Initialize(
            (product, start, _) =>
            {
                // The account id has to be set before start hands the product on; Verify checks
                // the record under the same UserId.
                product.AccountId = UserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
                start(product);
            },
            Verify,
            (product, purchased, type) => _outcomes.Add($"success {product?.Id} {purchased?.Id} {type}"),
            error => _outcomes.Add("failure " + error),
            null);
        if (waitForSupport)
        {
            WaitFor(Service.IsBillingSupported, "the store's set-up");
        }
        else
        {
            WaitFor(() => Service.Billing!.IsBillingSupported().Message.Length > 0, "the failed set-up");
        }
    }

    /// <summary>The game server's step: check the record with the store, grant once, and let the store finish it.</summary>
    private void Verify(PurchasedProduct product, Action<PurchasedProduct> finish, Action<PurchaseError> fail)
    {
        // A forged signature is 256 zero bytes in Base64: well-formed text that does not sign the
        // record's data.
        var signature = _forge ? Convert.ToBase64String(new byte[256]) : product.Signature;
        var check = Server.Store.Verify(UserId, product.Id, product.SignedData, signature);
        _verdicts.Add(check.Verdict);
        if (check.Verdict is not (ReceiptVerdict.Valid or ReceiptVerdict.AlreadyProcessed))
        {
            // The verdict is passed on as text and, cast through int, as a PurchasedResponseKind,
            // so both enums have to keep the same numbers.
            fail(PurchaseError.FailedOnPurchasedRequest(product.Id, check.Verdict.ToString(), (PurchasedResponseKind)(int)check.Verdict));
            return;
        }

        // Only a first, valid check grants. An already processed record skips the grant but goes
        // on to finish, or it would stay held at the store.
        if (check.Verdict == ReceiptVerdict.Valid)
        {
            Server.Store.MarkGranted(check.PurchaseToken!, UserId);
        }

        if (!_stopBeforeFinish)
        {
            finish(product);
        }
    }

    private List<Product> Query(params string[] ids)
    {
        List<Product>? found = null;
        // The cast settles which delegate type the lambda becomes; start gets the ids at once, and
        // the list passed to OnSuccess ends the wait.
        new QueryContext().OnQueryRequest((QueryRequestDelegate)((start, _) => start([.. ids]))).OnSuccess(products => found = products).Execute();
        WaitFor(() => found is not null, "the product query");
        return found!;
    }

    private StorePurchaseSheet OpenSheet(Product product)
    {
        new PurchaseContext(product).Execute();
        // Also ends on an outcome or a dispatch failure, so a purchase that fails before its sheet
        // shows up in the two checks below and not as a timeout. _outcomes must therefore be empty
        // on entry.
        WaitFor(() => StorePurchaseSheet.Shown is not null || _outcomes.Count > 0 || DispatchFailures.Count > 0, "the store's purchase sheet");
        Assert.Empty(_outcomes);
        Assert.Empty(DispatchFailures);
        return StorePurchaseSheet.Shown!;
    }
}

/*
 * Runs purchases, resumes and restores from ShopDM and Wendrel.Billing through to the local server
 * and store, then checks coins, requests received, recorded statuses and held purchases. A usual
 * test calls SignIn, takes a product with Listed, opens its sheet with Start, answers it and calls
 * WaitForOutcome. Succeeded and Failed write to _outcomes, on which Listed, Start and
 * WaitForOutcome depend: it has to be empty before each of them, so tests with several steps clear
 * it in between. BuyWithTheAnswerLost and Resume serve the tests in which a purchase is finished
 * later than it was paid.
 */
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using LocalServer.Faults;
using LocalServer.Testing;
using Mirrane.Billing;
using Mirrane.DesktopPlugins;
using SampleFacts;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;
using Wendrel;
using static Tolvane.View.Common.Dialog.CommonDialog;
using ServerCode = Tolvane.DM.Dbapi.PurchasedResponseKind;

namespace Game.Tests.Platform.Billing.Facade;

/// <summary>
/// Money purchases through the paid shop and the billing facade against the local server and its store over loopback,
/// on the sample master: the purchase sheet is answered by the test, the server checks and grants, the store consumes.
/// </summary>
public sealed class BillingTests : SampleMasterServerTest
{
    private const string GooglePurchasePath = "/billing/googlePurchase";
    private const string OperationPath = "/billing/savePurchaseOperation";

    private readonly List<string> _outcomes = [];
    private int _userId;

    public BillingTests()
    {
        OpenDictionary(HomeBadgeFacts.ShopTag);
        // Link openings are added to OpenedLinks, so that the address behind a pressed button can
        // be compared.
        Mirrane.Platform.UrlOpener = OpenedLinks.Add;
    }

    private List<string> OpenedLinks { get; } = [];

    private static int PaidCoins => ShopDM.BillingSnsCoin;

    [Fact]
    public void ACoinPackIsCheckedGrantedOnceAndConsumedAndAResumeGrantsNothingMore()
    {
        SignIn();
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);

        Start(pack).Buy();
        WaitForOutcome();

        Assert.Equal(["success ジュエル 120個を購入しました。"], Shortened());
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
        Assert.False(Assert.Single(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)).IsHeld);
        // Received looks up the requests that reached the server by path, so a second report sent
        // by the resume below would raise this count.
        Assert.Single(Received(GooglePurchasePath));
        Assert.Single(Received(OperationPath));
        Assert.False(Wendrel.State.Inst!.IsBillingRequested);

        // Nothing is held at the store any more, so the resume has no record to report, and the
        // count and the coins stay as they were.
        Resume();
        Assert.Single(Received(GooglePurchasePath));
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
    }

    [Fact]
    public void AnAnswerLostAfterTheGrantIsRetriedWithItsKeptAnswerAndGrantsOnce()
    {
        BuyWithTheAnswerLost(ShopFacts.Coins120);
        // The server granted on the first report although its answer was dropped. The retry sends
        // the report again, so two requests arrive, and the coins must still equal one pack.
        Reactions.Retries[0].Retry!();
        WaitForOutcome();

        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
        Assert.Equal(2, Received(GooglePurchasePath).Count);
        Assert.False(Assert.Single(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)).IsHeld);
    }

    [Fact]
    public void AStopBeforeConsumingIsDeliveredByTheNextResumeWhichGrantsNothingTwice()
    {
        BuyWithTheAnswerLost(ShopFacts.Coins610);

        // The program stops here: granted on the server, never consumed at the store.
        BillingService.Instance.SceneObject.Destroy();
        Host.StepFrame();
        // Billing is set up afresh after the destroyed service; the resume finds the purchase
        // because the store still holds it.
        SetUpTheStore(Wendrel.Billing.Initialize, Wendrel.Billing.IsBillingSupported);
        Resume();

        Assert.Equal(StoreFacts.CoinPack610.PaidCoins, PaidCoins);
        Assert.False(Assert.Single(Server.StoreControls.Purchases(StoreFacts.CoinPack610.Id)).IsHeld);
        var shown = OpenDialog();
        Assert.Equal((ShopDM.GetResumeSuccessTitle(), "未完了だった購入を受け取りました。"), (shown.Title(), shown.Message()));
    }

    [Fact]
    public void ACancelledSheetIsRecordedAsCancelAndChangesNothing()
    {
        SignIn();
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);

        Start(pack).Cancel();
        WaitForOutcome();

        Assert.Equal(["failure Cancelled(coin_pack_120): The purchase was cancelled."], _outcomes);
        // The recorded statuses are 1 followed by 4 for a cancelled sheet; a refusal before the
        // store ends in 3 instead.
        Assert.Equal([1, 4], Statuses());
        Assert.Equal(0, PaidCoins);
        Assert.Empty(Received(GooglePurchasePath));
        Assert.False(Wendrel.State.Inst!.IsBillingRequested);
    }

    /// <summary>
    /// The bool sets both conditions, so that each case has one reason to fail: false means no
    /// stored birth and running sales, true a stored birth and stopped sales.
    /// </summary>
    public static TheoryData<string, bool, string> PrePurchaseRefusals => new()
    {
        // Without a stored birth, while sales have stopped.
        { "no birth", false, "failure FailedOnPrePurchase(coin_pack_120): The player's birth is not stored." },
        { "stopped", true, "failure FailedOnPrePurchase(coin_pack_120): BillingStopJp" },
    };

    [Theory]
    [MemberData(nameof(PrePurchaseRefusals))]
    public void APrePurchaseRefusalFailsBeforeTheStoreAndIsRecordedAsFailed(string why, bool stopped, string outcome)
    {
        SignIn(withBirth: stopped);
        Server.Controls.Shop.IsBillingStopped = stopped;
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);

        // BuyInMoney is called directly because Start expects a sheet, and none opens here.
        ShopDM.BuyInMoney(pack, Succeeded, Failed, null, null);
        WaitForOutcome();

        Assert.Equal([outcome], _outcomes);
        Assert.Null(StorePurchaseSheet.Shown);
        Assert.Equal([1, 3], Statuses());
        Assert.Empty(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id));
        // Stopped sales must be told apart from other refusals: IsPurchaseEndPeriod is true for
        // that case and false for the missing birth.
        Assert.True(stopped == LastError!.IsPurchaseEndPeriod, why);
    }

    [Fact]
    public void ARunningSubscriptionIsRefusedBeforeTheStoreAsADuplicate()
    {
        _userId = LogInAs(new PlayerSeed { Subscribed = true });
        SaveAdultBirth();
        SetUpTheStore(Wendrel.Billing.Initialize, Wendrel.Billing.IsBillingSupported);
        var pass = Listed(ProductCategory.Subscription, ShopFacts.MonthlyPass);

        ShopDM.BuyInMoney(pass, Succeeded, Failed, null, null);
        WaitForOutcome();

        Assert.Equal(["failure FailedOnPrePurchase(monthly_pass): The subscription runs already."], _outcomes);
        Assert.Empty(Server.StoreControls.Purchases(StoreFacts.MonthlyPass.Id));
    }

    [Fact]
    public void AForgedOrAlteredRecordIsRefusedWithTheChecksCodeAndOnlyTheStoresOwnIsGranted()
    {
        _userId = LogInAs(new PlayerSeed());
        // The grant holds a record to the purchase rules, which need a stored birth.
        SaveAdultBirth();
        // Filled by the engine's purchased callback below, which calls neither finish nor fail:
        // the purchase stays open, and the server hears of it only through Report.
        PurchasedProduct? record = null;
        // Uses the engine's service directly, as the facade would send the real record to the
        // server before the forged ones.
        SetUpTheStore(
            () => BillingService.Instance.Initialize(
                (product, start, _) =>
                {
                    product.AccountId = _userId.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    start(product);
                },
                (purchased, _, _) => record = purchased,
                null,
                null,
                null),
            BillingService.Instance.IsBillingSupported);
        new PurchaseContext(new Product(StoreFacts.CoinPack120.Id)).Execute();
        WaitFor(() => StorePurchaseSheet.Shown is not null, "the purchase sheet");
        StorePurchaseSheet.Shown!.Buy();
        WaitFor(() => record is not null, "the store's record");

        // Real data under a Base64 text of 256 zero bytes, which is no signature of it.
        var forged = Report(record!.Id!, record.SignedData!, Convert.ToBase64String(new byte[256]));
        // Here the signature is real but the signed text now names another pack, so the two no
        // longer match.
        var altered = Report(record.Id!, record.SignedData!.Replace(StoreFacts.CoinPack120.Id, StoreFacts.CoinPack1280.Id, StringComparison.Ordinal), record.Signature!);
        // The record is untouched and only the product id reported with it differs, which gets its
        // own code, InvalidProductId.
        var otherProduct = Report(StoreFacts.CoinPack610.Id, record.SignedData!, record.Signature!);
        // Checked before the real report, so that a grant made by a refused one can't hide behind
        // it.
        Assert.Equal(0, PaidCoins);
        var real = Report(record.Id!, record.SignedData!, record.Signature!);
        // The same report twice is answered normally both times, 0 and 0, while the coins below
        // count one pack.
        var again = Report(record.Id!, record.SignedData!, record.Signature!);

        Assert.Equal(((int)ServerCode.InvalidReceipt, (int)ServerCode.InvalidReceipt, (int)ServerCode.InvalidProductId, 0, 0), (forged, altered, otherProduct, real, again));
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
    }

    [Fact]
    public void ARejectedReportGrantsNothingAndItsDialogsFaqButtonOpensTheFaq()
    {
        SignIn();
        Server.Controls.Shop.RejectsPurchases = true;
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);

        Start(pack).Buy();
        WaitForOutcome();

        Assert.Equal(ServerCode.RejectPurchase, LastError!.PurchasedResponseKind);
        Assert.Equal(0, PaidCoins);
        // A refused report must leave the purchase held, so that it isn't consumed without a
        // grant.
        Assert.True(Assert.Single(Server.StoreControls.Purchases(StoreFacts.CoinPack120.Id)).IsHeld);
        var dialog = OpenDialog();
        Assert.Equal("購入を確認できませんでした。詳しくはFAQをご覧ください。", dialog.Message());
        Assert.Equal(["FAQ", "OK"], dialog.Labels());
        // WhiteCustom is the FAQ button here; pressing it has to pass exactly one address to the
        // opener.
        Host.Press(dialog, ButtonType.WhiteCustom);
        Assert.Equal([SettingsDM.GetFAQURLLink()], OpenedLinks);
    }

    [Fact]
    public void AProductMissingFromThePriceQueryFailsAtOnceAndLeavesTheNextPurchaseFree()
    {
        SignIn();
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);
        var unpriced = new ShopDM.ShopProduct(new Wendrel.Structure.ShopProduct { Id = 999, PlatformProductId = "not_priced", BuyType = ShopBuyType.Money, Contents = [] }, null);

        Wendrel.Billing.Purchase(unpriced, type => _outcomes.Add("success " + type), error => _outcomes.Add("failure " + error));

        // No wait comes before this check: the failure is raised inside the Purchase call.
        Assert.Equal(["failure InvalidOperation(not_priced): The product 'not_priced' is not among the store products of the last price query."], _outcomes);
        Assert.False(Wendrel.State.Inst!.IsBillingRequested);
        // Start and WaitForOutcome read any earlier line as an outcome, so the failure above has
        // to go first.
        _outcomes.Clear();
        Start(pack).Buy();
        WaitForOutcome();
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
    }

    [Fact]
    public void ASecondPurchaseWhileOneIsOpenFailsAtOnceWithoutDisturbingTheFirst()
    {
        SignIn();
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);
        var sheet = Start(pack);

        // The first sheet is still open and unanswered. The second call goes to the facade
        // directly and fails at once, and the first purchase must then complete with one grant.
        Wendrel.Billing.Purchase(pack, type => _outcomes.Add("success " + type), error => _outcomes.Add("failure " + error.Message));
        Assert.Equal(["failure Failed purchase. purchase duplicate items."], _outcomes);

        _outcomes.Clear();
        sheet.Buy();
        WaitForOutcome();
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
    }

    [Fact]
    public void APendingPaymentShowsItsNoticeSendsNothingAndIsDeliveredOncePaid()
    {
        SignIn();
        var pack = Listed(ProductCategory.VirtualMoney, ShopFacts.Coins120);
        Server.StoreControls.MakeNextPurchasePending();
        var ended = false;

        // The last callback marks the end of the store flow. It is needed because a pending
        // payment raises neither Succeeded nor Failed until its notice is closed.
        ShopDM.BuyInMoney(pack, Succeeded, Failed, null, () => ended = true);
        WaitFor(() => StorePurchaseSheet.Shown is not null, "the purchase sheet");
        StorePurchaseSheet.Shown!.Buy();
        WaitFor(() => ended, "the end of the store flow");

        Assert.Empty(_outcomes);
        Assert.Empty(Received(GooglePurchasePath));
        var notice = OpenDialog();
        Assert.Equal("お支払いが完了すると商品を受け取れます。", notice.Message());
        Host.Press(notice, ButtonType.Yes);
        // Closing the notice reports success with a null message, which Succeeded writes as none;
        // the coins come only with the resume after payment.
        Assert.Equal(["success none"], Shortened());

        Server.StoreControls.CompletePending(StoreFacts.CoinPack120.Id);
        Resume();
        Assert.Equal(StoreFacts.CoinPack120.PaidCoins, PaidCoins);
    }

    [Fact]
    public void ASubscriptionIsAcknowledgedRestoredAndUpdatedFromTheStore()
    {
        SignIn();
        var pass = Listed(ProductCategory.Subscription, ShopFacts.MonthlyPass);
        Start(pass).Buy();
        WaitForOutcome();

        var row = Wendrel.State.Inst!.UserModel.UserSubscriptionStatusById![ShopFacts.MonthlyPassSubscriptionId]!;
        var (orderId, _, _) = Assert.Single(Server.StoreControls.Purchases(StoreFacts.MonthlyPass.Id));
        Assert.Equal((orderId, true), (row.AttachId, row.IsAutoRenew));
        Assert.True(ShopDM.IsEnableSubscription());
        var firstExpiry = row.ExpireDate;
        // The purchase's success line has to go, as the restore's wait and the later Listed call
        // take any line for a failure.
        _outcomes.Clear();

        var restored = false;
        ShopDM.Restore(() => restored = true, error => _outcomes.Add("restore " + error.PurchasedResponseKind));
        WaitFor(() => restored || _outcomes.Count > 0, "the restore");
        Assert.Equal([], _outcomes);
        Assert.True(restored);

        // Renews at the store, then moves the clock an hour past one period, so that the client's
        // subscription has run out while the store holds a renewal.
        Server.StoreControls.Renew(StoreFacts.MonthlyPass.Id);
        Server.Controls.ShiftClock(StoreFacts.SubscriptionPeriod + TimeSpan.FromHours(1));

        // A list that changes nothing brings the client the server's new time.
        Listed(ProductCategory.Subscription, ShopFacts.MonthlyPass);
        Resume();

        row = Wendrel.State.Inst!.UserModel.UserSubscriptionStatusById![ShopFacts.MonthlyPassSubscriptionId]!;
        // The new expiry is counted from the old one, exactly one period later; counted from the
        // shifted clock it would come out about an hour later.
        Assert.Equal(firstExpiry + (long)StoreFacts.SubscriptionPeriod.TotalSeconds, row.ExpireDate);
        Assert.Equal(1, row.RenewalCount);
        Assert.Single(Received("/billing/updateSubscription"));
    }

    [Fact]
    public void ARestoreWithoutStoreSubscriptionsFailsWith54AndSendsNothing()
    {
        SignIn();
        ServerCode? code = null;

        ShopDM.Restore(() => code = ServerCode.ProcessedSuccessfully, error => code = error.PurchasedResponseKind);
        WaitFor(() => code is not null, "the restore");

        Assert.Equal(ServerCode.SubscriptionRestoreError, code);
        Assert.Empty(Received("/billing/restoreGoogleSubscription"));
    }

    [Fact]
    public void AnAppStoreRestoreSendsEachTransactionChainsLatestRenewalOnceAndPassesOnTheRefusal()
    {
        SignIn();
        // Four entries share the original id o1 and one has none. Dates 100, 200, 200 and 150 make
        // 200 the latest; t2 and t4 tie, and the one listed later, with r4, is expected. The gift
        // without an original id is keyed by its own transaction id, t3.
        List<PurchasedProduct> products =
        [
            new("pass", "t1", "r1", 100, "o1"),
            new("pass", "t2", "r2", 200, "o1"),
            new("gift", "t3", "r3", 50, null),
            new("pass", "t4", "r4", 200, "o1"),
            new("pass", "t5", "r5", 150, "o1"),
        ];
        (string? Message, ServerCode Code)? refusal = null;

        Wendrel.Billing.RestoreAppleSubscription(products, () => refusal = ("restored", ServerCode.ProcessedSuccessfully), (error, code) => refusal = (error.Message, code));
        WaitFor(() => refusal is not null, "the restore");

        var sent = System.Text.Json.JsonDocument.Parse(Signed.Payload(Assert.Single(Received("/billing/restoreAppleSubscription")).Body));
        var entries = sent.RootElement.GetProperty("receipt_data").EnumerateArray()
            .Select(entry => (entry.GetProperty("platform_product_id").GetString(), entry.GetProperty("receipt_key").GetString(), entry.GetProperty("receipt").GetString()));
        Assert.Equal([("pass", "o1", "r4"), ("gift", "t3", "r3")], entries);
        // The local server refuses this restore; its message and code must reach the caller
        // unchanged.
        Assert.Equal(("No App Store sells here.", ServerCode.InvalidParam), refusal);
    }

    [Fact]
    public void AnAppStoreRestoreWithoutPurchasesFailsWith54AndSendsNothing()
    {
        SignIn();
        var codes = new List<ServerCode>();

        // Null and an empty list are treated alike, and both answers come before the calls return,
        // as no wait stands between them and the checks.
        Wendrel.Billing.RestoreAppleSubscription(null, () => codes.Add(ServerCode.ProcessedSuccessfully), (_, code) => codes.Add(code));
        Wendrel.Billing.RestoreAppleSubscription([], () => codes.Add(ServerCode.ProcessedSuccessfully), (_, code) => codes.Add(code));

        Assert.Equal([ServerCode.SubscriptionRestoreError, ServerCode.SubscriptionRestoreError], codes);
        Assert.Empty(Received("/billing/restoreAppleSubscription"));
    }

    [Fact]
    public void TheEnginesResultCodesAreTheServersCodesOfTheSameNumber()
    {
        // ServerCode is an alias for the server's enum, since both namespaces hold a
        // PurchasedResponseKind. Casting from one to the other by number is right only while names
        // and numbers agree.
        var engine = Enum.GetValues<Mirrane.Billing.PurchasedResponseKind>();

        Assert.Equal(10, engine.Length);
        // A number that the server's enum lacks would print as digits and fail the name
        // comparison.
        Assert.All(engine, code => Assert.Equal(code.ToString(), ((ServerCode)(int)code).ToString()));
    }

    [Fact]
    public void TheReceiptReloadQuestionGivesWayToTheLoadingAndRunsTheAnswerChosen()
    {
        var answers = new List<string>();
        // The loading has to be up first: the question takes it down while it is open and the
        // answer brings it back, which the two checks on LoadingList show.
        Tolvane.View.Common.Loading.Show(Tolvane.View.Common.Loading.LoadingType.GuardedText);

        BillingSubject.ConfirmRefreshReceipt(() => answers.Add("update"), () => answers.Add("cancel"));
        Assert.DoesNotContain(Tolvane.View.Common.Loading.LoadingType.GuardedText, Tolvane.View.Common.Loading.LoadingList);
        var question = OpenDialog();
        Assert.Equal(("購入情報の再読み込み", "購入情報を再読み込みしますか？"), (question.Title(), question.Message()));
        Host.Press(question, ButtonType.No);

        Assert.Equal(["cancel"], answers);
        Assert.Contains(Tolvane.View.Common.Loading.LoadingType.GuardedText, Tolvane.View.Common.Loading.LoadingList);
    }

    private ShopDM.PurchaseError? LastError { get; set; }

    /// <summary>Logs a new player in, adult by a stored birth unless told otherwise, and starts the billing facade on the local store.</summary>
    private void SignIn(bool withBirth = true)
    {
        _userId = LogInAs(new PlayerSeed());
        if (withBirth)
        {
            SaveAdultBirth();
        }

        SetUpTheStore(Wendrel.Billing.Initialize, Wendrel.Billing.IsBillingSupported);
    }

    /// <summary>Starts billing and waits until the store's set-up succeeded; a failed set-up fails the test with the store's answer.</summary>
    private void SetUpTheStore(Action initialize, Func<bool> isSupported)
    {
        GoogleIabResult? failure = null;
        // A named local function, so that the same handler can be removed in finally; the event is
        // static and would keep it after the test.
        void OnFailure(GoogleIabResult result) => failure = result;
        GoogleInAppBilling.SetupFailed += OnFailure;
        try
        {
            initialize();
            // A failure also ends the wait, so that the check below can show the store's response
            // and message in place of a timeout.
            WaitFor(() => isSupported() || failure is not null, "the store's set-up");
        }
        finally
        {
            GoogleInAppBilling.SetupFailed -= OnFailure;
        }

        Assert.True(failure is null, $"The store's set-up failed: {failure?.Response} {failure?.Message}");
    }

    private void SaveAdultBirth()
    {
        var saved = false;
        ShopDM.SaveAge(1990, 1, () => saved = true);
        WaitFor(() => saved, "the birth save");
    }

    /// <summary>Sends a purchase report as the client would; 0 for a normal answer, else the refusal's code.</summary>
    private int Report(string productId, string signedData, string signature)
    {
        int? code = null;
        new Wendrel.SVAPI.GooglePurchase().Send(
            new Wendrel.Structure.GooglePurchaseRequest(productId, signedData, signature, string.Empty, string.Empty),
            res =>
            {
                // The answer's changes are applied by hand, as this request bypasses the facade;
                // without this PaidCoins would not show a grant.
                if (res.UserModel is { } changes)
                {
                    Tolvane.DM.WendrelDM.UserModelDiffDM.UpdateUserModel(changes);
                }

                code = 0;
            },
            error => code = error.ResultCode);
        // Also ends when Reactions.Terminals rises; if code is still null then, the return below
        // throws and the test fails.
        WaitFor(() => code is not null || Reactions.Terminals > 0, "the purchase report's answer");
        return code!.Value;
    }

    /// <summary>The category's listed product of the catalogue entry, with the store's prices taken in.</summary>
    private ShopDM.IShopProduct Listed(ProductCategory category, ShopProductFact fact)
    {
        List<ShopDM.IShopProduct>? products = null;
        // Error and regulated answers are both written to _outcomes, so the wait ends on any
        // answer and the empty check shows what went wrong.
        ShopDM.GetProductList(category, list => products = list, error => _outcomes.Add("query " + error), _ => _outcomes.Add("regulated"));
        WaitFor(() => products is not null || _outcomes.Count > 0, "the product list");
        Assert.Empty(_outcomes);
        return products!.Single(product => product.Id == fact.Id);
    }

    /// <summary>Starts a money purchase and waits for the store's sheet.</summary>
    private StorePurchaseSheet Start(ShopDM.IShopProduct product)
    {
        ShopDM.BuyInMoney(product, Succeeded, Failed, null, null);
        // An outcome before the sheet means a refusal, which ends the wait and fails the check
        // below with its text.
        WaitFor(() => StorePurchaseSheet.Shown is not null || _outcomes.Count > 0, "the purchase sheet");
        Assert.Empty(_outcomes);
        return StorePurchaseSheet.Shown!;
    }

    private void Succeeded(ShopDM.BuyMessage? message) => _outcomes.Add("success " + (message?.Message ?? "none"));

    private void Failed(ShopDM.PurchaseError error)
    {
        // Kept besides the text, because tests also read the error's PurchasedResponseKind and
        // IsPurchaseEndPeriod.
        LastError = error;
        _outcomes.Add("failure " + error);
    }

    private void WaitForOutcome() => WaitFor(() => _outcomes.Count > 0 || Reactions.Terminals > 0, "the purchase's outcome");

    /// <summary>Buys the pack with the server's answer to the purchase report lost once, and waits until its retry is offered, past the cooling-off.</summary>
    private void BuyWithTheAnswerLost(ShopProductFact fact)
    {
        SignIn();
        var pack = Listed(ProductCategory.VirtualMoney, fact);
        // The fault hits one answer only, so the report that the retry sends is answered.
        Server.Faults.Set(GooglePurchasePath, Fault.DropAnswer(), 1);
        Start(pack).Buy();
        // A worker that isn't done shows that the retry is pending; the clock is advanced only
        // after that, by RetryCoolingOff times 1000, so that the cooling-off runs out and the
        // retry is offered.
        WaitFor(() => Tolvane.Scheduler.Instance.WorkerList!.Any(worker => worker.State != Tolvane.Scheduler.WorkerState.Done), "the lost answer's pending retry");
        Host.Advance(DMHttpApi.RetryCoolingOff * 1000);
        WaitFor(() => Reactions.Retries.Count > 0, "the retry offer of the lost answer");
    }

    private void Resume()
    {
        var done = false;
        Wendrel.Billing.Resume(() => done = true);
        WaitFor(() => done, "the resume and the subscription update");
    }

    private List<string> Shortened() => [.. _outcomes.Select(outcome => outcome.Replace("\n", string.Empty, StringComparison.Ordinal))];

    private List<int> Statuses() => [.. Server.Controls.PurchaseOperations(_userId)];

    private CommonDialog OpenDialog()
    {
        WaitFor(() => DialogDriver.Top is not null, "a dialog");
        var dialog = DialogDriver.Top!;
        // Settles the dialog before handing it out, so that a following Host.Press meets one that
        // has finished opening.
        Host.Settle(dialog);
        return dialog;
    }
}

/*
 * Plays the store's side of BillingAndroid: the constructor registers a scripted plug-in that
 * keeps the listener passed to startSetup, and the tests invoke callbacks on that listener as the
 * store would. A typical test calls Start, Buy, Answer with the store's reply and then Finish for
 * the server's acceptance, and checks the calls the plug-in received and the recorded Outcomes.
 * Start comes first because it leads to _listener being filled; Finish needs a purchase answer
 * that reached the verification delegate, which fills _finish. Buy and Answer each step one frame,
 * so their effects are visible when they return.
 */
using Engine.Interop;
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The Google Play executor on a scripted billing plug-in: the test answers each call through the listener the plug-in was handed.</summary>
public sealed class BillingAndroidTests : BillingTest
{
    private readonly ScriptedPlugin _plugin;
    private readonly List<string> _steps = [];
    private JavaProxy? _listener;
    private Action? _finish;

    public BillingAndroidTests()
    {
        // Registered before any test calls Start, because startSetup is where the listener is
        // captured, and without it Answer has nothing to invoke. The scripted true for
        // ensureFinishPausedPurchase is the value the pause test later finds in the log.
        _plugin = new ScriptedPlugin(GoogleInAppBilling.PluginClassName).On("startSetup", args =>
        {
            _listener = (JavaProxy)args[0]!;
            return null;
        }).On("ensureFinishPausedPurchase", true).Register();
    }

    [Fact]
    public void BeforeSetUpAnswersBillingCountsAsUnsupportedWithAnEmptyMessage()
    {
        // With setup left unanswered there is no error message yet, so the first check expects an
        // empty one; setupFailed then supplies "no store".
        var android = Start(answerSetUp: false);

        Assert.Equal((false, string.Empty), android.IsBillingSupported());
        Answer("setupFailed", 3, "no store");
        Assert.Equal((false, "no store"), android.IsBillingSupported());
    }

    [Fact]
    public void AOneTimeProductIsConsumedAfterTheServerAcceptedIt()
    {
        Start();
        Buy("coin", ProductType.Inapp);
        // The "7" is the AccountId that Start's default pre-purchase step puts on the product.
        Assert.Equal([["coin", "7", null, null, null]], _plugin.CallsOf("purchase"));

        Answer("purchaseSucceeded", Purchase("coin", "inapp"));
        Assert.Equal(["verify coin GPA.1 tok"], _steps);
        // Checked between the store's answer and Finish, so consuming before the server has
        // accepted the purchase fails here.
        Assert.Empty(_plugin.CallsOf("consume"));

        Finish();
        Assert.Equal([["coin", "tok"]], _plugin.CallsOf("consume"));
        Answer("consumeSucceeded", Purchase("coin", "inapp"));
        Assert.Equal(["success coin coin Normal"], Outcomes);
    }

    /// <summary>
    /// Start turns client acknowledgement off for both rows, so the log line is what tells them
    /// apart: a purchase already acknowledged is reported as such, and the other one names the
    /// disabled setting.
    /// </summary>
    [Theory]
    [InlineData(true, "Already acknowledged OrderID: GPA.1 ProductID: pass")]
    [InlineData(false, "Disable acknowledge.")]
    public void ASubscriptionIsReportedWithoutAStoreCallWhenAcknowledgedOrWithClientAcknowledgementOff(bool acknowledged, string line)
    {
        Start();
        Buy("pass", ProductType.Subscription);
        // A subscription purchase first asks for the owned purchases, and the purchase call goes
        // out after that answer. The empty list lets it proceed.
        Answer("queryPurchasesSucceeded", """{"Purchases":[],"Products":[]}""");
        Answer("purchaseSucceeded", Purchase("pass", "subs", acknowledged: acknowledged));

        Finish();

        Assert.Equal(["success pass pass Normal"], Outcomes);
        Assert.Empty(_plugin.CallsOf("acknowledge"));
        Assert.Contains(line, LinesOf(typeof(BillingAndroid).FullName!));
    }

    [Fact]
    public void APendingPurchaseIsReportedPendingAndNeverVerified()
    {
        Start();
        Buy("coin", ProductType.Inapp);

        Answer("purchaseSucceeded", Purchase("coin", "inapp", pending: true));

        // The verification delegate is what writes to _steps here, so an empty list means the
        // server step was not reached.
        Assert.Empty(_steps);
        Assert.Equal(["success coin coin Pending"], Outcomes);
    }

    [Fact]
    public void AStoreSuccessWithoutAPurchaseReportsNothingBought()
    {
        Start();
        Buy("coin", ProductType.Inapp);

        Answer("purchaseSucceeded");

        // The two spaces are intended: with no purchased product its id prints as nothing between
        // "coin" and the type.
        Assert.Equal(["success coin  NoPurchases"], Outcomes);
    }

    [Theory]
    [InlineData(1, "Cancelled(coin): m")]
    [InlineData(102, "IsCanceledByAppPausing(coin): m")]
    [InlineData(7, "FailedOnPlatformPurchase(coin): m")]
    public void AStoreFailureBecomesTheErrorOfItsCode(int response, string error)
    {
        Start();
        Buy("coin", ProductType.Inapp);

        Answer("purchaseFailed", response, "m");

        Assert.Equal(["failure " + error], Outcomes);
    }

    [Fact]
    public void ComingBackFromAPauseAsksThePlugInToConcludeTheCurrentPurchaseOnly()
    {
        Start();
        Host.SetPaused(true);
        Host.SetPaused(false);
        // A pause with no purchase under way makes no plug-in call. The same pause after Buy makes
        // exactly one.
        Assert.Empty(_plugin.CallsOf("ensureFinishPausedPurchase"));

        Buy("coin", ProductType.Inapp);
        Host.SetPaused(true);
        Host.SetPaused(false);

        Assert.Single(_plugin.CallsOf("ensureFinishPausedPurchase"));
        Assert.Contains("EnsureFinishPausedPurchase:True", LinesOf(typeof(BillingAndroid).FullName!));
    }

    [Fact]
    public void WithOneQueryOutstandingAPurchasesAnswerWhileARestoreAndAPurchaseWaitGoesToTheRestore()
    {
        Start();
        Buy("coin", ProductType.Inapp);
        new RestoreContext((products, _) => _steps.Add("restored " + products.Count), null).Execute();
        Host.StepFrame();

        Answer("queryPurchasesSucceeded", """{"Purchases":[""" + Purchase("pass", "subs") + """],"Products":[{"productId":"pass","type":"subs"}]}""");

        // The single query is the restore's own, since buying a one-time product sent none. That
        // leaves one possible receiver for the answer, although the purchase is also waiting.
        Assert.Equal([["subs"]], _plugin.CallsOf("queryPurchases"));
        Assert.Equal(["restored 1"], _steps);
        Assert.Single(_plugin.CallsOf("purchase"));
    }

    [Fact]
    public void EachPurchasesAnswerGoesToTheStepThatAskedInCallOrder()
    {
        Start();
        // Two queries are outstanding here, the subscription's and then the restore's. The first
        // answer releases the purchase call and leaves _steps empty; the second yields "restored
        // 1" and no further purchase call.
        Buy("pass", ProductType.Subscription);
        new RestoreContext((products, _) => _steps.Add("restored " + products.Count), null).Execute();
        Host.StepFrame();

        Answer("queryPurchasesSucceeded", """{"Purchases":[],"Products":[]}""");
        Assert.Single(_plugin.CallsOf("purchase"));
        Assert.Empty(_steps);

        Answer("queryPurchasesSucceeded", """{"Purchases":[""" + Purchase("pass", "subs") + """],"Products":[{"productId":"pass","type":"subs"}]}""");
        Assert.Equal(["restored 1"], _steps);
        Assert.Single(_plugin.CallsOf("purchase"));
    }

    [Fact]
    public void AResumeWhileAPurchaseIsInTheStoreAnswersTheResumeAndStartsNoSecondPurchase()
    {
        var android = Start();
        // This purchase is left unanswered to the end, which is why Outcomes stays empty while
        // both resumes get their products.
        Buy("coin", ProductType.Inapp);
        var found = new List<string>();
        android.Resume((products, run) => found.AddRange(products.Select(static p => p.Id!)));
        Host.StepFrame();

        Answer("queryPurchasesSucceeded", """{"Purchases":[""" + Purchase("old", "inapp") + """],"Products":[{"productId":"old","type":"inapp"}]}""");
        android.Resume((products, run) => found.Add("again " + products.Count));
        Host.StepFrame();
        Answer("queryPurchasesSucceeded", """{"Purchases":[],"Products":[]}""");

        Assert.Equal(["old", "again 0"], found);
        Assert.Single(_plugin.CallsOf("purchase"));
        Assert.Empty(Outcomes);
    }

    [Fact]
    public void APurchaseWithoutItsProductDetailFailsTheStepThatAsked()
    {
        var android = Start();
        var failed = new List<string>();
        android.Resume(null, error => failed.Add(error.Message!));
        Host.StepFrame();

        // The purchase "old" has no matching entry in Products, so the resume's error callback
        // receives the message instead of a product list.
        Answer("queryPurchasesSucceeded", """{"Purchases":[""" + Purchase("old", "inapp") + """],"Products":[]}""");

        Assert.Equal(["resume product product detail is not exist."], failed);
    }

    [Fact]
    public void AReplacingPurchaseWithAnUnknownProrationModeIsRefused()
    {
        Start((product, start, _) =>
        {
            product.ProductIdToReplace = "old";
            product.ProrationMode = (GoogleIabProrationMode)9;
            // The exception comes out of the start call itself, so it is caught inside the
            // pre-purchase delegate, before any purchase call reaches the plug-in.
            Assert.Throws<ArgumentOutOfRangeException>(() => start(product));
        });

        Buy("pass", ProductType.Inapp);

        Assert.Empty(_plugin.CallsOf("purchase"));
    }

    /// <summary>
    /// Builds one purchase as JSON. The double dollar sign makes double braces the placeholders and
    /// leaves single braces literal; the booleans are spelled out because C# would print "True",
    /// which is not valid JSON.
    /// </summary>
    private static string Purchase(string id, string type, bool pending = false, bool acknowledged = false) =>
        $$"""{"productId":"{{id}}","itemType":"{{type}}","orderId":"GPA.1","purchaseToken":"tok","originalJson":"{}","signature":"sig","isPending":{{(pending ? "true" : "false")}},"acknowledged":{{(acknowledged ? "true" : "false")}}}""";

    /// <summary>
    /// Returns the executor made by the factory. The default pre-purchase step approves at once,
    /// while the server step stores its finish action, so a test decides when acceptance arrives.
    /// </summary>
    private BillingAndroid Start(PrePurchaseRequestDelegate? pre = null, bool answerSetUp = true)
    {
        BillingAndroid? made = null;
        Service.Initialize(() => made = new BillingAndroid(
            pre ?? ((product, start, _) =>
            {
                product.AccountId = "7";
                start(product);
            }),
            (product, finish, _) =>
            {
                _steps.Add($"verify {product.Id} {product.OrderId} {product.PurchaseToken}");
                _finish = () => finish(product);
            },
            Success,
            Failure,
            null,
            enableClientAcknowledge: false));
        if (answerSetUp)
        {
            Answer("setupSucceeded");
        }

        return made!;
    }

    private void Finish() => _finish!();

    private void Buy(string id, string type)
    {
        new PurchaseContext(new Product(id, type, null, null, null, null, null)).Execute();
        // Execute queues the context and the service starts it on a frame, so without this step
        // the purchase would not have begun.
        Host.StepFrame();
    }

    private void Answer(string callback, params object?[] args)
    {
        _listener!.Invoke(callback, args);
        Host.StepFrame();
    }
}

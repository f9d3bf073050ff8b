/*
 * Checks how GoogleInAppBilling turns the plug-in's named callbacks into its static events. Most
 * tests call Invoke on the listener proxy with a callback name and JSON or plain values, step one
 * host frame so that the waiting event is raised, and compare the lines that the handlers wrote to
 * _raised. The constructor subscribes those handlers and Dispose removes them, because the events
 * are static and would keep calling a finished test's instance.
 */
using Engine.Interop;
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>The store billing bridge: the plug-in's messages decoded on its thread, raised on the main thread, and a message that does not decode answered as a failure.</summary>
public sealed class GoogleInAppBillingTests : BillingTest
{
    private readonly JavaProxy _listener = new GoogleInAppBilling.GoogleInAppBillingListener();
    private readonly List<string> _raised = [];

    public GoogleInAppBillingTests()
    {
        GoogleInAppBilling.PurchaseSucceeded += OnPurchase;
        GoogleInAppBilling.PurchaseFailed += OnFailed;
        GoogleInAppBilling.QueryPurchasesSucceeded += OnPurchases;
        GoogleInAppBilling.QueryPurchasesFailed += OnFailed;
        GoogleInAppBilling.QueryInventorySucceeded += OnProducts;
    }

    public override void Dispose()
    {
        GoogleInAppBilling.PurchaseSucceeded -= OnPurchase;
        GoogleInAppBilling.PurchaseFailed -= OnFailed;
        GoogleInAppBilling.QueryPurchasesSucceeded -= OnPurchases;
        GoogleInAppBilling.QueryPurchasesFailed -= OnFailed;
        GoogleInAppBilling.QueryInventorySucceeded -= OnProducts;
        base.Dispose();
    }

    [Fact]
    public void AnswersAreRaisedOnTheMainThreadInTheNextFrameInTheirOrder()
    {
        // Invoke runs on a second thread that has ended before the check below, so an empty
        // _raised shows that nothing was raised from it directly; the stepped frame delivers.
        var thread = new Thread(() =>
        {
            // The fields arrive loosely typed: the text "true" becomes True and "12" becomes 12,
            // while the number 5 for orderId is read as no text, which leaves the double space in
            // the expected line.
            _listener.Invoke("purchaseSucceeded", """{"productId":"p","autoRenewing":"true","orderId":5,"purchaseTime":"12"}""");
            _listener.Invoke("purchaseSucceeded");
            _listener.Invoke("purchaseFailed", 101, "odd");
        });
        thread.Start();
        global::Tests.Shared.Waits.ForEnd(thread, "the plug-in's thread");
        Assert.Empty(_raised);

        Host.StepFrame();

        Assert.Equal(["purchase p True  12", "purchase none", "failed Response:101,Message:odd unknown"], _raised);
    }

    /// <summary>
    /// 980000 micros divided by 1,000,000 give 0.980000. Without a price the text stays empty and
    /// the micros 0, and an empty object still raises the event with no products, which joins to
    /// one empty line.
    /// </summary>
    [Theory]
    [InlineData("""{"Products":[{"productId":"a","priceAmountMicros":980000,"priceCurrencyCode":"USD"}]}""", "a 0.980000 980000 $")]
    [InlineData("""{"Products":[{"productId":"a"}]}""", "a  0 ")]
    [InlineData("""{}""", "")]
    public void AProductsPriceIsItsMicrosInUnitsWithSixDecimals(string json, string expected)
    {
        _listener.Invoke("queryInventorySucceeded", json);
        Host.StepFrame();

        Assert.Equal([expected], _raised);
    }

    [Fact]
    public void APurchasesAnswerWithoutPurchasesStillCarriesBothLists()
    {
        // Only Products is present, so the purchases list has to arrive empty and not null, or
        // reading its Count in OnPurchases would throw.
        _listener.Invoke("queryPurchasesSucceeded", """{"Products":[{"productId":"a"}]}""");
        Host.StepFrame();

        Assert.Equal(["purchases 0 1"], _raised);
    }

    [Theory]
    [InlineData("purchaseSucceeded", "{not json")]
    [InlineData("purchaseSucceeded", "[1]")]
    [InlineData("purchaseSucceeded", """{"purchaseTime":"soon"}""")]
    [InlineData("purchaseSucceeded", """{"isPending":{}}""")]
    [InlineData("queryPurchasesSucceeded", """{"Purchases":[{"acknowledged":"maybe"}]}""")]
    [InlineData("queryPurchasesSucceeded", """{"Purchases":3}""")]
    public void AMessageThatDoesNotDecodeIsAnsweredAsTheMatchingFailureWithResponseSix(string callback, string json)
    {
        _listener.Invoke(callback, json);
        Host.StepFrame();

        var raised = Assert.Single(_raised);
        // The cases fail in different ways, so only the prefix is compared and the text after it
        // is left open.
        Assert.StartsWith("failed Response:6,Message:", raised, StringComparison.Ordinal);
    }

    [Fact]
    public void AResultSetsExactlyTheFlagOfItsCode()
    {
        Assert.True(new GoogleIabResult(102, null).IsPurchaseCanceledByAppPausing);
        Assert.False(new GoogleIabResult(102, null).IsUnknown);
        Assert.True(new GoogleIabResult(101, null).IsUnknown);
        Assert.True(new GoogleIabResult(-3, null).IsBillingResponseResultServiceTimeout);
    }

    private void OnPurchase(GoogleIabPurchase? purchase) =>
        _raised.Add(purchase is null ? "purchase none" : $"purchase {purchase.ProductId} {purchase.AutoRenewing} {purchase.OrderId} {purchase.PurchaseTime}");

    private void OnFailed(GoogleIabResult result) => _raised.Add($"failed {result}{(result.IsUnknown ? " unknown" : string.Empty)}");

    private void OnPurchases(List<GoogleIabPurchase> purchases, List<GoogleIabProductDetail> details) => _raised.Add($"purchases {purchases.Count} {details.Count}");

    /// <summary>
    /// The symbol is asked for only when a currency code is there; USD gives $ through ToProduct.
    /// </summary>
    private void OnProducts(List<GoogleIabProductDetail> details) =>
        _raised.Add(string.Join(",", details.Select(static d => $"{d.ProductId} {d.Price} {d.PriceAmountMicros} {(d.PriceCurrencyCode is null ? string.Empty : d.ToProduct().CurrencySymbol)}")));
}

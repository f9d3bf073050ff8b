using Game.Tests.Foundation;
using Mirrane;
using Mirrane.Billing;

namespace Game.Tests.Platform.Billing;

/// <summary>A test of the billing engine on a loop of its own, with every billing log line kept and every outcome written down in order.</summary>
public abstract class BillingTest : FoundationHostTest
{
    protected BillingTest()
    {
        Logger.SetLogLevel(LogLevel.All);
        Logger.AddHandler(Log);
    }

    protected TestLogHandler Log { get; } = new();

    /// <summary>What the delegates saw, oldest first, as short lines ("success p Normal", "failure ...").</summary>
    protected List<string> Outcomes { get; } = [];

    protected BillingService Service => BillingService.Instance;

    /// <summary>The messages logged by the named class, oldest first.</summary>
    protected List<string> LinesOf(string className) => [.. Log.Reports.Where(r => r.CallerName == className).Select(static r => r.Message)];

    protected void Success(Product? product, PurchasedProduct? purchased, PurchaseSuccessTypes type) =>
        Outcomes.Add($"success {product?.Id} {purchased?.Id} {type}");

    protected void Failure(PurchaseError error) => Outcomes.Add("failure " + error);

    /// <summary>Initialises the service on the simulated store with the given defaults; success and failure are recorded.</summary>
    protected BillingEditor InitializeEditor(PrePurchaseRequestDelegate? pre = null, PurchasedRequestDelegate? purchased = null, RefreshReceiptDelegate? refresh = null)
    {
        BillingEditor? made = null;
        Service.Initialize(() => made = new BillingEditor(pre, purchased, Success, Failure, refresh));
        return made!;
    }

    /// <summary>A pre-purchase step that approves at once.</summary>
    protected static void Approve(PrePurchaseProduct product, Action<PrePurchaseProduct> start, Action<PurchaseError> fail) => start(product);
}

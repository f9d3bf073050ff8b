/*
 * Carries one product and up to five optional callbacks to the billing service. Its own properties
 * have no setters, so each On method builds a new context with one callback replaced, while the
 * id, the product and the other four callbacks are carried over. A caller chains these methods and
 * calls Execute on the last result, which hands that very context to the shared service instance.
 */
namespace Mirrane.Billing;

/// <summary>A purchase of one product with its five steps; a missing step falls back to the executor's default.</summary>
public sealed class PurchaseContext : Context
{
    public PurchaseContext(Product? product)
        : this(product, null, null, null, null, null)
    {
    }

    public PurchaseContext(
        Product? product,
        PrePurchaseRequestDelegate? prePurchaseRequestDelegate,
        PurchasedRequestDelegate? purchasedRequestDelegate,
        SuccessPurchaseDelegate? successPurchaseDelegate,
        FailurePurchaseDelegate? failurePurchaseDelegate,
        RefreshReceiptDelegate? refreshReceiptDelegate)
    {
        Product = product;
        (PrePurchaseRequest, PurchasedRequest, SuccessPurchase, FailurePurchase, RefreshReceipt) =
            (prePurchaseRequestDelegate, purchasedRequestDelegate, successPurchaseDelegate, failurePurchaseDelegate, refreshReceiptDelegate);
    }

    /// <summary>
    /// The On methods come through here with their own Id, so a copy keeps the identity of the
    /// context it was made from. The other constructors leave the id to the parameterless base
    /// constructor.
    /// </summary>
    public PurchaseContext(
        int id,
        Product? product,
        PrePurchaseRequestDelegate? prePurchaseRequestDelegate,
        PurchasedRequestDelegate? purchasedRequestDelegate,
        SuccessPurchaseDelegate? successPurchaseDelegate,
        FailurePurchaseDelegate? failurePurchaseDelegate,
        RefreshReceiptDelegate? refreshReceiptDelegate)
        : base(id)
    {
        Product = product;
        (PrePurchaseRequest, PurchasedRequest, SuccessPurchase, FailurePurchase, RefreshReceipt) =
            (prePurchaseRequestDelegate, purchasedRequestDelegate, successPurchaseDelegate, failurePurchaseDelegate, refreshReceiptDelegate);
    }

    public Product? Product { get; }

    public PrePurchaseRequestDelegate? PrePurchaseRequest { get; }

    public PurchasedRequestDelegate? PurchasedRequest { get; }

    public SuccessPurchaseDelegate? SuccessPurchase { get; }

    public FailurePurchaseDelegate? FailurePurchase { get; }

    public RefreshReceiptDelegate? RefreshReceipt { get; }

    /// <summary>
    /// The returned context must be kept: executing the old one runs without the new step. Passing
    /// null removes a step set before, as it does in the sibling On methods.
    /// </summary>
    public PurchaseContext OnPrePurchaseRequest(PrePurchaseRequestDelegate? d) => new(Id, Product, d, PurchasedRequest, SuccessPurchase, FailurePurchase, RefreshReceipt);

    public PurchaseContext OnPurchasedRequest(PurchasedRequestDelegate? d) => new(Id, Product, PrePurchaseRequest, d, SuccessPurchase, FailurePurchase, RefreshReceipt);

    public PurchaseContext OnSuccessPurchase(SuccessPurchaseDelegate? d) => new(Id, Product, PrePurchaseRequest, PurchasedRequest, d, FailurePurchase, RefreshReceipt);

    public PurchaseContext OnFailurePurchase(FailurePurchaseDelegate? d) => new(Id, Product, PrePurchaseRequest, PurchasedRequest, SuccessPurchase, d, RefreshReceipt);

    public PurchaseContext OnRefreshReceipt(RefreshReceiptDelegate? d) => new(Id, Product, PrePurchaseRequest, PurchasedRequest, SuccessPurchase, FailurePurchase, d);

    /// <summary>
    /// The service instance is looked up only here, not while the context is built or chained.
    /// </summary>
    public override void Execute() => BillingService.Instance.Purchase(this);
}

namespace Mirrane.Billing;

/// <summary>The purchase sequence: support check, pre-purchase step, store purchase, purchased step, store finish.</summary>
public abstract partial class AbstractBilling
{
    private const string RefreshFailed = "refresh receipt failed.";

    /// <exception cref="ArgumentNullException">"Expected context was not null", or "Expected product was not null".</exception>
    public void Execute(PurchaseContext context)
    {
        if (context is null)
        {
            throw new ArgumentNullException(nameof(context), "Expected context was not null");
        }

        var product = context.Product ?? throw new ArgumentNullException(nameof(context), "Expected product was not null");
        Logger.Debug("Execute Purchase: {0}, {1}", context.Id, product.Id);
        _purchase = context;
        var (isSupported, message) = IsBillingSupported();
        if (isSupported)
        {
            PrePurchaseCore();
        }
        else
        {
            HandleFailurePurchase(PurchaseError.BillingNotSupported(product.Id, message));
        }
    }

    /// <summary>Runs the pre-purchase step of the context: its own, else the default; the step's approval starts the store purchase.</summary>
    public void HandleExecutePurchase(PurchaseContext context, List<string>? subscribedProductIds)
    {
        ArgumentNullException.ThrowIfNull(context);
        var product = _purchase?.Product ?? context.Product!;
        var prePurchaseProduct = new PrePurchaseProduct { Id = product.Id, Type = product.Type, BasePlanId = product.BasePlanId, OfferId = product.OfferId };
        if (subscribedProductIds is not null)
        {
            prePurchaseProduct.SubscribedProductIds = subscribedProductIds;
        }

        PrePurchaseRequestDelegate request;
        if (_purchase?.PrePurchaseRequest is { } own)
        {
            Logger.Debug("Start Custom PrePurchase: {0}, {1}", context.Id, product.Id);
            request = own;
        }
        else if (_defaultPrePurchaseRequest is { } fallback)
        {
            Logger.Debug("Start Default PrePurchase: {0}, {1}", context.Id, product.Id);
            request = fallback;
        }
        else
        {
            HandleFailurePurchase(PurchaseError.InvalidOperation(product.Id, "PrePurchaseRequestDelegate was not set."));
            return;
        }

        request(prePurchaseProduct, PurchaseCore, HandleFailurePurchase);
    }

    /// <summary>Lets the user's choice not to refresh the receipt end the purchase.</summary>
    public void CancelRefreshReceipt()
    {
        HandleFailurePurchase(PurchaseError.FailedOnRefreshReceipt(CurrentPurchasedProduct?.Id, "refresh receipt canceled."));
        CurrentPurchasedProduct = null;
    }

    /// <summary>Prepares the current purchase, then continues with <see cref="HandleExecutePurchase"/> or fails.</summary>
    protected abstract void PrePurchaseCore();

    /// <summary>Starts the store's purchase flow and reports its one answer.</summary>
    protected abstract void PurchaseCore(PrePurchaseProduct prePurchaseProduct);

    /// <summary>Consumes or acknowledges the purchase at the store, then reports success or a finish failure.</summary>
    protected abstract void FinishPurchaseCore(PurchasedProduct purchasedProduct);

    /// <summary>Finds the product record of a purchase that finished without a current context and completes it once.</summary>
    protected abstract void ReQueryProductsCore(PurchasedProduct purchasedProduct, Action<Product?, PurchasedProduct?, PurchaseSuccessTypes> completeReQuery);

    /// <summary>Hands a charged purchase to the purchased step: the current context's own when it buys this product, else the default.</summary>
    protected void HandlePurchasedRequest(PurchasedProduct purchasedProduct)
    {
        ArgumentNullException.ThrowIfNull(purchasedProduct);
        Logger.Debug("Handle PurchasedRequest Query: {0}", purchasedProduct.Id);
        PurchasedRequestDelegate request;
        RefreshReceiptDelegate? refresh;
        if (_purchase is { PurchasedRequest: { } own } current && string.Equals(current.Product?.Id, purchasedProduct.Id, StringComparison.Ordinal))
        {
            Logger.Debug("Current Context: {0}", purchasedProduct.Id);
            (request, refresh) = (own, current.RefreshReceipt);
        }
        else if (_defaultPurchasedRequest is null)
        {
            FinishPurchaseCore(purchasedProduct);
            return;
        }
        else
        {
            Logger.Debug("Default Context: {0}", purchasedProduct.Id);
            (request, refresh) = (_defaultPurchasedRequest, _defaultRefreshReceipt);
        }

        request(purchasedProduct, FinishPurchaseCore, error => HandleFailurePurchasedRequest(purchasedProduct, error, refresh));
    }

    /// <summary>Reports a finished purchase with the current context's product, or with the product a re-query finds.</summary>
    protected void HandleSuccessPurchase(PurchasedProduct? purchasedProduct, PurchaseSuccessTypes successType)
    {
        if (_purchase is { } current)
        {
            HandleSuccessPurchase(current.Product, purchasedProduct, successType);
            return;
        }

        Logger.Debug("Start ReQuery: {0}", purchasedProduct?.Id);
        ReQueryProductsCore(purchasedProduct!, HandleSuccessPurchase);
    }

    protected void HandleSuccessPurchase(Product? product, PurchasedProduct? purchasedProduct, PurchaseSuccessTypes successType)
    {
        if (purchasedProduct is not null)
        {
            Logger.Debug("Handle Success Purchase: {0}", purchasedProduct.Id);
        }

        var context = Take(ref _purchase);
        if (context?.SuccessPurchase is { } own)
        {
            if (purchasedProduct is not null && string.Equals(purchasedProduct.Id, context.Product?.Id, StringComparison.Ordinal))
            {
                own(product, purchasedProduct, successType);
                return;
            }

            if (purchasedProduct is null && successType == PurchaseSuccessTypes.NoPurchases)
            {
                own(product, null, PurchaseSuccessTypes.NoPurchases);
                return;
            }
        }

        if (_defaultSuccessPurchase is { } fallback)
        {
            fallback(product, purchasedProduct, successType);
            return;
        }

        HandleFailurePurchase(PurchaseError.InvalidOperation(purchasedProduct?.Id ?? string.Empty, "SuccessPurchaseDelegate was not set."));
    }

    /// <summary>Ends the current purchase with the error: its own failure step, else the default, else nothing.</summary>
    protected void HandleFailurePurchase(PurchaseError error)
    {
        var context = Take(ref _purchase);
        (context?.FailurePurchase ?? _defaultFailurePurchase)?.Invoke(error);
    }

    /// <summary>
    /// Ends the current purchase for a refresh the store cannot make: without a receipt there is nothing to refresh,
    /// and holding the purchase would keep every later purchase waiting.
    /// </summary>
    protected void FailRefreshWithoutReceipt()
    {
        var purchased = CurrentPurchasedProduct;
        CurrentPurchasedProduct = null;
        HandleFailurePurchase(PurchaseError.FailedOnRefreshReceipt(purchased?.Id, RefreshFailed));
    }

    private void HandleFailurePurchasedRequest(PurchasedProduct purchasedProduct, PurchaseError error, RefreshReceiptDelegate? refresh)
    {
        var outOfDate = error.PurchasedResponseKind == PurchasedResponseKind.ReceiptOutOfDate;
        if (error.IsFailedOnPurchasedRequest && !outOfDate)
        {
            HandleFailurePurchase(error);
            return;
        }

        // Without a refresh step nothing could ever answer the offer, so the purchase ends as a failed refresh.
        if (error.IsFailedOnPurchasedRequest && refresh is not null && purchasedProduct.RetryRefreshReceiptCount < Config.MaxRetryRefreshReceiptCount)
        {
            CurrentPurchasedProduct = purchasedProduct;
            refresh(purchasedProduct, RefreshReceipt, CancelRefreshReceipt);
            purchasedProduct.RetryRefreshReceiptCount++;
            return;
        }

        HandleFailurePurchase(outOfDate ? PurchaseError.FailedOnRefreshReceipt(purchasedProduct.Id, RefreshFailed) : error);
    }
}

/*
 * Ties the purchase operation save to its billing path and overrides DeferAssetUpdate to true.
 */
using Wendrel.Structure;

namespace Wendrel.SVAPI;

public sealed class SavePurchaseOperation : Rule<SavePurchaseOperationRequest, SavePurchaseOperationResponse>
{
    public override string Path => "/billing/savePurchaseOperation";

    public override bool DeferAssetUpdate => true;
}

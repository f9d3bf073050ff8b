namespace Wendrel.Structure;

/// <summary>Returned by "/billing/savePurchaseOperation": a purchase step (such as the tap on a purchase button) was logged.</summary>
public sealed class SavePurchaseOperationResponse : IDeserializable;

namespace Mirrane.Billing;

/// <summary>How a purchase ended well: finished, awaiting payment, or with nothing bought.</summary>
public enum PurchaseSuccessTypes
{
    Normal = 0,
    Pending = 1,
    NoPurchases = 2,
}

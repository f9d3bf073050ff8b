namespace Wendrel.Structure;

/// <summary>The reply of "/shopMemorialBangle/purchaseByMemorialBangle".</summary>
public sealed class PurchaseByMemorialBangleResponse : IDeserializable, IExchangePurchase
{
    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>Number of presents waiting in the gift box after the purchase; it replaces the client's count.</summary>
    public int PresentCount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>The reply of "/shop/purchaseBySnsCoin".</summary>
public sealed class PurchaseBySnsCoinResponse : IDeserializable
{
    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }
}

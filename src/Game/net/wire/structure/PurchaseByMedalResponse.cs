namespace Wendrel.Structure;

/// <summary>The reply of "/shop/purchaseByMedal".</summary>
public sealed class PurchaseByMedalResponse : IDeserializable
{
    /// <summary>The changed parts of the user model.</summary>
    public UserModel? UserModel { get; set; }
}

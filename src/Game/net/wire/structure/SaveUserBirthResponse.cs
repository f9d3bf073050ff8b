namespace Wendrel.Structure;

/// <summary>The reply of "/billing/saveUserBirth".</summary>
public sealed class SaveUserBirthResponse : IDeserializable
{
    /// <summary>The age that follows from the registered birth date.</summary>
    public int? Age { get; set; }

    /// <summary>Purchase limit and this month's spending for that age.</summary>
    public UserBilling? UserBillingInfo { get; set; }
}

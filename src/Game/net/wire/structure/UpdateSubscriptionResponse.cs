namespace Wendrel.Structure;

/// <summary>The reply of "/billing/updateSubscription".</summary>
public sealed class UpdateSubscriptionResponse : IDeserializable, ISubscriptionChange
{
    /// <summary>The changed parts of the user model after the restore or renewal, merged into the client state.</summary>
    public UserModel? UserModel { get; set; }

    /// <summary>The user's registered age; null when none is registered.</summary>
    public int? Age { get; set; }

    /// <summary>The user's purchase limit.</summary>
    public UserBilling? UserBillingInfo { get; set; }
}

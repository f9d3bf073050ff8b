namespace Wendrel.Structure;

/// <summary>The user's state of one subscription.</summary>
public sealed class UserSubscriptionStatus : BaseUserModelElement
{
    /// <summary>Subscription master id; the map key.</summary>
    public int SubscriptionMasterId { get; set; }

    /// <summary>End of the subscription's benefits; it is in effect while the current time is before it.</summary>
    public long ExpireDate { get; set; }

    /// <summary>End of the period the store has billed; when IsAutoRenew is set and this time has passed, the client asks the server to update the subscription ("/billing/updateSubscription").</summary>
    public long PlatformExpireDate { get; set; }

    /// <summary>Time of purchase.</summary>
    public long PurchaseDate { get; set; }

    /// <summary>Number of renewals.</summary>
    public int RenewalCount { get; set; }

    /// <summary>Number of consecutive periods.</summary>
    public int ContinueCount { get; set; }

    /// <summary>Store-side identifier of the subscription purchase; when the client resumes pending store purchases, it drops those whose identifier equals AttachId of a subscription in effect.</summary>
    public string? AttachId { get; set; }

    /// <summary>The store renews the subscription by itself.</summary>
    public bool IsAutoRenew { get; set; }
}

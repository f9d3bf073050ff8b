using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The error body of "/billing/restoreGoogleSubscription".</summary>
public sealed class RestoreGoogleSubscriptionExceptionResponse : IDeserializable, ISubscriptionFailure
{
    /// <summary>Why the restore or renewal failed (for example SubscriptionExpiredProduct (50), SubscriptionPendingPayment (51), SubscriptionLinkedOtherPlayer (52), SubscriptionRestoreError (54)).</summary>
    public PurchasedResponseKind ResultCode { get; set; }

    /// <summary>Server message.</summary>
    public string? Message { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A subscription restore or update the server refused.</summary>
internal interface ISubscriptionFailure
{
    /// <summary>Why the restore or renewal failed (for example SubscriptionExpiredProduct (50), SubscriptionPendingPayment (51), SubscriptionLinkedOtherPlayer (52), SubscriptionRestoreError (54)).</summary>
    PurchasedResponseKind ResultCode { get; set; }

    /// <summary>Server message.</summary>
    string? Message { get; set; }
}

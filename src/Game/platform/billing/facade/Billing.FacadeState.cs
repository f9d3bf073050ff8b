using Mirrane.Billing;

namespace Wendrel;

public static partial class Billing
{
    /// <summary>What the facade keeps between calls, once per process.</summary>
    private sealed class FacadeState
    {
        /// <summary>True while purchases found by a resume are being delivered.</summary>
        public bool ResumeFlag { get; set; }

        /// <summary>The code of the last purchase report the game server refused, until the next reset.</summary>
        public Tolvane.DM.Dbapi.PurchasedResponseKind? PurchasedResponseKind { get; set; }

        /// <summary>The purchase reports for the game server, the head being sent; also the lock of every access to it.</summary>
        public Queue<PurchasedRequestQueue> PurchasedRequestQueue { get; } = new();

        /// <summary>Set by a confirmed receipt refresh: the next report is sent at once, without queueing.</summary>
        public bool IsRefreshPurchase { get; set; }

        /// <summary>The store products of the last successful price query.</summary>
        public Dictionary<string, Product> ProductDict { get; set; } = new(StringComparer.Ordinal);

        /// <summary>What runs when the last resumed purchase has been handled.</summary>
        public Action? OnResumeFinish { get; set; }

        /// <summary>Reports go to the server now (in a user purchase, a resume or a restore) rather than only being queued.</summary>
        public bool ProcessPurchasedRequestsImmediately { get; set; }

        /// <summary>The store id of the purchase the user started: none at start, empty once it ended.</summary>
        public string? UserSelectedProductId { get; set; }
    }
}

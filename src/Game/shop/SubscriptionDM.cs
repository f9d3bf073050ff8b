using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>What the user's subscription grants now.</summary>
/// <remarks>Main thread only; needs a logged-in user.</remarks>
public static class SubscriptionDM
{
    /// <summary>Whether any subscription runs: one of the player's subscriptions expires after the server time.</summary>
    /// <exception cref="InvalidOperationException">The server time is not known yet.</exception>
    public static bool IsEnableSubscription()
    {
        var now = Wendrel.Clock.RequireTimestamp();
        return Rows().Values.Any(row => row?.ExpireDate > now);
    }

    /// <summary>The player's status of that subscription; none when the player never had it.</summary>
    public static UserSubscriptionStatus? GetUserSubscriptionStatus(int subscriptionMasterId) => Rows().GetValueOrDefault(subscriptionMasterId);

    /// <summary>
    /// Whether the subscription's live-point heal can be taken now: the home reported a heal, the live points are
    /// below their maximum, and it was last taken before the current game day, or never.
    /// </summary>
    public static bool IsCanLPAddFromSubscription() => SubscriptionLivePointHeal.IsDue();

    /// <summary>Restores the store's subscriptions through the game server.</summary>
    /// <param name="onSuccess">Runs when the server restored them.</param>
    /// <param name="onFailure">Receives an error carrying only the server's or the store's code.</param>
    public static void Restore(Action onSuccess, Action<ShopDM.PurchaseError> onFailure) => ShopDM.RequireStore().Restore(onSuccess, onFailure);

    private static Dictionary<int, UserSubscriptionStatus?> Rows() =>
        (Wendrel.State.Inst ?? throw new InvalidOperationException("No user is logged in.")).UserModel.UserSubscriptionStatusById ?? [];
}

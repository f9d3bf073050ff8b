/*
 * Brings the player's lapsed auto-renewing rows in line with what the store holds. Handle first
 * pairs each such row with its store subscription, then refuses if one is pending, and only then
 * writes, so a refusal leaves no row half updated. SubscriptionAnswer.Of builds the answer after
 * the writes.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Store;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// Asks the store about every auto-renewing subscription whose store expiry has passed: a renewal extends both
/// expiries, a cancellation ends the auto-renewal; a renewal still waiting for its payment gets 51 and changes nothing.
/// </summary>
internal sealed class UpdateSubscriptionEndpoint(MasterRules master, LocalStore store) : IGameEndpoint
{
    public const string PathName = "/billing/updateSubscription";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        // ToList fixes the pairs before the loop below puts rows back into the same table. Store
        // is null when no token is kept for the row or the store finds no subscription for it.
        var lapsed = player.RowsOf(SubscriptionRows.Table)
            .Where(row => row.Row["is_auto_renew"]!.GetValue<bool>() && request.Now >= row.Row["platform_expire_date"]!.GetValue<long>())
            .Select(row => (Row: row, Store: SubscriptionRows.TokenOf(player, (int)row.Key) is { } token ? store.FindSubscription(token) : null))
            .ToList();
        if (lapsed.Any(each => each.Store is { IsPending: true }))
            return PurchaseResult.Refused(PurchaseResult.SubscriptionPendingPayment, "A renewal waits for its payment.");

        foreach (var (row, held) in lapsed)
        {
            var changed = (JsonObject)row.Row.DeepClone();
            // The edits go to a clone, so the JSON of the row read stays as it was until Put.
            if (held is null || !held.AutoRenewing)
            {
                // Only the flag changes, so the time already paid for runs to its stored expiry.
                changed["is_auto_renew"] = false;
            }
            else if (held.ExpiresAt > row.Row["platform_expire_date"]!.GetValue<long>())
            {
                changed["expire_date"] = held.ExpiresAt;
                changed["platform_expire_date"] = held.ExpiresAt;
                // The count rises by one per update, however far the expiry moved: from expiry 100
                // and count 2, a store expiry of 300 gives 300 and 3.
                changed["renewal_count"] = row.Row["renewal_count"]!.GetValue<int>() + 1;
            }
            else
            {
                // The store still renews it but holds no later expiry, so the row stays unchanged
                // and is picked up again by the next update.
                continue;
            }

            player.Put(row with { Row = changed });
        }

        return EndpointResult.Normal(SubscriptionAnswer.Of(master, player, request.Now));
    }
}

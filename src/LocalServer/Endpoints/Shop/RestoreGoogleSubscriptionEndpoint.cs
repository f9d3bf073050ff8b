/*
 * Turns a client's list of store receipts back into subscription rows of the requesting player.
 * Handle passes each receipt through the store's verification, then looks up the product's
 * subscription id and the store's subscription, and writes a row only when all three succeed. Two
 * counters, of rows written and of receipts owned by someone else, choose the final answer. The
 * token kept with each row is what UpdateSubscriptionEndpoint later uses to ask the store about
 * renewals.
 */
using System.Text.Json;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Store;
using SampleFacts;

namespace LocalServer.Endpoints.Shop;

/// <summary>
/// Restores the player's subscriptions from the store's records: each is checked as a purchase report is, and every
/// real one of this player writes its status row as the store holds it. Records only of other players get 55, none
/// real 54; either changes nothing.
/// </summary>
internal sealed class RestoreGoogleSubscriptionEndpoint(MasterRules master, LocalStore store) : IGameEndpoint
{
    public const string PathName = "/billing/restoreGoogleSubscription";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var restored = 0;
        var others = 0;
        foreach (var receipt in request.RequireArray("receipt_data"))
        {
            var storeId = Text(receipt, "platform_product_id");
            var check = store.Verify(player.UserId, storeId, Text(receipt, "receipt"), Text(receipt, "receipt_key"));
            others += check.Verdict == ReceiptVerdict.UserDifferent ? 1 : 0;
            // An AlreadyProcessed receipt passes too, since a restore usually reports purchases
            // granted before. A receipt that fails here is skipped without ending the loop.
            if (check.Verdict is not (ReceiptVerdict.Valid or ReceiptVerdict.AlreadyProcessed)
                || ShopFacts.FindByStoreId(storeId)?.SubscriptionMasterId is not { } id
                || store.FindSubscription(check.PurchaseToken!) is not { } subscription)
                continue;

            // The row takes the store's purchase time, not the time of this request.
            SubscriptionRows.Put(player, id, subscription.ExpiresAt, subscription.PurchasedAt, subscription.FirstOrderId, subscription.AutoRenewing);
            SubscriptionRows.KeepToken(player, id, check.PurchaseToken!);
            restored++;
        }

        // One restored receipt is enough for a normal answer, even beside foreign ones. With none
        // restored, one foreign and one invalid receipt give 55, and an empty list gives 54.
        if (restored == 0)
            return others > 0
                ? PurchaseResult.Refused(PurchaseResult.SubscriptionRestoreLinkedOtherPlayer, "The subscription belongs to another player.")
                : PurchaseResult.Refused(PurchaseResult.SubscriptionRestoreError, "No subscription could be restored.");
        return EndpointResult.Normal(SubscriptionAnswer.Of(master, player, request.Now));
    }

    private static string? Text(JsonElement receipt, string key) =>
        receipt.ValueKind == JsonValueKind.Object && receipt.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : throw new BadRequestException($"Every receipt needs the text \"{key}\".");
}

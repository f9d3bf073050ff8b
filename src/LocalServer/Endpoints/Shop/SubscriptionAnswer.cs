using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Shop;

/// <summary>The normal answer of a restore or an update: the changed user model with the player's age and billing info.</summary>
internal static class SubscriptionAnswer
{
    public static JsonObject Of(MasterRules master, PlayerState player, long now)
    {
        var shop = new ShopPlayer(master, player, now);

        // The client merges a partial model only with its status row.
        player.SaveStatus();
        return new JsonObject
        {
            ["user_model"] = player.ChangedModel(),
            ["age"] = shop.Birth?.AgeAt(now),
            ["user_billing_info"] = shop.BillingInfo(),
        };
    }
}

using System.Text.Json.Nodes;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Rules;

/// <summary>The player's subscription status rows: written by a purchase, a restore, an update or the test controls, read by the heal.</summary>
internal static class SubscriptionRows
{
    public const string Table = "user_subscription_status_by_id";

    /// <summary>The purchase token each subscription was granted under, by subscription master id, so that its renewals can be asked for.</summary>
    public const string TokenTable = "server_subscription_token";

    /// <summary>Whether one of the player's subscriptions expires after now.</summary>
    public static bool IsRunning(PlayerState player, long now) => player.RowsOf(Table).Any(row => row.Row["expire_date"]!.GetValue<long>() > now);

    /// <summary>The subscription as the heal reads it: running while a status row runs, with the day its heal was last taken; null with neither.</summary>
    public static SubscriptionLp? Heal(IStoreTransaction store, PlayerState player, long now)
    {
        var running = IsRunning(player, now);
        var stored = store.FindSubscription(player.UserId);
        return stored is null && !running ? null : new SubscriptionLp(running, stored?.LastReceivedAt ?? 0);
    }

    /// <summary>Writes the status row of the subscription.</summary>
    public static void Put(PlayerState player, int masterId, long expireDate, long purchaseDate, string attachId, bool isAutoRenew, int renewalCount = 0) =>
        player.Put(new StoredRow(Table, masterId, new JsonObject
        {
            ["subscription_master_id"] = masterId,
            ["expire_date"] = expireDate,
            ["platform_expire_date"] = expireDate,
            ["purchase_date"] = purchaseDate,
            ["renewal_count"] = renewalCount,
            ["continue_count"] = 0,
            ["attach_id"] = attachId,
            ["is_auto_renew"] = isAutoRenew,
        }));

    /// <summary>Ends the subscription now: it runs no more and renews no more.</summary>
    public static void End(PlayerState player, int masterId, long now)
    {
        if (player.Find(Table, masterId) is { } row)
        {
            var ended = (JsonObject)row.DeepClone();
            ended["expire_date"] = now;
            ended["platform_expire_date"] = now;
            ended["is_auto_renew"] = false;
            player.Put(new StoredRow(Table, masterId, ended));
        }
    }

    public static void KeepToken(PlayerState player, int masterId, string token) =>
        player.Put(new StoredRow(TokenTable, masterId, new JsonObject { ["token"] = token }));

    public static string? TokenOf(PlayerState player, int masterId) => player.Find(TokenTable, masterId)?["token"]?.GetValue<string>();
}

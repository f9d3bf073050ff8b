using System.Globalization;
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Rules;

/// <summary>Sends presents into a player's box with their content and route, and writes them as the wire lists them.</summary>
internal static class PresentBox
{
    /// <summary>Sends the item as a present posted now, expiring at <paramref name="expiredAt"/> or never.</summary>
    public static void Send(IStoreTransaction store, int userId, RewardItem item, PresentRoute route, long now, long? expiredAt = null) =>
        store.AddPresent(userId, new StoredPresent(item.ItemType, item.ItemId, null, item.Amount, route.RouteType, route.ParamServer, route.ParamClient, now, expiredAt));

    /// <summary>Sends sample presents, each posted and expiring relative to now.</summary>
    public static void SendSamples(IStoreTransaction store, int userId, IEnumerable<PresentFact> presents, long now)
    {
        foreach (var fact in presents)
        {
            store.AddPresent(userId, new StoredPresent(
                fact.ItemType, fact.ItemId, fact.Grade, fact.Amount, fact.RouteType, fact.ParamServer, fact.ParamClient, now - fact.PostedSecondsAgo, now + fact.ExpiresInSeconds));
        }
    }

    /// <summary>The route of a master row's reward: its id, written in decimal, is the client's parameter.</summary>
    public static PresentRoute ByMasterId(int routeType, long id) => new(routeType, null, id.ToString(CultureInfo.InvariantCulture));

    /// <summary>The present as "/present/fetch" lists it.</summary>
    public static JsonObject Wire(HeldPresent held)
    {
        var present = held.Content;
        return new JsonObject
        {
            ["id"] = held.Id,
            ["item"] = new JsonObject { ["item_type"] = present.ItemType, ["item_id"] = present.ItemId, ["grade"] = present.Grade, ["amount"] = present.Amount },
            ["present_route_type"] = present.RouteType,
            ["param_server"] = present.ParamServer,
            ["param_client"] = present.ParamClient,
            ["posted_at"] = present.PostedAt,
            ["expired_at"] = present.ExpiredAt,
        };
    }
}

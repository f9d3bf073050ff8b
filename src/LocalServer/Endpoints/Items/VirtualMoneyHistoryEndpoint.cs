/*
 * Reads one currency's movements from the store and answers them as name and amount lines,
 * changing nothing. Item type and kind are checked before the store is queried, so a bad request
 * never reaches it.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Items;

/// <summary>The history of one paid-and-free currency from the player's ledger, newest first; a currency with kinds must name one.</summary>
internal sealed class VirtualMoneyHistoryEndpoint : IGameEndpoint
{
    public const string PathName = "/billing/getVirtualMoneyHistory";

    /// <summary>The most lines one answer carries.</summary>
    public const int MaxLines = 100;

    public string Path => PathName;

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request)
    {
        var itemType = request.RequireInt("item_type");
        var itemId = request.OptionalInt("item_id");
        Check.Holds(CurrencyLedger.IsCurrency(itemType), $"Item type {itemType} has no history.");
        // An id sent for a currency without kinds is not refused; the query below replaces it with
        // null.
        Check.Holds(!CurrencyLedger.HasKinds(itemType) || itemId is not null, $"A history of item type {itemType} names its kind.");
        var player = request.Player();
        var lines = new JsonArray();
        // MaxLines goes into the query itself, and the loop keeps the order in which the store
        // returns the movements.
        foreach (var movement in request.Store.Movements(player.UserId, itemType, CurrencyLedger.HasKinds(itemType) ? itemId : null, MaxLines))
            lines.Add(new JsonObject { ["name"] = movement.Label, ["amount"] = movement.Amount });
        return EndpointResult.Normal(new JsonObject { ["virtual_money_history"] = lines });
    }
}

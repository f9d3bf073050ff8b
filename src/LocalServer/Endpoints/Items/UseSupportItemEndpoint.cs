using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Items;

/// <summary>
/// Starts a held support item: one of the stock is spent and its effect runs from now for the effect's time. The item
/// must be held and unexpired, of the effect type asked, with no effect of that type running; otherwise the answer is
/// the alternate body and nothing changes.
/// </summary>
internal sealed class UseSupportItemEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/supportItem/useSupportItem";

    private const string StockTable = "user_support_item_by_id";
    private const string RunningTable = "user_used_support_item_by_support_item_effect_type";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var itemId = request.RequireInt("support_item_id");
        var effectType = request.RequireInt("support_item_effect_type");
        var player = request.Player();
        var stock = player.Find(StockTable, itemId);
        var item = master.SupportItem(itemId);
        var amount = stock?["amount"]?.GetValue<int>() ?? 0;
        var expiredAt = stock?["expired_at"]?.GetValue<long?>();
        var running = player.Find(RunningTable, effectType);
        if (item is null || item.EffectType != effectType || amount < 1 || expiredAt <= request.Now
            || running?["end_at"]?.GetValue<long>() > request.Now)
        {
            return EndpointResult.Alternate([]);
        }

        if (amount == 1)
        {
            player.Remove(StockTable, itemId);
        }
        else
        {
            stock!["amount"] = amount - 1;
            player.Put(new StoredRow(StockTable, itemId, stock));
        }

        player.Put(new StoredRow(RunningTable, effectType, new JsonObject
        {
            ["support_item_effect_type"] = effectType,
            ["support_item_id"] = itemId,
            ["end_at"] = request.Now + item.EffectValidSeconds,
        }));
        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

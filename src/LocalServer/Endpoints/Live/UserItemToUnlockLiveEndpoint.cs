using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using SampleFacts;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Spends a listed item live's items on it and stores a record of no plays for each of its difficulties. A live not
/// listed, already unlocked, or whose items the player holds too few of gets the alternate answer and nothing changes.
/// </summary>
internal sealed class UserItemToUnlockLiveEndpoint(LiveList lives, MasterRules master) : IGameEndpoint
{
    public const string PathName = "/live/userItemToUnlockLive";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var liveId = request.RequireInt("live_id");
        var player = request.Player();
        var (table, idField) = LiveRewards.HeldItems[LiveListFacts.UnlockItemType];
        var stock = player.Find(table, LiveListFacts.UnlockItemId);
        var held = stock?["amount"]?.GetValue<int>() ?? 0;
        var difficulties = master.LiveDifficultyIds(liveId).Values.ToList();
        if (lives.ItemLives().FirstOrDefault(live => live.LiveId == liveId) is not { } live)
            return Refused("ui_live_unlock_error_not_listed");
        if (difficulties.Any(id => PermanentLiveRecord.Exists(player, id)))
            return Refused("ui_live_unlock_error_unlocked");
        if (held < live.Amount)
            return Refused("ui_live_unlock_error_item_shortage");

        player.Put(new StoredRow(table, LiveListFacts.UnlockItemId, new JsonObject { [idField] = LiveListFacts.UnlockItemId, ["amount"] = held - live.Amount }));
        foreach (var id in difficulties)
            PermanentLiveRecord.AddUnplayed(player, id);

        // The client merges a partial model only with the status row in it.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    private static EndpointResult Refused(string errorKey) => EndpointResult.Alternate(new JsonObject { ["error_key"] = errorKey });
}

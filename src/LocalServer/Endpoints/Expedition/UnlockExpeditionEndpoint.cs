/*
 * Moves an expedition row from Lock or NotAvailable to Standby, the status ExpeditionStart.Plan
 * demands before a deck can leave. Handle runs its checks before it touches the row, so a refusal
 * leaves the status as it stood. IsReleased decides by the expedition's condition type and turns
 * to HasEventPoint only inside the limited window.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Expedition;

/// <summary>
/// Opens a locked expedition whose release condition holds by the server's reading: the player's level, or its
/// window, with a point in a marathon, rally or map event of exactly that window where the expedition asks for one.
/// </summary>
internal sealed class UnlockExpeditionEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/expedition/unlockExpedition";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("expedition_id");
        var expedition = Check.InMaster(master.Expedition(id), "expedition", id);
        var player = request.Player();
        var row = ExpeditionRow.Require(player, id);
        Check.Holds(ExpeditionRow.Status(row) is ExpeditionRow.Lock or ExpeditionRow.NotAvailable, $"The expedition {id} is already open.");
        Check.Holds(IsReleased(expedition, player, request.Now), $"The release condition of the expedition {id} does not hold.");
        row["status"] = ExpeditionRow.Standby;
        ExpeditionRow.Put(player, id, row);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["expedition_id"] = id, ["user_model"] = player.ChangedModel() });
    }

    /// <summary>
    /// An unlisted condition type refuses the unlock, as does a level condition whose UserLevel is
    /// null. The level bound is inclusive: with 10 asked, level 10 opens it and 9 does not.
    /// </summary>
    private bool IsReleased(ExpeditionRule expedition, PlayerState player, long now) => expedition.ReleaseConditionType switch
    {
        MasterRules.ExpeditionReleasedFromStart => true,
        ExpeditionRule.ReleasedByUserLevel => expedition.UserLevel is { } level && player.Status["level"]!.GetValue<int>() >= level,
        ExpeditionRule.LimitedTimeNotPoint => expedition.IsInLimitedWindow(now),
        ExpeditionRule.LimitedTimeWithPoint => expedition.IsInLimitedWindow(now) && HasEventPoint(expedition, player),
        _ => false,
    };

    /// <summary>
    /// Both window ends must be set, as Value throws on null. A missing row or point field yields
    /// null, and null &gt;= 1 is false, so it counts as no point.
    /// </summary>
    private bool HasEventPoint(ExpeditionRule expedition, PlayerState player) =>
        master.PointEventsOfWindow(expedition.OpenAt!.Value, expedition.CloseAt!.Value)
            .Any(kind => player.Find(kind.UserTable, kind.EventId)?[kind.PointField]?.GetValue<long>() >= 1);
}

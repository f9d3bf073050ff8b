using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Live;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Expedition;

/// <summary>
/// Takes an expedition back, or shortens it for live points. Status 5 takes back a finished deck, or a running one
/// whose end has come. Status 6 on a running deck buys time: amount 0 buys all that is left and takes it back, an
/// amount above 0 spends at most the cost of what is left and takes it back once nothing remains. Live points are
/// counted as regained up to now; the cost is one point per started exchange period of the time left.
/// </summary>
internal sealed class FinishExpeditionEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/expedition/finishExpedition";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var id = request.RequireInt("expedition_id");
        var status = request.RequireInt("status");
        var amount = request.RequireIntIn("amount", 0, int.MaxValue);
        Check.Holds(status is ExpeditionRow.Finish or ExpeditionRow.ReduceTime, $"A return asks for status {ExpeditionRow.Finish} or {ExpeditionRow.ReduceTime}, not {status}.");
        var player = request.Player();
        var row = ExpeditionRow.Require(player, id);
        var ended = ExpeditionRow.Status(row) == ExpeditionRow.Finish || ExpeditionRow.SettleFinished(player, id, row, request.Now);
        int? used = null;
        if (status == ExpeditionRow.Finish || ended)
        {
            // A deck whose end has come is taken back free, whatever a shortening offered to spend.
            Check.Holds(ended, $"The expedition {id} has not come back yet.");
        }
        else
        {
            Check.Holds(ExpeditionRow.Status(row) == ExpeditionRow.Running, $"The expedition {id} is not away.");
            var exchange = master.ConstantInt(MasterRules.ExpeditionLpExchangeSec);
            var cost = Cost(ExpeditionRow.EndAt(row)!.Value - request.Now, exchange);
            var spent = amount == 0 ? cost : Math.Min(amount, cost);
            LiveStart.SpendLivePoints(master, request, player, spent);
            used = spent;
            row["adjust_sec"] = row["adjust_sec"]!.GetValue<long>() + ((long)spent * exchange);
            ended = amount == 0 || ExpeditionRow.EndAt(row) <= request.Now;
            if (!ended)
            {
                ExpeditionRow.Put(player, id, row);
                player.SaveStatus();
                return Answer(id, null, used, player, null);
            }
        }

        var (reward, supportItemId) = new ExpeditionReturn(master, player, request.Now).Pay(id, row);
        return Answer(id, reward, used, player, supportItemId);
    }

    /// <summary>The live points that buy the seconds left: one per started exchange period, in single precision as the client counts it.</summary>
    public static int Cost(long remaining, int exchangeSec) => remaining < 1 ? 0 : (int)MathF.Ceiling((float)remaining / exchangeSec);

    private static EndpointResult Answer(int id, JsonObject? reward, int? used, PlayerState player, int? supportItemId) =>
        EndpointResult.Normal(new JsonObject
        {
            ["expedition_id"] = id,
            ["expedition_reward"] = reward,
            ["used_amount"] = used,
            ["user_model"] = player.ChangedModel(),
            ["used_support_item_id"] = supportItemId,
        });
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>Grants a continue of a running play, owed until paid; refused when the coins cannot pay every owed continue and this one.</summary>
internal sealed class SaveLiveRecoveryCountEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/live/saveLiveRecoveryCount";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (id, live) = LiveTransaction.Open(request, player);
        var owed = live.UnpaidRecoveryCount + 1;
        Check.Covers(SnsCoins.Held(player.Status), (long)master.ConstantInt(MasterRules.SnsCoinPerLiveRecovery) * owed, "coins for the continues");
        request.Store.SaveLiveRecoveries(id, live.RecoveryCount + 1, owed);
        return EndpointResult.Normal(new JsonObject
        {
            ["live_total_recovery_count"] = live.RecoveryCount + 1,
            ["live_unprocessed_recovery_count"] = owed,
        });
    }
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Grants a continue of a running play and takes its coins at once, free coins first, with the history line; refused
/// with nothing changed when the coins do not cover it. The answer carries no status row, so the continue also counts
/// as unreported until an answer that carries one.
/// </summary>
/// <remarks>Charging with the grant leaves no debt that a later spend could make unpayable.</remarks>
internal sealed class SaveLiveRecoveryCountEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/live/saveLiveRecoveryCount";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (id, live) = LiveTransaction.Open(request, player);
        var cost = (long)master.ConstantInt(MasterRules.SnsCoinPerLiveRecovery);
        SnsCoins.Pay(player.Status, cost, "coins for the continue");
        CurrencyLedger.Coins(player, CurrencyLedger.LiveContinue, -cost, request.Now);
        player.SaveStatus();
        var unreported = live.UnreportedRecoveryCount + 1;
        request.Store.SaveLiveRecoveries(id, live.RecoveryCount + 1, unreported);
        return EndpointResult.Normal(new JsonObject
        {
            ["live_total_recovery_count"] = live.RecoveryCount + 1,
            ["live_unprocessed_recovery_count"] = unreported,
        });
    }
}

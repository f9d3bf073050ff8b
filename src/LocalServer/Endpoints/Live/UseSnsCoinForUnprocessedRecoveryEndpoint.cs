using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Live;

/// <summary>Pays the continues a play still owes, free coins first; the play may have ended since.</summary>
internal sealed class UseSnsCoinForUnprocessedRecoveryEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/live/useSnsCoinForUnprocessedRecovery";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (id, live) = LiveTransaction.Find(request, player);
        Settle(master, request, player, id, live);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>Takes the coins of the continues the play owes from the status row, which the caller saves.</summary>
    public static void Settle(MasterRules master, EndpointRequest request, PlayerState player, int transactionId, LiveRecord live)
    {
        if (live.UnpaidRecoveryCount == 0)
            return;
        var cost = (long)master.ConstantInt(MasterRules.SnsCoinPerLiveRecovery) * live.UnpaidRecoveryCount;
        SnsCoins.Pay(player.Status, cost, "coins for the continues");
        CurrencyLedger.Coins(player, CurrencyLedger.LiveContinue, -cost, request.Now);
        request.Store.SaveLiveRecoveries(transactionId, live.RecoveryCount, 0);
    }
}

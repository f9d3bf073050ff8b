using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Settles the continues of a play, which may have ended since: their coins were taken with each grant, so this answers
/// the status row that shows them spent and counts them reported.
/// </summary>
internal sealed class UseSnsCoinForUnprocessedRecoveryEndpoint : IGameEndpoint
{
    public const string PathName = "/live/useSnsCoinForUnprocessedRecovery";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (id, live) = LiveTransaction.Find(request, player);
        Reported(request, id, live);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>Counts the play's continues reported; the caller's answer carries the status row.</summary>
    public static void Reported(EndpointRequest request, int transactionId, LiveRecord live)
    {
        if (live.UnreportedRecoveryCount != 0)
            request.Store.SaveLiveRecoveries(transactionId, live.RecoveryCount, 0);
    }
}

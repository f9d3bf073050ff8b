using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Ends a play of its category that failed or was given up with the status sent; a score-battle stop keeps its result
/// as received and ends the battle as lost, a map stop ends the set list in play as a retire. Its answer reports the continues charged
/// during the play.
/// </summary>
internal sealed class StopLiveEndpoint(MasterRules master, string path, LiveCategory category) : IGameEndpoint
{
    private readonly bool _keepsResult = category == LiveCategory.EventScoreBattle;

    public string Path => path;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var status = request.RequireInt("live_status");
        Check.Holds(
            status is LiveStatus.Cancel or LiveStatus.NotCleared or LiveStatus.RecoveryFallback,
            $"A stop ends a live with status {LiveStatus.Cancel}, {LiveStatus.NotCleared} or {LiveStatus.RecoveryFallback}, not {status}.");
        var (id, live) = LiveTransaction.Open(request, player, category);
        if (category == LiveCategory.EventMap && master.EventMap(live.Play.EventId ?? 0) is { } map)
        {
            var progress = new EventMapProgress(player, master, map);
            progress.Retire(progress.PlayingStage);
        }
        if (category == LiveCategory.EventScoreBattle && master.ScoreBattle(live.Play.EventId ?? 0) is { } battle)
            new ScoreBattleProgress(player, master, battle).Stop();
        var result = _keepsResult ? LiveResultField.Read(request.RequireObject("live_result")).Text : null;
        request.Store.CloseLive(id, status, result);
        UseSnsCoinForUnprocessedRecoveryEndpoint.Reported(request, id, live);
        // The client merges every answer's model, which must carry the status row.
        player.SaveStatus();

        var response = new JsonObject { ["user_model"] = player.ChangedModel() };
        if (_keepsResult)
        {
            response["reward"] = new JsonObject { ["user_gain_exp"] = 0, ["clear_reward_list"] = new JsonArray() };
            response["used_support_item_id"] = null;
        }
        return EndpointResult.Normal(response);
    }
}

/*
 * Opens the battle, has ScoreBattleProgress enter the player and turns the stored round row into
 * the answer's list, while a closed battle or a refused entry returns the alternate answer.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.ScoreBattle;

/// <summary>Enters a battle of an open score battle for a ticket: the set list is drawn and answered as the round rows.</summary>
internal sealed class EntryEventScoreBattleEndpoint(MasterRules master, DrawSource draws) : IGameEndpoint
{
    public string Path => "/eventScoreBattle/entryEventScoreBattle";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var (battle, closed) = ScoreBattleRequest.Open(master, request);
        if (closed is { } refused)
            return refused;
        var player = request.Player();
        var progress = new ScoreBattleProgress(player, master, battle);
        // A non-null result is the key of the refusal's dialog texts.
        if (progress.Enter(draws, request.Now) is { } refusal)
            return ScoreBattleRequest.Refusal(refusal);
        var answer = ScoreBattleRequest.Changed(player);
        // Looked up only after Enter succeeded: the row must then exist under the battle's id.
        // Stored live_ids of [7, 9] become battle_round 1 and 2.
        answer["user_event_score_battle_round_rows"] = new JsonArray([.. ScoreBattleHomeRows.RoundRows(player.Find(ServerTables.ScoreBattleRound, battle.Id)!, battle.Id)]);
        return EndpointResult.Normal(answer);
    }
}

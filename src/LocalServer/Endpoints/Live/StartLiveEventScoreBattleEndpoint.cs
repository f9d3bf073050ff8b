using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Starts a battle play of a score battle the player has entered, while its battles are open; a closed battle gets the
/// recoverable answer of its dialog. A battle spends no live points; its opponents are matched by the event, which this server does not run, so none are answered.
/// </summary>
internal sealed class StartLiveEventScoreBattleEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/live/startEventScoreBattle";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (live, difficulty) = LiveStart.Chart(master, request);
        var eventId = request.RequireInt("event_score_battle_id");
        var battle = Check.InMaster(master.ScoreBattle(eventId), "score battle", eventId);
        var standing = Check.Owned(player.Find("user_event_score_battle_by_id", eventId), "entry of score battle", eventId);
        Check.Holds(standing["battle_round"] is not null, $"The player has entered no round of score battle {eventId}.");
        var (deckId, cards) = LiveStart.CheckFormation(request, player, "recommend_card_ids");
        if (!battle.IsOpenAt(request.Now))
            return EndpointResult.Alternate(StartLiveKind.EventOverDialog());

        var play = new LivePlay(LiveCategory.EventScoreBattle, live.Id, deckId, 0, request.Now) { EventId = eventId, CardIds = cards };
        var answer = LiveStart.Record(master, request, player, live, difficulty, play);
        answer["event_score_battle_opponents"] = new JsonArray();
        return EndpointResult.Normal(answer);
    }
}

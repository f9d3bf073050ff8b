using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Starts the live of the round in progress of a score battle whose battles are open, with a formation the battle's
/// regulation admits; a closed battle gets the recoverable answer of its dialog. A battle spends no live points; the
/// answer carries the opponents drawn for the play.
/// </summary>
internal sealed class StartLiveEventScoreBattleEndpoint(MasterRules master, DrawSource draws) : IGameEndpoint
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
        Check.Owned(player.Find(ScoreBattleProgress.Table, eventId), "entry of score battle", eventId);
        var liveId = request.RequireInt("live_id");
        var roundLive = new ScoreBattleProgress(player, master, battle).RoundLive();
        Check.Holds(roundLive is not null, $"The player has no battle in progress in score battle {eventId}.");
        Check.Holds(roundLive == liveId, $"The round in progress of score battle {eventId} plays live {roundLive}, not {liveId}.");
        var (deckId, cards) = LiveStart.CheckFormation(request, player, "recommend_card_ids");
        var match = new ScoreBattleMatch(player, master, battle);
        var meetsDeckBonus = match.CheckDeck(cards, liveId);
        if (!battle.IsOpenAt(request.Now))
            return EndpointResult.Alternate(StartLiveKind.EventOverDialog());

        var play = new LivePlay(LiveCategory.EventScoreBattle, live.Id, deckId, 0, request.Now) { EventId = eventId, CardIds = cards };
        var answer = LiveStart.Record(master, request, player, live, difficulty, play);
        answer["event_score_battle_opponents"] =
            match.Draw(request.Store, draws, answer["transaction_id"]!.GetValue<int>(), live.Id, difficulty, meetsDeckBonus, request.Now);
        return EndpointResult.Normal(answer);
    }
}

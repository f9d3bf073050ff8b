using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Starts a play of a campaign or an event live with a permanent start's checks. Auto play needs a clear of the song
/// (on a map, the running map event allows it), a loop the live-loop switch open. A campaign needs plays left today,
/// an event start its event running; a start refused so gets the category's recoverable answer and spends nothing.
/// A map live is the next live of the set list in play, a marathon live the entered player's next one. A countdown live
/// must be released with the live before it cleared; its first start opens its story episode, which the answer names
/// (unless a test set the episode answered).
/// </summary>
internal sealed class StartLiveEndpoint(MasterRules master, LiveList lives, StartLiveKind kind, CountdownEpisode episode) : IGameEndpoint
{
    /// <summary>The feature switch of loop play.</summary>
    public const int LiveLoopFunction = 21;

    public string Path => kind.Path;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (live, difficulty) = LiveStart.Chart(master, request);
        var liveId = request.RequireInt("live_id");
        var points = request.RequireInt("consume_live_point");
        LiveStart.CheckMagnification(live, points);
        var (deckId, cards) = LiveStart.CheckFormation(request, player, kind.CardsKey);
        var supporter = LiveStart.CheckSupporter(request, player);
        if (request.RequireBool("is_auto"))
        {
            Check.Holds(live.CanAutoPlay, $"Live difficulty {live.Id} cannot play itself.");
            Check.Holds(kind.Category == LiveCategory.EventMap || LiveRecords.IsSongCleared(master, player, liveId), $"Live {liveId} plays itself only once the player has cleared it.");
        }
        if (kind.HasLoop && request.RequireBool("is_loop"))
            Check.Holds(master.IsFunctionOpen(LiveLoopFunction, request.Now), "Loop play is not open.");
        var eventId = kind.EventIdKey is { } key ? request.RequireInt(key) : (int?)null;

        if (!IsRunning(request, player, liveId, eventId))
            return EndpointResult.Alternate(kind.Refusal());
        var countdown = kind.Category == LiveCategory.EventCountdown ? Countdown(player, eventId!.Value) : null;
        if (countdown?.StartRefusal(liveId, request.Now) is { } refusal)
            return EventCountdown.EventCountdownRequest.Refusal(refusal);
        if (kind.Category == LiveCategory.EventMap)
            PlaysSetList(request, player, liveId, eventId!.Value, difficulty);
        if (kind.Category == LiveCategory.EventMarathon)
            PlaysNextMarathonLive(request, player, liveId, eventId!.Value, difficulty);
        LiveStart.SpendLivePoints(master, request, player, points);
        var play = new LivePlay(kind.Category, live.Id, deckId, points, request.Now) { EventId = eventId, CardIds = cards, SupporterUserId = supporter?.UserId, SupporterLeaderSkillId = supporter?.LeaderSkillId, SupporterLeaderSkillLevel = supporter?.LeaderSkillLevel };
        var answer = LiveStart.Record(master, request, player, live, difficulty, play);
        if (countdown is not null)
        {
            var opened = countdown.Start(liveId);
            var set = episode.Current;
            var (chapterId, episodeNo) = set.ChapterId is not null || set.EpisodeNo is not null ? set : (opened?.ChapterId, opened?.EpisodeNo);
            answer["user_model"] = player.ChangedModel();
            answer["chapter_id"] = chapterId;
            answer["episode_no"] = episodeNo;
        }
        return EndpointResult.Normal(answer);
    }

    /// <summary>A map live plays only the next live of the set list in play, whose difficulty the map row keeps.</summary>
    /// <exception cref="Protocol.BadRequestException">No set list is in play, or the live is not its next one.</exception>
    private void PlaysSetList(EndpointRequest request, UserModel.PlayerState player, int liveId, int eventId, int difficulty)
    {
        var map = master.EventMap(eventId) ?? throw new Protocol.BadRequestException($"The master data has no map event {eventId}.");
        var progress = new EventMapProgress(player, master, map);
        var next = progress.NextLiveId();
        Check.Holds(next == liveId, $"The set list in play plays live {next} next, not {liveId}.");
        progress.KeepDifficulty(difficulty);
    }

    /// <summary>A marathon live is the entered player's next live of the sequence, at the difficulty he entered at.</summary>
    /// <exception cref="Protocol.BadRequestException">The player has not entered, or the live is not his next one at that difficulty.</exception>
    private void PlaysNextMarathonLive(EndpointRequest request, UserModel.PlayerState player, int liveId, int eventId, int difficulty)
    {
        var marathon = master.EventMarathon(eventId, request.Now) ?? throw new Protocol.BadRequestException($"The master data has no marathon {eventId}.");
        Check.Holds(
            new EventMarathonProgress(player, master, marathon).IsNextLive(liveId, difficulty),
            $"Live {liveId} at difficulty {difficulty} is not the next live of the player's run in the marathon {eventId}.");
    }

    /// <summary>The player's progress in the countdown named.</summary>
    /// <exception cref="Protocol.BadRequestException">The master data has no countdown event of the id.</exception>
    private CountdownProgress Countdown(UserModel.PlayerState player, int eventId) =>
        new(player, master, master.EventCountdown(eventId) ?? throw new Protocol.BadRequestException($"The master data has no countdown event {eventId}."));

    /// <summary>Whether the event named runs its lives, or the live's campaign runs with a play left today.</summary>
    private bool IsRunning(EndpointRequest request, UserModel.PlayerState player, int liveId, int? eventId) =>
        kind.Event is { } kindOfEvent
            ? master.IsEventLiveOpen(kindOfEvent, eventId!.Value, request.Now)
            : LiveList.RunningCampaign(liveId, request.Now) is { } campaign && lives.RemainingPlays(campaign, player, request.Store, request.Now) > 0;
}

using LocalServer.Content;
using LocalServer.Endpoints.Live;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints;

/// <summary>
/// Starts a play of a permanent live: spends the live points asked for (the difficulty's cost, or a multiple of it
/// on a live that may be boosted), records the play under a new transaction id and answers it with the chart of
/// the difficulty, its score table and the play's parameter. The formation is a saved deck of the player or, without
/// one, the player's cards given; a supporter must be another player.
/// </summary>
internal sealed class StartLivePermanentEndpoint(MasterRules master) : IGameEndpoint
{
    /// <summary>The largest multiple of a live's points one play may spend.</summary>
    public const int MaxLivePointMagnification = 3;

    public string Path => "/live/startPermanent";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var (live, difficulty) = LiveStart.Chart(master, request);
        var points = request.RequireInt("consume_live_point");
        CheckMagnification(live, points);
        var deckId = LiveStart.CheckFormation(request, player, "recommand_card_ids");
        CheckSupporter(request);
        Check.Holds(!request.RequireBool("is_auto") || live.CanAutoPlay, $"Live difficulty {live.Id} cannot play itself.");
        request.RequireBool("is_loop");

        var livePoints = new LivePoints(master.ConstantInt(MasterRules.UserMaxLivePoint), master.ConstantInt(MasterRules.LivePointRecoverySeconds));
        var status = player.Status;
        var fullAt = status["live_point_full_at"]!.GetValue<long>();
        Check.Covers(livePoints.HeldAt(fullAt, request.Now), points, "live points");
        status["live_point_full_at"] = livePoints.FullAtAfterSpending(fullAt, request.Now, points);
        player.SaveStatus();

        return EndpointResult.Normal(LiveStart.Record(master, request, player, live, difficulty, new LivePlay(LiveCategory.Permanent, live.Id, deckId, points, request.Now)));
    }

    /// <summary>A play spends the live's points once, or a few times over on a live that may be boosted.</summary>
    private static void CheckMagnification(LiveChartRule live, int points)
    {
        var magnification = live.LivePoint > 0 && points % live.LivePoint == 0 ? points / live.LivePoint : 0;
        var most = live.CanBoost ? MaxLivePointMagnification : 1;
        Check.Holds(
            magnification >= 1 && magnification <= most,
            $"A play of live difficulty {live.Id} spends {live.LivePoint} live points times 1 to {most}, not {points}.");
    }

    private static void CheckSupporter(EndpointRequest request)
    {
        request.RequireBool("is_friend");
        request.OptionalInt("supporter_leader_skill_id");
        request.OptionalInt("supporter_leader_skill_level");
        // Whether another player has the id is not checked: the answer would tell anyone which ids are taken, and a
        // supporter adds nothing to a play here.
        if (request.OptionalInt("supporter_user_id") is { } supporter)
            Check.Holds(supporter != request.UserId, "A player cannot be its own supporter.");
    }
}

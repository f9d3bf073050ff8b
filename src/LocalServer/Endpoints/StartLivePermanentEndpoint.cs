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
        LiveStart.CheckMagnification(live, points);
        var (deckId, cards) = LiveStart.CheckFormation(request, player, "recommand_card_ids");
        var supporter = LiveStart.CheckSupporter(request, player);
        Check.Holds(!request.RequireBool("is_auto") || live.CanAutoPlay, $"Live difficulty {live.Id} cannot play itself.");
        request.RequireBool("is_loop");
        LiveStart.SpendLivePoints(master, request, player, points);

        var play = new LivePlay(LiveCategory.Permanent, live.Id, deckId, points, request.Now) { CardIds = cards, SupporterUserId = supporter?.UserId, SupporterLeaderSkillId = supporter?.LeaderSkillId, SupporterLeaderSkillLevel = supporter?.LeaderSkillLevel };
        return EndpointResult.Normal(LiveStart.Record(master, request, player, live, difficulty, play));
    }
}

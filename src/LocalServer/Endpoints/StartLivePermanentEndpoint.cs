using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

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
        var liveId = request.RequireInt("live_id");
        var difficulty = request.RequireInt("live_difficulty");
        var live = master.LiveChart(liveId, difficulty)
            ?? throw new BadRequestException($"The master data has no live {liveId} at difficulty {difficulty}.");
        var points = request.RequireInt("consume_live_point");
        CheckMagnification(live, points);
        var deckId = CheckFormation(request, player);
        CheckSupporter(request);
        Check.Holds(!request.RequireBool("is_auto") || live.CanAutoPlay, $"Live {liveId} at difficulty {difficulty} cannot play itself.");
        request.RequireBool("is_loop");

        var livePoints = new LivePoints(master.ConstantInt(MasterRules.UserMaxLivePoint), master.ConstantInt(MasterRules.LivePointRecoverySeconds));
        var status = player.Status;
        var fullAt = status["live_point_full_at"]!.GetValue<long>();
        Check.Covers(livePoints.HeldAt(fullAt, request.Now), points, "live points");
        status["live_point_full_at"] = livePoints.FullAtAfterSpending(fullAt, request.Now, points);
        player.SaveStatus();

        var chart = JsonNode.Parse(live.Notes)?.AsArray() ?? throw new InvalidDataException($"The chart of live difficulty {live.Id} is not a list.");
        var scores = new LiveScoreTable(
            live.RankSScore,
            chart.Count,
            master.TapRates(difficulty),
            master.ConstantInt(MasterRules.LiveScoreUpNoteRate),
            master.ConstantInt(MasterRules.LiveLongNoteHoldScoreRate),
            master.ConstantInt(MasterRules.LiveCutInBonusExtraCoefficient));
        var transactionId = request.Store.StartLive(player.UserId, new LivePlay(live.Id, deckId, points, request.Now));
        return EndpointResult.Normal(new JsonObject
        {
            ["transaction_id"] = transactionId,
            ["note_info_list"] = chart,
            ["live_tap_info"] = scores.ToWire(),
            ["live_param_info"] = new JsonObject { ["poor_to_skill_max_perfect_score_up_rate"] = 0 },
        });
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

    /// <summary>The saved deck played, or null for a formation of the player's cards given by id.</summary>
    private static int? CheckFormation(EndpointRequest request, PlayerState player)
    {
        var cards = request.RequireIntList("recommand_card_ids");
        if (request.OptionalInt("selected_user_deck_id") is { } deckId)
        {
            var deck = Check.Owned(player.Find("user_deck_by_id", deckId), "deck", deckId);
            Check.Holds(DeckRow.UserCardIds(deck).Count > 0, $"Deck {deckId} holds no card to play with.");
            return deckId;
        }

        Check.Holds(cards.Count is > 0 and <= StarterFacts.DeckSlotCount, $"A formation holds 1 to {StarterFacts.DeckSlotCount} cards, not {cards.Count}.");
        Check.Holds(cards.Distinct().Count() == cards.Count, "A formation holds each card once.");
        foreach (var card in cards)
            Check.Owned(player.Find("user_card_by_id", card), "card", card);
        return null;
    }

    private static void CheckSupporter(EndpointRequest request)
    {
        request.RequireBool("is_friend");
        request.OptionalInt("supporter_leader_skill_id");
        request.OptionalInt("supporter_leader_skill_level");
        if (request.OptionalInt("supporter_user_id") is { } supporter)
            Check.Holds(supporter != request.UserId && request.Store.FindPlayer(supporter) is not null, $"No other player has the user id {supporter}.");
    }
}

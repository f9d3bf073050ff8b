using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Live;

/// <summary>What every start path checks of a play and answers: the formation, and the chart with its score table.</summary>
internal static class LiveStart
{
    /// <summary>The user id of the guest the client lists first during the main-play tutorial, asking the server nothing.</summary>
    public const int TutorialGuestUserId = 0;

    /// <summary>
    /// The saved deck played (null for a formation of the player's cards given by id under the key) and the user
    /// cards the play is formed of, in slot order.
    /// </summary>
    /// <exception cref="Protocol.BadRequestException">The deck or a card is not the player's, or the formation is empty, too large or repeats a card.</exception>
    public static (int? DeckId, IReadOnlyList<int> CardIds) CheckFormation(EndpointRequest request, PlayerState player, string cardsKey)
    {
        var cards = request.RequireIntList(cardsKey);
        if (request.OptionalInt("selected_user_deck_id") is { } deckId)
        {
            var deck = Check.Owned(player.Find("user_deck_by_id", deckId), "deck", deckId);
            var held = DeckRow.UserCardIds(deck);
            Check.Holds(held.Count > 0, $"Deck {deckId} holds no card to play with.");
            return (deckId, held);
        }

        Check.Holds(cards.Count is > 0 and <= StarterFacts.DeckSlotCount, $"A formation holds 1 to {StarterFacts.DeckSlotCount} cards, not {cards.Count}.");
        Check.Holds(cards.Distinct().Count() == cards.Count, "A formation holds each card once.");
        foreach (var card in cards)
            Check.Owned(player.Find("user_card_by_id", card), "card", card);
        return (null, cards);
    }

    /// <summary>A play spends the live's points once, or a few times over on a live that may be boosted.</summary>
    /// <exception cref="Protocol.BadRequestException">The points are no allowed multiple of the live's.</exception>
    public static void CheckMagnification(LiveChartRule live, int points)
    {
        var magnification = live.LivePoint > 0 && points % live.LivePoint == 0 ? points / live.LivePoint : 0;
        var most = live.CanBoost ? StartLivePermanentEndpoint.MaxLivePointMagnification : 1;
        Check.Holds(
            magnification >= 1 && magnification <= most,
            $"A play of live difficulty {live.Id} spends {live.LivePoint} live points times 1 to {most}, not {points}.");
    }

    /// <summary>
    /// The supporter and the leader skill he lends, as the player's last offer holds them, or null when the play has
    /// none. The skill is the offered card's whose skill the request names, else his favourite's: what the request
    /// says of the skill and of the friendship is never taken. A player still in the main-play tutorial is offered
    /// no one but the client's own guest, <see cref="TutorialGuestUserId"/>, who is no player and lends nothing here.
    /// </summary>
    /// <exception cref="Protocol.BadRequestException">A supporter field is malformed, or the last offer did not list the supporter.</exception>
    public static LentSupporter? CheckSupporter(EndpointRequest request, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        request.RequireBool("is_friend");
        var skillId = request.OptionalInt("supporter_leader_skill_id");
        request.OptionalInt("supporter_leader_skill_level");
        if (request.OptionalInt("supporter_user_id") is not { } supporter)
            return null;
        if (supporter == TutorialGuestUserId && Tutorial.TutorialSteps.IsBeforeMainTutorialEnd(player))
            return new LentSupporter(supporter, null, null);
        // Players not offered, the player himself among them, are refused alike, so the answer tells no one which ids are taken.
        var offered = SupporterOffer.Find(request.Store, request.Player().UserId, supporter)
            ?? throw new Protocol.BadRequestException($"The last supporter offer did not list player {supporter}.");
        var skill = offered.Skills.FirstOrDefault(lent => lent.Id == skillId) ?? offered.Skills.FirstOrDefault();
        return new LentSupporter(supporter, skill?.Id, skill?.Level);
    }

    /// <summary>Takes the live points from what the player holds now, counting the points regained since they were last spent.</summary>
    /// <exception cref="Protocol.BadRequestException">The player holds fewer points.</exception>
    public static void SpendLivePoints(MasterRules master, EndpointRequest request, PlayerState player, int points)
    {
        LivePoints.Of(master).Spend(player.Status, request.Now, points);
        player.SaveStatus();
    }

    /// <summary>
    /// Records the play under a new transaction id and answers it with the difficulty's chart, a score table that
    /// shares the rank S score out over its notes, and the play's parameter.
    /// </summary>
    public static JsonObject Record(MasterRules master, EndpointRequest request, PlayerState player, LiveChartRule live, int difficulty, LivePlay play)
    {
        var chart = Notes(live);
        var scores = new LiveScoreTable(
            live.RankSScore,
            chart.Count,
            master.TapRates(difficulty),
            master.ConstantInt(MasterRules.LiveScoreUpNoteRate),
            master.ConstantInt(MasterRules.LiveLongNoteHoldScoreRate),
            master.ConstantInt(MasterRules.LiveCutInBonusExtraCoefficient));
        return new JsonObject
        {
            ["transaction_id"] = request.Store.StartLive(player.UserId, play),
            ["note_info_list"] = chart,
            ["live_tap_info"] = scores.ToWire(),
            ["live_param_info"] = new JsonObject { ["poor_to_skill_max_perfect_score_up_rate"] = 0 },
        };
    }

    /// <summary>The difficulty's chart as the wire's note list.</summary>
    /// <exception cref="InvalidDataException">The master's chart is not a list.</exception>
    public static JsonArray Notes(LiveChartRule live) =>
        JsonNode.Parse(live.Notes)?.AsArray() ?? throw new InvalidDataException($"The chart of live difficulty {live.Id} is not a list.");

    /// <summary>The live at the difficulty the request names.</summary>
    /// <exception cref="Protocol.BadRequestException">The master data has no such live.</exception>
    public static (LiveChartRule Live, int Difficulty) Chart(MasterRules master, EndpointRequest request)
    {
        var liveId = request.RequireInt("live_id");
        var difficulty = request.RequireInt("live_difficulty");
        var live = master.LiveChart(liveId, difficulty)
            ?? throw new Protocol.BadRequestException($"The master data has no live {liveId} at difficulty {difficulty}.");
        return (live, difficulty);
    }
}

/*
 * Builds the supporter offer a player picks from before a live. Friends and a rotated list of the
 * other players become candidate objects, which are sorted, cut to the maximum and sent. The same
 * candidates are stored through SupporterOffer as ids and lent skills, which
 * LiveStart.CheckSupporter later reads back, so the client's own claims about a supporter need no
 * belief.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Endpoints.Social;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.UserModel;
using SampleFacts;

namespace LocalServer.Endpoints.Live;

/// <summary>
/// Offers the players other than the caller as supporters: friends first, then those whose favourite card is of the
/// live's attribute, at most <see cref="LiveSupporterFacts.MaxCandidates"/>. Each lends his favourite card and the
/// rental cards of the three attributes. A reset draws the next set of the others. The offer is kept, as the starts
/// take a supporter only from it.
/// </summary>
internal sealed class FetchLiveSupportersEndpoint(MasterRules master) : IGameEndpoint
{
    /// <summary>
    /// Order matters: index 0 to 2 pairs with the status keys attribute_1 to attribute_3 in
    /// Candidate, and Offered lists the skills in this order.
    /// </summary>
    private static readonly string[] RentalSlots = ["attribute_1_card", "attribute_2_card", "attribute_3_card"];

    public string Path => "/live/fetchLiveSupporters";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var userId = request.Player().UserId;
        var attribute = request.RequireInt("live_attribute");
        Check.Holds(attribute is >= 1 and <= 3, $"\"live_attribute\" is 1 to 3, not {attribute}.");
        // Without a reset the stored draw number is reused, so the rotation starts at the same
        // offset; a reset moves it on by one full offer.
        var draw = SupporterOffer.Draw(request.Store, userId) + (request.RequireBool("is_reset") ? 1 : 0);
        var friends = FriendRelations.Others(request.Store, userId, FriendRelation.Friend);
        var others = request.Store.RowsOverPlayers(LoginUserModel.StatusKey, 0)
            .Select(row => row.UserId)
            .Where(id => id != userId && !friends.Contains(id))
            .ToList();
        // Sorting is stable, so the rotation decides the order only among candidates equal in
        // friendship and attribute. Every player is built as a candidate before the cut, since
        // sorting needs them all.
        var candidates = friends.Concat(Rotated(others, draw * LiveSupporterFacts.MaxCandidates))
            .Select(id => Candidate(request, id, friends.Contains(id)))
            .OfType<JsonObject>()
            .OrderBy(candidate => candidate["is_friend"]!.GetValue<bool>() ? 0 : 1)
            .ThenBy(candidate => FavoriteAttribute(candidate) == attribute ? 0 : 1)
            .Take(LiveSupporterFacts.MaxCandidates)
            .ToList();
        SupporterOffer.Keep(request.Store, userId, draw, candidates.Select(Offered));
        return EndpointResult.Normal(new JsonObject { ["supporters"] = new JsonArray([.. candidates]) });
    }

    /// <summary>
    /// Moves the start of the list and wraps round: five ids with by = 12 skip 12 % 5 = 2, giving
    /// the third to fifth, then the first two. The empty check avoids a remainder by zero.
    /// </summary>
    private static IEnumerable<int> Rotated(List<int> ids, int by) =>
        ids.Count == 0 ? ids : ids.Skip(by % ids.Count).Concat(ids.Take(by % ids.Count));

    /// <summary>The player as a candidate; null when he holds no favourite card to lend.</summary>
    private JsonObject? Candidate(EndpointRequest request, int otherId, bool isFriend)
    {
        var player = PlayerState.Open(request.Store, otherId, request.Now);
        if (OtherUserRecord.SupporterCard(player, master, OtherUserRecord.Favorite(player)) is not { } favorite)
            return null;
        // Status values are cloned because a JsonNode can have only one parent, and these already
        // belong to the player's row.
        var candidate = new JsonObject
        {
            ["user_id"] = otherId,
            ["name"] = player.Status["name"]?.DeepClone(),
            ["level"] = player.Status["level"]?.DeepClone(),
            ["favorite_card"] = favorite,
            ["last_played_at"] = PublicProfile.Of(request.Store, otherId).LastLoginAt,
            ["is_friend"] = isFriend,
            ["sticker_id"] = OtherUserRecord.StickerId(player),
        };
        for (var slot = 1; slot <= RentalSlots.Length; slot++)
            candidate[RentalSlots[slot - 1]] = OtherUserRecord.SupporterCard(player, master, player.Status[$"attribute_{slot}_rental_user_card_id"]?.GetValue<int>());
        return candidate;
    }

    /// <summary>
    /// A card the master does not know counts as 0, which matches no requested attribute (1 to 3),
    /// so its owner sorts behind the matches.
    /// </summary>
    private int FavoriteAttribute(JsonObject candidate) =>
        master.SupporterCard(candidate["favorite_card"]!["card_id"]!.GetValue<int>())?.LiveAttribute ?? 0;

    /// <summary>
    /// Empty slots and cards without a leader skill are dropped. The favourite goes first because
    /// CheckSupporter falls back to the first skill when the requested id matches none.
    /// </summary>
    private OfferedSupporter Offered(JsonObject candidate) => new(
        candidate["user_id"]!.GetValue<int>(),
        candidate["is_friend"]!.GetValue<bool>(),
        [.. new[] { "favorite_card" }.Concat(RentalSlots)
            .Select(slot => candidate[slot])
            .OfType<JsonObject>()
            .Select(card => (Id: master.LeaderSkillId(card["card_id"]!.GetValue<int>()), Level: card["leader_skill_level"]!.GetValue<int>()))
            .Where(card => card.Id is not null)
            .Select(card => new LentSkill(card.Id!.Value, card.Level))]);
}

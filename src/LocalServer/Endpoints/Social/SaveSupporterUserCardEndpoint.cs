using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Social;

/// <summary>
/// Sets the favourite card (1) or the rental card of live attribute 1 to 3 (2 to 4). The card must be in the player's
/// card box; a rental card must be of its slot's attribute and have a leader skill. A rental slot without a card is
/// cleared; the favourite is never cleared.
/// </summary>
internal sealed class SaveSupporterUserCardEndpoint(MasterRules master) : IGameEndpoint
{
    private const int Favorite = 1;
    private const int LastRental = 4;

    public string Path => "/userSupporter/saveSupporterUserCard";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var rental = request.RequireInt("supporter_rental_id");
        var userCardId = request.OptionalInt("user_card_id");
        Check.Holds(rental is >= Favorite and <= LastRental, "\"supporter_rental_id\" is 1 to 4.");
        Check.Holds(rental != Favorite || userCardId is not null, "The favourite card is never cleared.");
        if (userCardId is { } id)
        {
            var card = Check.Owned(player.Find("user_card_by_id", id), "user card", id);
            if (rental != Favorite)
            {
                var cardId = CardCollection.Int(card, "card_master_id");
                var kind = master.SupporterCard(cardId) ?? throw new BadRequestException($"The master data has no card {cardId}.");
                Check.Holds(kind.LiveAttribute == rental - 1, $"A rental card of attribute {rental - 1} is of that attribute.");
                Check.Holds(kind.HasLeaderSkill, "A rental card has a leader skill.");
            }
        }
        player.Status[rental == Favorite ? "favorite_user_card_id" : $"attribute_{rental - 1}_rental_user_card_id"] = userCardId;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

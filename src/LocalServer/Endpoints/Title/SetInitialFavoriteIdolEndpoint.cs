using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Title;

/// <summary>
/// Makes an idol the player holds the first favourite, dressed in the first card the player holds of her unless she
/// already wears one; once a favourite is chosen this path refuses and nothing changes.
/// </summary>
internal sealed class SetInitialFavoriteIdolEndpoint(MasterRules master) : IGameEndpoint
{
    public const string PathName = "/tutorial/setInitialFavoriteIdol";

    private const string IdolTable = "user_idol_by_idol_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        var player = request.Player();
        Check.Holds(player.Status["favorite_idol_id"] is null, "The player has already chosen a favourite idol.");
        var idol = Check.Owned(player.Find(IdolTable, idolId), "idol", idolId);
        player.Status["favorite_idol_id"] = idolId;
        player.SaveStatus();
        // The home stands the favourite in her selected card; an idol of whom the player holds no card stays without one.
        if (idol["selected_card_id"]?.GetValue<int>() is null or 0 && FirstCardOf(player, idolId) is { } cardId)
            idol["selected_card_id"] = cardId;
        // The answer carries the idol's row, whose selected card the client remembers with the favourite.
        player.Put(new StoredRow(IdolTable, idolId, idol));
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }

    /// <summary>The card kind of the player's earliest card copy of the idol, or null when the player holds none of her.</summary>
    private int? FirstCardOf(PlayerState player, int idolId) =>
        player.RowsOf(CardCollection.CardTable)
            .Select(row => row.Row["card_master_id"]!.GetValue<int>())
            .Where(cardMasterId => master.Card(cardMasterId)?.IdolId == idolId)
            .Select(cardMasterId => (int?)cardMasterId)
            .FirstOrDefault();
}

/*
 * Clears a card's crowns whatever their status, so a drawn bonus still undecided goes as well. A
 * card without crown rows is refused before anything is removed.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Crowns;

/// <summary>Takes every crown of the card off, a waiting draw and a kept bonus with them.</summary>
internal sealed class ResetCrownEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/crown/reset";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var crowns = new CardCrowns(player, master, request.RequireInt("user_card_id"), request.Now);
        var rows = crowns.Rows;
        Check.Holds(rows.Count > 0, "The card wears no crown.");
        foreach (var row in rows)
        {
            // The row key is the crown id, which also keys the bonus set aside; dropping both
            // leaves no old bonus for a later cancel to restore.
            player.Remove(CardCollection.CrownTable, row.Key);
            crowns.DropAside(row.Key);
        }
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

/*
 * Discards a crown draw that still waits for the player's decision, as the challenge endpoint
 * leaves it. Handle refuses a crown whose row is missing or not Unselected, then either restores
 * the bonus set aside or removes the row, and answers with the changed rows.
 */
using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Crowns;

/// <summary>Throws a drawn crown bonus away: a crown held before gets its kept bonus back, a new crown goes.</summary>
internal sealed class CancelCrownEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/crown/cancel";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var crownType = request.RequireInt("crown");
        var player = request.Player();
        var crowns = new CardCrowns(player, master, request.RequireInt("user_card_id"), request.Now);
        var crownId = crowns.Id(crownType);
        var row = Check.Owned(crowns.Find(crownId), "crown", crownId);
        Check.Holds(CardCrowns.Status(row) == CardCrowns.Unselected, "The crown is not waiting to be chosen.");
        if (crowns.Aside(crownId) is { } kept)
        {
            // Put overwrites the drawn bonus and returns the crown to Recruitment; dropping the
            // aside copy then keeps a later cancel from restoring it again.
            crowns.Put(crownId, kept, CardCrowns.Recruitment);
            crowns.DropAside(crownId);
        }
        else
        {
            player.Remove(CardCollection.CrownTable, crownId);
        }
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

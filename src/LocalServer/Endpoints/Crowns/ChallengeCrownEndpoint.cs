using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Crowns;

/// <summary>
/// A crown challenge: the card must be eligible for the crown asked, its items are taken, and a bonus drawn by rate
/// waits for the player's decision; a crown already held keeps its bonus aside until then.
/// </summary>
internal sealed class ChallengeCrownEndpoint(MasterRules master, DrawSource draws) : IGameEndpoint
{
    public string Path => "/crown/challenge";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var crownType = request.RequireInt("crown");
        var player = request.Player();
        var crowns = new CardCrowns(player, master, request.RequireInt("user_card_id"), request.Now);
        crowns.CheckChallengeable(crownType, master.IsOpen(MasterRules.CrownChallengeEasing, request.Now));
        foreach (var (itemType, itemId, amount) in master.CrownCosts(crownType, crowns.Kind.LiveAttribute))
        {
            Check.Holds(itemType is HeldItems.Medal or HeldItems.CardExp or HeldItems.ContentUnlock && itemId is not null, $"A crown challenge cannot be paid in items of type {itemType}.");
            Check.Covers(HeldItems.Amount(player, itemType, itemId!.Value), amount, $"item {itemId} of type {itemType}");
            HeldItems.Add(player, itemType, itemId.Value, -amount);
        }

        var abilities = master.DrawnCrownAbilities();
        Check.Holds(abilities.Count > 0, "The master data has no crown bonus to draw.");
        var drawn = abilities[draws.Pick([.. abilities.Select(ability => ability.Rate)])].Id;
        var crownId = crowns.Id(crownType);
        if (crowns.Find(crownId) is { } held && CardCrowns.Status(held) == CardCrowns.Recruitment)
            crowns.KeepAside(crownId, CardCollection.Int(held, "crown_ability_id"));
        crowns.Put(crownId, drawn, CardCrowns.Unselected);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Crowns;

/// <summary>
/// Under the eased crown rule, sets a crown by a crown set item of that crown: its bonus at once, without a draw or a
/// decision; the items a use spends are taken.
/// </summary>
internal sealed class SetCrownByItemEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/crown/setByItem";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var crownType = request.RequireInt("crown");
        var itemId = request.RequireInt("crown_item_id");
        var player = request.Player();
        Check.Holds(master.IsOpen(MasterRules.CrownChallengeEasing, request.Now), "Crowns are set by items only under the eased rule.");
        var crowns = new CardCrowns(player, master, request.RequireInt("user_card_id"), request.Now);
        crowns.CheckChallengeable(crownType, true);
        var item = master.CrownItem(itemId) ?? throw new BadRequestException($"The master data has no crown set item {itemId}.");
        Check.Holds(item.CrownType == crownType, $"The crown set item {itemId} is of another crown.");
        var used = master.ConstantInt(MasterRules.CrownItemAmountUsed);
        Check.Covers(HeldItems.Amount(player, HeldItems.CrownSetItem, itemId), used, $"crown set item {itemId}");
        HeldItems.Add(player, HeldItems.CrownSetItem, itemId, -used);
        crowns.Put(crowns.Id(crownType), item.CrownAbilityId, CardCrowns.Recruitment);
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Content;

/// <summary>
/// Unlocks the premium stages of a card kind up to the one asked, each of a grade the kind has reached, once the
/// card's second image is unlocked; paid with the items of the stages' kinds or with coins when every stage is priced.
/// </summary>
internal sealed class UnlockPremiumContentEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/content/unlockPremium";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var unlock = new ContentUnlock(request.Player(), master, request.RequireInt("card_id"));
        var target = request.RequireInt("stage");
        var usesItems = request.RequireBool("uses_items");
        var flowId = master.PremiumFlowId(unlock.Card.Id) ?? throw new BadRequestException($"Card {unlock.Card.Id} has no premium board.");
        Check.Holds(unlock.Field("unlocked_card_image_step") == 2, "The premium board opens once the card's second image is unlocked.");
        var flow = master.PremiumFlow(flowId, unlock.Card);
        var done = unlock.PremiumStage();
        var run = flow.Stages.Where(stage => stage.Stage > done && stage.Stage <= target).ToList();
        Check.Holds(target > done && flow.Stages.Any(stage => stage.Stage == target), $"Stage {target} is no locked premium stage.");
        Check.Holds(run.TrueForAll(stage => stage.Grade <= unlock.Field("max_reached_grade")), $"A premium stage up to {target} needs a grade the card has not reached.");
        if (usesItems)
        {
            unlock.PayItems(flow.Costs.Where(cost => cost.Stage > done && cost.Stage <= target));
        }
        else
        {
            unlock.PayCoins(run);
        }

        unlock.Grant(flow.Contents.Where(content => content.Stage > done && content.Stage <= target).Select(content => content.ContentType));
        unlock.PutPremiumStage(target);
        return unlock.Answer();
    }
}

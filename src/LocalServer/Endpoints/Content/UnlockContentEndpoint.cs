using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Content;

/// <summary>
/// Unlocks the normal stages of a card kind's board from the one after the player's up to the one asked, paid with
/// the items every stage of the run costs, or with the coins of a run whose every stage has a price.
/// </summary>
internal sealed class UnlockContentEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/content/unlock";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var unlock = new ContentUnlock(request.Player(), master, request.RequireInt("card_id"));
        var target = request.RequireInt("stage");
        var usesItems = request.RequireBool("uses_items");
        var flow = master.NormalFlow(unlock.Card.ContentFlowId);
        var done = unlock.Field("content_flow_stage");
        Check.Holds(target > done && flow.Stages.Any(stage => stage.Stage == target), $"Stage {target} is no locked stage of the board.");
        if (usesItems)
        {
            unlock.PayItems(flow.Costs.Where(cost => cost.Stage > done && cost.Stage <= target));
        }
        else
        {
            unlock.PayCoins(flow.Stages.Where(stage => stage.Stage > done && stage.Stage <= target));
        }

        unlock.Grant(flow.Contents.Where(content => content.Stage > done && content.Stage <= target).Select(content => content.ContentType));
        unlock.Kind["content_flow_stage"] = target;
        return unlock.Answer();
    }
}

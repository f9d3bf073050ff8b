/*
 * Unlocks a run of extension stages and finishes the normal board in the same request. Both
 * boards' progress is read from the kind row first, and every check on the target and grades comes
 * before payment. Items are then paid for both boards in one call, the contents granted, and both
 * stage marks moved forward before the answer is built.
 */
using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Content;

/// <summary>
/// Unlocks the extension stages of a card kind up to the one asked, each of a grade the kind has reached, together
/// with every still locked normal stage; paid with items only.
/// </summary>
internal sealed class UnlockAdditionalContentEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/content/unlockAdditional";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var unlock = new ContentUnlock(request.Player(), master, request.RequireInt("card_id"));
        var target = request.RequireInt("stage");
        Check.Holds(request.RequireBool("uses_items"), "Extension stages are paid with items only.");
        var flowId = unlock.Card.AdditionalContentFlowId ?? throw new BadRequestException($"Card {unlock.Card.Id} has no extension board.");
        var normal = master.NormalFlow(unlock.Card.ContentFlowId);
        var additional = master.AdditionalFlow(flowId, unlock.Card);
        var (done, additionalDone, grade) = (unlock.Field("content_flow_stage"), unlock.Field("additional_content_flow_stage"), unlock.Field("max_reached_grade"));
        // With stage 1 done and 3 asked, the run is stages 2 and 3. It serves only the grade
        // check; costs and contents are filtered by the same bounds.
        var run = additional.Stages.Where(stage => stage.Stage > additionalDone && stage.Stage <= target).ToList();
        Check.Holds(target > additionalDone && additional.Stages.Any(stage => stage.Stage == target), $"Stage {target} is no locked extension stage of the board.");
        Check.Holds(run.TrueForAll(stage => stage.Grade <= grade), $"An extension stage up to {target} needs a grade the card has not reached.");
        // Normal costs have no upper bound: with normal stage 3 of 5 done, stages 4 and 5 are
        // charged too.
        unlock.PayItems([.. normal.Costs.Where(cost => cost.Stage > done), .. additional.Costs.Where(cost => cost.Stage > additionalDone && cost.Stage <= target)]);
        unlock.Grant(normal.Contents.Where(content => content.Stage > done).Select(content => content.ContentType));
        unlock.Grant(additional.Contents.Where(content => content.Stage > additionalDone && content.Stage <= target).Select(content => content.ContentType));
        // A board without normal stages has no last entry to index. Otherwise the mark moves to
        // the last listed stage, and Max keeps it from falling.
        if (normal.Stages.Count > 0)
        {
            unlock.Kind["content_flow_stage"] = Math.Max(done, normal.Stages[^1].Stage);
        }

        unlock.Kind["additional_content_flow_stage"] = target;
        return unlock.Answer();
    }
}

using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Content;

/// <summary>
/// Marks a card kind's extension board as opened up to its highest stage of a reached grade; never lowers the mark. A
/// card without an extension board has nothing to open: the board screen asks for every card, so that answers unchanged.
/// </summary>
internal sealed class OpenAdditionalContentEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/content/openAdditional";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var unlock = new ContentUnlock(request.Player(), master, request.RequireInt("card_id"));
        if (unlock.Card.AdditionalContentFlowId is not { } flowId)
        {
            return unlock.Answer();
        }

        var grade = unlock.Field("max_reached_grade");
        var reachable = master.AdditionalFlow(flowId, unlock.Card).Stages.Where(stage => stage.Grade <= grade).Select(stage => stage.Stage).DefaultIfEmpty(0).Max();
        unlock.Kind["additional_content_open_stage"] = Math.Max(unlock.Field("additional_content_open_stage"), reachable);
        return unlock.Answer();
    }
}

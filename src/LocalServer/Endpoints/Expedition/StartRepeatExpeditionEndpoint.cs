using System.Text.Json.Nodes;
using LocalServer.Content;
using LocalServer.Protocol;
using SampleFacts;

namespace LocalServer.Endpoints.Expedition;

/// <summary>
/// Sends several decks at once, all or none: each start is checked as a single one, the limit of decks away over the
/// whole list; any refusal is the recoverable answer and nothing is sent.
/// </summary>
internal sealed class StartRepeatExpeditionEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/expedition/startRepeatExpedition";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var start = new ExpeditionStart(master, player, request.Now);
        var requests = request.RequireArray("start_expedition_requests").ToList();
        try
        {
            if (requests.Count == 0)
                throw new BadRequestException("A restart names at least one expedition.");
            foreach (var single in requests)
                start.Plan(new EndpointRequest(single, request.UserId, request.Store, request.Now));
        }
        catch (BadRequestException)
        {
            // Nothing was changed while checking, so the refusal leaves every row as it stood.
            return EndpointResult.Alternate(new JsonObject { ["error_key"] = ExpeditionFacts.RepeatRefusedKey });
        }

        var ids = start.Apply();
        return EndpointResult.Normal(new JsonObject { ["expedition_ids"] = new JsonArray([.. ids.Select(id => JsonValue.Create(id))]), ["user_model"] = player.ChangedModel() });
    }
}

using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// "/account/link...": links the player's account to the proved outside account, moving the link over when another game
/// account held it, and counts the link in the status; the service's error answer, with nothing changed, when the proof fails.
/// </summary>
/// <remarks>The platform game service's answer is empty (answersModel false); the others carry the changed user model.</remarks>
internal sealed class LinkEndpoint(string path, IOutsideAccountProof proof, bool answersModel) : IGameEndpoint
{
    public string Path => path;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        if (proof.ForLink(request) is not { } externalId)
            return proof.Refused();
        request.Store.PutLink(proof.Service.Name, externalId, player.UserId);
        var field = proof.Service.LinkCountField;
        player.Status[field] = (player.Status[field]?.GetValue<int>() ?? 0) + 1;
        player.SaveStatus();
        return EndpointResult.Normal(answersModel ? new JsonObject { ["user_model"] = player.ChangedModel() } : []);
    }
}

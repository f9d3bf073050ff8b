/*
 * Sets the player's favourite idol once, refusing an idol the player does not hold or a second
 * choice.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Title;

/// <summary>The first start's choice of the favourite idol: one of the player's idols, once; answers the changed status.</summary>
internal sealed class InitialFavoriteIdolEndpoint : IGameEndpoint
{
    public const string PathName = "/tutorial/setInitialFavoriteIdol";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        var player = request.Player();
        if (player.Find("user_idol_by_idol_id", idolId) is null)
            throw new BadRequestException($"The player holds no idol {idolId}.");
        // A null favorite_idol_id is the sole sign that no choice was made, so clearing the field
        // would open the choice again. Both checks precede the write, which leaves the status
        // untouched on refusal.
        if (player.Status["favorite_idol_id"] is not null)
            throw new BadRequestException("The favourite idol was chosen already; the first start's choice is made once.");
        player.Status["favorite_idol_id"] = idolId;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

/*
 * Stores one or two camera idols in the player's status and answers the changed model. All checks
 * come before the first write, so a refused request leaves the stored pair untouched.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Home;

/// <summary>Stores the idol camera's idols: a first idol the player has and no second, or another one she has.</summary>
internal sealed class ChangeIdolCameraEndpoint : IGameEndpoint
{
    public string Path => "/idol/changeIdolCamera";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var primary = request.RequireInt("primary_idol_id");
        var secondary = request.OptionalInt("secondary_idol_id");
        var player = request.Player();
        Check.Owned(player.Find(BackgroundChoice.IdolTable, primary), "idol", primary);
        if (secondary is { } second)
        {
            Check.Holds(second != primary, "The camera's second idol must differ from the first.");
            Check.Owned(player.Find(BackgroundChoice.IdolTable, second), "idol", second);
        }

        player.Status["camera_primary_idol_id"] = primary;
        // Written even when null, so a request without a second idol clears the one stored before
        // instead of keeping it beside the new first.
        player.Status["camera_secondary_idol_id"] = secondary;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

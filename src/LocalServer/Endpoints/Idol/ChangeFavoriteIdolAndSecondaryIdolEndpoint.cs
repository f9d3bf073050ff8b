/*
 * Runs all its checks before the first write to the status, then stores both ids and answers with
 * the changed rows.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Idol;

/// <summary>Makes an idol the player has the favourite, with a second idol she has beside her or none.</summary>
internal sealed class ChangeFavoriteIdolAndSecondaryIdolEndpoint : IGameEndpoint
{
    public string Path => "/idol/changeFavoriteIdolAndSecondaryIdol";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var favorite = request.RequireInt("favorite_idol_id");
        var secondary = request.OptionalInt("secondary_idol_id");
        var player = request.Player();
        Check.Owned(player.Find(IdolTables.Idol, favorite), "idol", favorite);
        // Without a second idol both checks are skipped, and the null stored below clears any
        // earlier one.
        if (secondary is { } second)
        {
            Check.Holds(second != favorite, "The second idol must differ from the favourite.");
            Check.Owned(player.Find(IdolTables.Idol, second), "idol", second);
        }

        player.Status["favorite_idol_id"] = favorite;
        player.Status["secondary_idol_id"] = secondary;
        // Comes before the answer is built, since the client takes no user model without its
        // status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

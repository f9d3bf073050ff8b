using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;
using LocalServer.Storage;

namespace LocalServer.Endpoints.Title;

/// <summary>Makes an idol the player holds the first favourite; once a favourite is chosen this path refuses and nothing changes.</summary>
internal sealed class SetInitialFavoriteIdolEndpoint : IGameEndpoint
{
    public const string PathName = "/tutorial/setInitialFavoriteIdol";

    private const string IdolTable = "user_idol_by_idol_id";

    public string Path => PathName;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var idolId = request.RequireInt("idol_id");
        var player = request.Player();
        Check.Holds(player.Status["favorite_idol_id"] is null, "The player has already chosen a favourite idol.");
        var idol = Check.Owned(player.Find(IdolTable, idolId), "idol", idolId);
        player.Status["favorite_idol_id"] = idolId;
        player.SaveStatus();
        // The answer carries the idol's row, whose selected card the client remembers with the favourite.
        player.Put(new StoredRow(IdolTable, idolId, idol));
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

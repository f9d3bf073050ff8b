using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Home;

/// <summary>Stores an idol's random set, distinct backgrounds she may choose, at least one and at most the bound; today's pick follows at once.</summary>
internal sealed class RandomBackgroundSetEndpoint(BackgroundChoice choice) : IGameEndpoint
{
    public string Path => "/idol/setSelectedBackgroundImageRandom";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var ids = request.RequireIntList("selected_background_image_list");
        Check.Holds(ids.Count is > 0 and <= BackgroundChoice.MaxRandomBackgrounds, $"A random set holds 1 to {BackgroundChoice.MaxRandomBackgrounds} backgrounds.");
        Check.Holds(ids.Distinct().Count() == ids.Count, "A random set holds each background once.");
        var player = request.Player();
        foreach (var id in ids)
            choice.RequireChoosable(player, id, request.Now);
        foreach (var idol in BackgroundChoice.Idols(player, request.RequireInt("idol_id")))
            choice.StoreRandomSet(player, idol, ids, request.Now);
        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

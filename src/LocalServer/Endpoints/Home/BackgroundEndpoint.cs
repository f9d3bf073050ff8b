/*
 * Runs the paths that change an idol's background through one shared Handle, each instance
 * carrying its path and the change to make. All creates these instances and adds the two
 * random-set endpoints, which have classes of their own. Handle applies the change to each chosen
 * idol row, stores the row, then saves the status and answers the changed model.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.UserModel;

namespace LocalServer.Endpoints.Home;

/// <summary>One background path: its path and the change it makes to each idol row it applies to.</summary>
internal sealed class BackgroundEndpoint(string path, Action<EndpointRequest, PlayerState, JsonObject> change) : IGameEndpoint
{
    public string Path => path;

    public bool ChangesState => true;

    /// <summary>The paths that set an idol's kind of background and her choices for each kind.</summary>
    public static IEnumerable<IGameEndpoint> All(BackgroundChoice choice)
    {
        yield return new BackgroundEndpoint("/idol/setSelectedBackgroundType", (request, _, idol) =>
            idol["background_type"] = BackgroundChoice.Kind(request.RequireInt("background_type"), "kind"));
        yield return new BackgroundEndpoint("/idol/setSelectedBackgroundImage", (request, player, idol) =>
        {
            var id = request.RequireInt("background_image_id");
            // Checked before the row is written, so a refused background leaves the idol's choice
            // as it was.
            choice.RequireChoosable(player, id, request.Now);
            idol["selected_background_image_id"] = id;
        });
        yield return new BackgroundEndpoint("/idol/setSelectedBackgroundImageTime", (request, player, idol) =>
        {
            var id = request.RequireInt("background_image_id");
            // Kind has already refused values outside 0 to 2, so the last arm stands for 2 alone.
            var key = BackgroundChoice.Kind(request.RequireInt("time_type"), "time of day") switch
            {
                0 => "selected_background_image_morning_id",
                1 => "selected_background_image_daytime_id",
                _ => "selected_background_image_night_id",
            };
            choice.RequireChoosable(player, id, request.Now);
            idol[key] = id;
        });
        yield return new RandomBackgroundSetEndpoint(choice);
        yield return new RandomBackgroundListEndpoint();
    }

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        // An idol_id of 0 yields all the player's idol rows, and the change then runs once per row
        // with the same request.
        foreach (var idol in BackgroundChoice.Idols(player, request.RequireInt("idol_id")))
        {
            change(request, player, idol.Row);
            player.Put(idol);
        }

        // The client takes no user model without its status row.
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

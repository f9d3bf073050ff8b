/*
 * Writes the chosen sticker into the player's status, saves it and answers the changed model. The
 * stored value is the id of the player's own sticker row, not the master id;
 * OtherUserRecord.StickerId looks up the master id when a profile is shown.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Social;

/// <summary>Sets the sticker the profile shows; only a sticker the player owns can be chosen.</summary>
internal sealed class SetSelectedStickerEndpoint : IGameEndpoint
{
    public string Path => "/sticker/setSelectedSticker";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var stickerId = request.RequireInt("user_sticker_id");
        Check.Holds(player.Find("user_sticker_by_id", stickerId) is not null, $"The sticker {stickerId} is not the player's.");
        player.Status["user_sticker_id"] = stickerId;
        player.SaveStatus();
        return EndpointResult.Normal(new JsonObject { ["user_model"] = player.ChangedModel() });
    }
}

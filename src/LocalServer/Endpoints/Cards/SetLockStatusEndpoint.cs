using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Cards;

/// <summary>Locks or unlocks one of the player's copies, in the card box or in the garage.</summary>
internal sealed class SetLockStatusEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/card/setLockStatus";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var boxes = new CardBoxes(player, master);
        var copy = boxes.Held(request.RequireInt("user_card_id"));
        copy.Row["is_lock"] = request.RequireBool("locked");
        player.Put(copy);
        return boxes.Answer();
    }
}

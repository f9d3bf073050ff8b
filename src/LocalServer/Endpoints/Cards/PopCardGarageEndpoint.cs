using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Cards;

/// <summary>Moves chosen garage cards back into the card box, all of them or none.</summary>
internal sealed class PopCardGarageEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/card/popCardGarage";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var boxes = new CardBoxes(player, master);
        boxes.Pop(request.RequireIntList("user_card_garage_ids"));
        return boxes.Answer();
    }
}

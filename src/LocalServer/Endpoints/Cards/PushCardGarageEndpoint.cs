using LocalServer.Content;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Cards;

/// <summary>Moves chosen cards of the card box into the garage, all of them or none.</summary>
internal sealed class PushCardGarageEndpoint(MasterRules master) : IGameEndpoint
{
    public string Path => "/card/pushCardGarage";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var player = request.Player();
        var boxes = new CardBoxes(player, master);
        boxes.Push(request.RequireIntList("user_card_garage_ids"));
        return boxes.Answer();
    }
}

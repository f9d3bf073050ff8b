using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.EventFlowerStand;

/// <summary>Shows an accessory on a finished stand, or removes it when the request names none.</summary>
internal sealed class ChoiceFlowerStandAccessoryEndpoint(MasterRules master, EventRows events) : IGameEndpoint
{
    public string Path => "/eventFlowerStand/choiceFlowerStandAccessory";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var stand = FlowerStandRequest.Stand(request, master, events, out _);
        stand.ChooseAccessory(request.OptionalInt("accessory"));
        return FlowerStandRequest.Changed(stand);
    }
}

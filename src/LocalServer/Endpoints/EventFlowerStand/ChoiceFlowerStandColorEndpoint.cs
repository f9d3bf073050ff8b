using LocalServer.Content;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.EventFlowerStand;

/// <summary>Enters a flower-stand event with a main and a sub colour, or resets them while its entry is open.</summary>
internal sealed class ChoiceFlowerStandColorEndpoint(MasterRules master, EventRows events) : IGameEndpoint
{
    public string Path => "/eventFlowerStand/choiceFlowerStandColor";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        var stand = FlowerStandRequest.Stand(request, master, events, out var eventId);
        stand.ChooseColors(request.RequireInt("main_color"), request.RequireInt("sub_color"), events.FlowerStandBirthdayIdol(eventId), request.Now);
        return FlowerStandRequest.Changed(stand);
    }
}

using LocalServer.Identity;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>"/account/unlink...": drops the player's link to the service; unlinking what is not linked changes nothing.</summary>
internal sealed class UnlinkEndpoint(string path, OutsideService service) : IGameEndpoint
{
    public string Path => path;

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Store.DeleteLink(service.Name, request.Player().UserId);
        return EndpointResult.Normal([]);
    }
}

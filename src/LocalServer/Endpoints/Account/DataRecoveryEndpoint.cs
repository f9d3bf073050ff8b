using LocalServer.Identity;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// "/account/dataRecovery": a logged-in device announces that it moves to the account linked to an outside service;
/// refused unless that account really is linked to the service. The move itself is the device's own key change.
/// </summary>
internal sealed class DataRecoveryEndpoint : IGameEndpoint
{
    public string Path => "/account/dataRecovery";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        var target = request.RequireInt("service_user_id");
        var service = OutsideService.ByServiceType.GetValueOrDefault(request.RequireInt("service_type"))
            ?? throw new BadRequestException("\"service_type\" names no outside service of this server.");
        Check.Holds(request.Store.FindLinkedAccount(service.Name, target) is not null, "The account is not linked to that service.");
        return EndpointResult.Normal([]);
    }
}

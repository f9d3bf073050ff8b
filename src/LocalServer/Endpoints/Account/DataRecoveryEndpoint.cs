using LocalServer.Identity;
using LocalServer.Protocol;
using LocalServer.Rules;

namespace LocalServer.Endpoints.Account;

/// <summary>
/// "/account/dataRecovery": a logged-in device announces that it moves to the account linked to an outside service.
/// The move itself is the device's own key change, made with the password its look-up gave it, so nothing changes here;
/// every target is answered alike, as an answer that differed would tell anyone logged in which accounts exist or are linked.
/// </summary>
internal sealed class DataRecoveryEndpoint : IGameEndpoint
{
    public string Path => "/account/dataRecovery";

    public bool ChangesState => true;

    public EndpointResult Handle(EndpointRequest request)
    {
        request.Player();
        request.RequireInt("service_user_id");
        Check.Holds(OutsideService.ByServiceType.ContainsKey(request.RequireInt("service_type")), "\"service_type\" names no outside service of this server.");
        return EndpointResult.Normal([]);
    }
}

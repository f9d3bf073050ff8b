using LocalServer.Identity;
using LocalServer.Protocol;

namespace LocalServer.Endpoints.Account;

/// <summary>How the requests of one outside service prove its account, and the service's error answer when they do not.</summary>
internal interface IOutsideAccountProof
{
    OutsideService Service { get; }

    /// <summary>The outside account the request proves for a look-up, or null.</summary>
    long? ForLookUp(EndpointRequest request);

    /// <summary>The outside account the request proves for a link, or null.</summary>
    long? ForLink(EndpointRequest request);

    /// <summary>The answer to a request whose proof failed.</summary>
    EndpointResult Refused();
}

/*
 * Answers a path that changes nothing with one flag, read from the injected ServiceEnd on each
 * request, without looking at the request itself.
 */
using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>The service check: whether the service has ended.</summary>
internal sealed class GetSoutEndpoint(ServiceEnd serviceEnd) : IGameEndpoint
{
    public string Path => "/refund/getSout";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request) =>
        EndpointResult.Normal(new JsonObject { ["is_sout"] = serviceEnd.IsEnded });
}

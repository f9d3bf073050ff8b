using System.Text.Json.Nodes;
using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>Answers nothing; the client sends it to set its server clock from the envelope.</summary>
internal sealed class NoopEndpoint : IGameEndpoint
{
    public string Path => "/noop/noop";

    public bool ChangesState => false;

    public EndpointResult Handle(EndpointRequest request) => EndpointResult.Normal(new JsonObject());
}

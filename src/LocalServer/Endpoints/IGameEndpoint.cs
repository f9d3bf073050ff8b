using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>One server path: runs a verified request and gives the answer to sign.</summary>
internal interface IGameEndpoint
{
    /// <summary>The path without prefix or query, for example "/login/login".</summary>
    string Path { get; }

    /// <exception cref="BadRequestException">The payload lacks a field or holds the wrong kind of value.</exception>
    EndpointResult Handle(EndpointRequest request);
}

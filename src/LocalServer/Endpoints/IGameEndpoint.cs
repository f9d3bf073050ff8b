using LocalServer.Protocol;

namespace LocalServer.Endpoints;

/// <summary>One server path: runs a verified request and gives the answer to sign.</summary>
internal interface IGameEndpoint
{
    /// <summary>The path without prefix or query, for example "/login/login".</summary>
    string Path { get; }

    /// <summary>Whether the path changes stored state: its answers are kept by request id and given again to a retry.</summary>
    bool ChangesState { get; }

    /// <remarks>Runs inside one store transaction; whatever it changed is undone when it throws.</remarks>
    /// <exception cref="BadRequestException">
    /// The payload lacks a field or holds the wrong kind of value, or the request breaks a rule of the game.
    /// </exception>
    EndpointResult Handle(EndpointRequest request);
}

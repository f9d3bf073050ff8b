namespace LocalServer.Rules;

/// <summary>Why a present was sent: the route type and the two parameters its description reads (the server's text and the client's master id or text).</summary>
internal sealed record PresentRoute(int RouteType, string? ParamServer, string? ParamClient);

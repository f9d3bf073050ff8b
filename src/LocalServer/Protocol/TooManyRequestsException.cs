namespace LocalServer.Protocol;

/// <summary>A request held back by a limit on how often it may come; answered with status 429.</summary>
internal sealed class TooManyRequestsException(string message) : Exception(message);

namespace LocalServer.Protocol;

/// <summary>A request that is framed or filled in wrongly; answered with status 400.</summary>
internal sealed class BadRequestException(string message) : Exception(message);

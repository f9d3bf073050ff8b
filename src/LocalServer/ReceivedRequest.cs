namespace LocalServer;

/// <summary>One request as the server received it.</summary>
/// <param name="RequestPath">The endpoint path with its query, without the path prefix.</param>
/// <param name="Body">The request body as UTF-8 text.</param>
public sealed record ReceivedRequest(string RequestPath, string Body)
{
    /// <summary>The endpoint path without the query.</summary>
    public string Path => RequestPath.Split('?', 2)[0];
}

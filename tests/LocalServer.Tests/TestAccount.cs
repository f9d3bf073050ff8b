namespace LocalServer.Tests;

/// <summary>An account as the client keeps it: user id and password, and the session key once logged in.</summary>
internal sealed record TestAccount(int UserId, byte[] Password, byte[]? SessionKey = null);

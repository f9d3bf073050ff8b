namespace LocalServer.Storage;

/// <summary>
/// One account: its password, the last login counter accepted, the current session key and when that session began
/// (server seconds).
/// </summary>
internal sealed record PlayerRecord(int UserId, byte[] Password, int AuthCount, byte[]? SessionKey, long SessionStartedAt);

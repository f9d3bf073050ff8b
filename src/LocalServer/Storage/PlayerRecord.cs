namespace LocalServer.Storage;

/// <summary>One account: its password, the last login counter accepted and the current session key.</summary>
internal sealed record PlayerRecord(int UserId, byte[] Password, int AuthCount, byte[]? SessionKey);

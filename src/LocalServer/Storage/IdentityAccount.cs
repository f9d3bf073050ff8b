namespace LocalServer.Storage;

/// <summary>A stand-in account of the local identity service: its outside id and its PBKDF2-hashed password.</summary>
internal sealed record IdentityAccount(long ExternalId, byte[] Salt, byte[] PasswordHash, int Iterations);

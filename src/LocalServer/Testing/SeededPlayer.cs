namespace LocalServer.Testing;

/// <summary>A player made by <see cref="TestControls.SeedPlayer"/>: the account a client logs in with.</summary>
public sealed record SeededPlayer(int UserId, byte[] Password);

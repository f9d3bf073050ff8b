namespace LocalServer.Storage;

/// <summary>A present waiting in a player's box under its id.</summary>
internal sealed record HeldPresent(int Id, StoredPresent Content);

namespace LocalServer.Storage;

/// <summary>Where an account stands on its way out: applied for (the player may still withdraw) or done.</summary>
internal enum AccountDeletion
{
    None = 0,
    Pending = 1,
    Deleted = 2,
}

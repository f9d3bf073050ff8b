namespace LocalServer.Store;

/// <summary>A store call refused with one of the store's response codes, changing nothing.</summary>
internal sealed class StoreRefusal(int response, string message) : Exception(message)
{
    public const int ItemUnavailable = 4;
    public const int DeveloperError = 5;
    public const int ItemAlreadyOwned = 7;
    public const int ItemNotOwned = 8;

    public int Response { get; } = response;
}

namespace LocalServer.Store;

/// <summary>What the store's check of a submitted purchase record found, as the game server's result codes.</summary>
public enum ReceiptVerdict
{
    /// <summary>A real, paid purchase of this player not granted before.</summary>
    Valid = 0,

    /// <summary>The purchase was granted before: grant nothing again, and let the client consume it.</summary>
    AlreadyProcessed = 1,

    /// <summary>Forged, altered, of another package, unknown at the store or not paid yet.</summary>
    InvalidReceipt = 11,

    /// <summary>A product the store does not sell, or another than the one named.</summary>
    InvalidProductId = 13,

    /// <summary>Bought for another player.</summary>
    UserDifferent = 100,
}

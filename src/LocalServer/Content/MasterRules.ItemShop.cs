namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The display caps of the item kinds the item shop sells by amount.</summary>
    public const int DisplayMaxContentUnlock = 49;
    public const int DisplayMaxCrownSetItem = 159;
    public const int MaxCollectItem = 72;

    /// <summary>The most units of one product bought at once.</summary>
    public const int ItemShopBulkBuyMaxAmount = 122;

    /// <summary>The most pieces of one memorial bangle product exchanged at once.</summary>
    public const int MemorialBangleShopBulkBuyMaxAmount = 120;
}

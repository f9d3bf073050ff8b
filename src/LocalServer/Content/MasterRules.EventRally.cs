namespace LocalServer.Content;

internal sealed partial class MasterRules
{
    /// <summary>The most units of one rally product bought at once.</summary>
    public const int EventRallyShopBulkBuyMaxAmount = 114;
}

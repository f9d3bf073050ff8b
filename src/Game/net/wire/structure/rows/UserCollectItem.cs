namespace Wendrel.Structure;

/// <summary>Event collect items held now.</summary>
public sealed class UserCollectItem : BaseUserModelElement
{
    /// <summary>Collect item master id; the map key.</summary>
    public int CollectItemId { get; set; }

    /// <summary>Number held (UserCollectItem) or collected in total (UserTotalCollectItem).</summary>
    public int Amount { get; set; }
}

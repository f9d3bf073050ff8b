namespace Wendrel.Structure;

/// <summary>Event collect items collected in total; the total decides which harvest rewards of a countdown event are reached.</summary>
public sealed class UserTotalCollectItem : BaseUserModelElement
{
    /// <summary>Collect item master id; the map key.</summary>
    public int CollectItemId { get; set; }

    /// <summary>Number held (UserCollectItem) or collected in total (UserTotalCollectItem).</summary>
    public int Amount { get; set; }
}

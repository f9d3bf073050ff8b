namespace Wendrel.Structure;

/// <summary>A suit of the medal shop.</summary>
public sealed class ShopSuitProduct : ShopProductBase, IDeserializable
{
    /// <summary>Place in the list.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Idol whose suit this is; the suit list is filtered by idol on it.</summary>
    public int IdolId { get; set; }

    /// <summary>Start of the sale; the suit list can be sorted by it.</summary>
    public long? StartTime { get; set; }
}

namespace Wendrel.Structure;

/// <summary>One line.</summary>
public sealed class VirtualMoneyHistoryItem : IDeserializable
{
    /// <summary>Label of the line, shown as sent.</summary>
    public string? Name { get; set; }

    /// <summary>Amount of the line; the item list shows it with the item's icon and unit.</summary>
    public int Amount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>One card of a drop-rate table.</summary>
public sealed class GachaCard : IDeserializable
{
    /// <summary>Card id.</summary>
    public int CardId { get; set; }

    /// <summary>Drop rate of this card, as display text.</summary>
    public string? Rate { get; set; }

    /// <summary>Order within the card's rarity in the drop-rate list: higher values first.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Idol of the card.</summary>
    public int? IdolId { get; set; }
}

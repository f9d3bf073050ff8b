namespace Wendrel.Structure;

public sealed partial class ExpeditionClearReward : IDeserializable
{
    /// <summary>The item and its whole amount.</summary>
    public Item? Item { get; set; }

    /// <summary>The item is an event point.</summary>
    public bool EventReward { get; set; }

    /// <summary>The part of the amount that came from a bonus.</summary>
    public int BonusAmount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>One earned item of a finished expedition, its bonus counted in.</summary>
public sealed partial class ExpeditionClearReward : IDeserializable
{
    /// <summary>The item and its whole amount.</summary>
    public Item? Item { get; set; }

    /// <summary>The item is an event point.</summary>
    public bool EventReward { get; set; }

    /// <summary>The part of the amount that came from a bonus.</summary>
    public int BonusAmount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>One card of a draw.</summary>
public sealed class GachaDrawResultCard : IDeserializable
{
    /// <summary>Card drawn.</summary>
    public int CardId { get; set; }

    /// <summary>The card went to the present box instead of the user's cards; the result screen then says so.</summary>
    public bool IsOverflow { get; set; }

    /// <summary>The card is the guaranteed card of the group's guarantee counter.</summary>
    public bool IsGuaranteedRarity { get; set; }
}

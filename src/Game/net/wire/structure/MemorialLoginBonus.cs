namespace Wendrel.Structure;

/// <summary>The memorial login bonus, which has its own title.</summary>
public sealed class MemorialLoginBonus : IDeserializable
{
    /// <summary>Day number of the bonus (the client does not read it).</summary>
    public int Day { get; set; }

    /// <summary>The reward given today.</summary>
    public Item? Item { get; set; }

    /// <summary>Text shown as the popup message.</summary>
    public string? Title { get; set; }
}

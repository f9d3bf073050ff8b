namespace Wendrel.Structure;

/// <summary>The daily login bonus.</summary>
public sealed class LoginBonus : IDeserializable
{
    /// <summary>Day number of the bonus (the client does not read it).</summary>
    public int Day { get; set; }

    /// <summary>The reward given today.</summary>
    public Item? Item { get; set; }
}

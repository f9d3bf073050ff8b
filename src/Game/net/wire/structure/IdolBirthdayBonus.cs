namespace Wendrel.Structure;

/// <summary>The birthday present of one idol whose birthday is today.</summary>
public sealed class IdolBirthdayBonus : IDeserializable
{
    /// <summary>The birthday idol.</summary>
    public int IdolId { get; set; }

    /// <summary>The present.</summary>
    public Item? Item { get; set; }
}

namespace Wendrel.Structure;

/// <summary>One category of a balance.</summary>
public sealed class VirtualMoneyProduct : IDeserializable
{
    /// <summary>Name of the category, shown as the line's title after escaping for the text view.</summary>
    public string? CategoryName { get; set; }

    /// <summary>The amount, as display text.</summary>
    public string? Amount { get; set; }
}

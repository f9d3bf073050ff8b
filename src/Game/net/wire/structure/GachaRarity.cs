using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One line of a rarity-rate table.</summary>
public sealed class GachaRarity : IDeserializable
{
    /// <summary>The rarity.</summary>
    public CardRarity Rarity { get; set; }

    /// <summary>Probability of that rarity, as display text.</summary>
    public string? Rate { get; set; }
}

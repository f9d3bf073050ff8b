namespace Wendrel.Structure;

/// <summary>The guarantee counter of a gacha group that guarantees a rarity.</summary>
public sealed class UserGachaGuaranteedRarity : BaseUserModelElement
{
    /// <summary>Gacha group id; the map key.</summary>
    public int GachaGroupId { get; set; }

    /// <summary>Guarantee points at which the guarantee applies.</summary>
    public int LimitCount { get; set; }

    /// <summary>Guarantee points collected.</summary>
    public int Amount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>The bonus reward of a draw.</summary>
public sealed class GachaBonus : IDeserializable
{
    /// <summary>Group whose bonus this is; its GachaVisual.Name is shown in the bonus notice.</summary>
    public int GachaGroupId { get; set; }

    /// <summary>Number shown with the group's name in the bonus notice.</summary>
    public int Count { get; set; }

    /// <summary>The reward; a card reward is named with its rarity, idol and card name.</summary>
    public Item? Item { get; set; }
}

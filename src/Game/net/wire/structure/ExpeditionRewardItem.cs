using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One item an expedition earned.</summary>
public sealed class ExpeditionRewardItem : IDeserializable
{
    /// <summary>Kind of the item.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id of the item, null for kinds without an id.</summary>
    public int? ItemId { get; set; }

    /// <summary>Amount earned without the bonus.</summary>
    public int Amount { get; set; }

    /// <summary>Amount added by a bonus; the player receives Amount plus BonusAmount.</summary>
    public int BonusAmount { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One bonus reward of a happy box.</summary>
public sealed class HappyBoxBonusReward : IDeserializable
{
    /// <summary>Ordinal of the reward within the box's series, shown with each reward line of the preview; the preview also shows the largest ordinal.</summary>
    public int ItemOrder { get; set; }

    /// <summary>Kind of reward.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id within the kind.</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade.</summary>
    public int? ItemGrade { get; set; }

    /// <summary>Amount.</summary>
    public int Amount { get; set; }
}

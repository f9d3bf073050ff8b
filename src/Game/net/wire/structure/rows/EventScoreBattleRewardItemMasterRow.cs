using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One reward of a battle rank of a score-battle event.</summary>
public sealed class EventScoreBattleRewardItemMasterRow : IDeserializable
{
    /// <summary>The score-battle event (Id of its EventScoreBattleMasterRow).</summary>
    public int EventScoreBattleId { get; set; }

    /// <summary>The battle rank whose reward this is.</summary>
    public EventScoreBattleRank BattleRank { get; set; }

    /// <summary>Position of the reward among the rewards of that rank.</summary>
    public int RewardNo { get; set; }

    /// <summary>Kind of the rewarded item.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>Id of the item within its kind; null for kinds without ids.</summary>
    public int? ItemId { get; set; }

    /// <summary>Grade of the item; null where its kind has none.</summary>
    public int? ItemGrade { get; set; }

    /// <summary>Number of items.</summary>
    public int ItemAmount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>Score-battle event definitions; this kind has neither story rows nor a guide-scene list.</summary>
public sealed class EventScoreBattleStructure : IDeserializable
{
    /// <summary>The score-battle events.</summary>
    public List<EventScoreBattleMasterRow?>? EventScoreBattleMasterRows { get; set; }

    /// <summary>Rewards per event and battle rank.</summary>
    public List<EventScoreBattleRewardItemMasterRow?>? EventScoreBattleRewardItemMasterRows { get; set; }

    /// <summary>The player's battle rounds in these events.</summary>
    public List<UserEventScoreBattleRoundRow?>? UserEventScoreBattleRoundRows { get; set; }
}

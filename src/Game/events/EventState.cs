using Wendrel.Structure;

namespace Wendrel;

/// <summary>The data of every current event for one login.</summary>
public sealed class EventState
{
    /// <summary>The score-battle events the server delivered, in the order they came.</summary>
    public List<EventScoreBattleMasterRow> EventScoreBattleMasterRows { get; } = [];

    /// <summary>The map events the server delivered, in the order they came.</summary>
    public List<EventMapMasterRow> EventMapMasterRows { get; } = [];

    /// <summary>The battle points the last score-battle live earned, by bonus type; empty after a stopped one.</summary>
    public Dictionary<Tolvane.DM.Dbapi.EventScoreBattleBonusType, int> EventScoreBattlePointBonuses { get; set; } = [];
}

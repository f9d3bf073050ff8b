using Wendrel.Structure;

namespace Tolvane.DM.WendrelDM;

/// <summary>The events of the current login.</summary>
/// <remarks>Until the event master tables are read, the score-battle and map events are those the server delivered into the client state.</remarks>
public static class EventDM
{
    /// <summary>The score-battle events started so far, in start order; empty without a login.</summary>
    /// <remarks>They live in the client state, so a new login or a soft restart starts without the old ones.</remarks>
    public static List<EventScoreBattleMasterRow> EventScoreBattleMasterRows => Wendrel.State.Inst?.EventState.EventScoreBattleMasterRows ?? [];

    /// <summary>The map events started so far, in start order; empty without a login.</summary>
    public static List<EventMapMasterRow> EventMapMasterRows => Wendrel.State.Inst?.EventState.EventMapMasterRows ?? [];

    /// <summary>Keeps the battle points of the score-battle live just ended, replacing those of the one before.</summary>
    public static void UpdateEventState(Dictionary<Tolvane.DM.Dbapi.EventScoreBattleBonusType, int> eventScorebattlePointBonuses)
    {
        ArgumentNullException.ThrowIfNull(eventScorebattlePointBonuses);
        Wendrel.State.Inst!.EventState.EventScoreBattlePointBonuses = eventScorebattlePointBonuses;
    }
}

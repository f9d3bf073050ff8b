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

    /// <summary>The marathon-type events known to the client, in start order; the last is the current one. Empty without a login.</summary>
    public static List<EventMarathonMasterRow> EventMarathonMasterRows => Wendrel.State.Inst?.EventState.EventMarathonMasterRows ?? [];

    /// <summary>The rally events known to the client, in start order.</summary>
    public static List<EventRallyMasterRow> EventRallyMasterRows => Wendrel.State.Inst?.EventState.EventRallyMasterRows ?? [];

    /// <summary>The seasonal events known to the client, in start order.</summary>
    public static List<EventSeasonalMasterRow> EventSeasonalMasterRows => Wendrel.State.Inst?.EventState.EventSeasonalMasterRows ?? [];

    /// <summary>The flower-stand events known to the client, in start order.</summary>
    public static List<EventFlowerStandMasterRow> EventFlowerStandMasterRows => Wendrel.State.Inst?.EventState.EventFlowerStandMasterRows ?? [];

    public static List<LiveEventGuideSceneMasterRow> LiveEventMarathonGuideSceneMasterRows => Wendrel.State.Inst?.EventState.LiveEventMarathonGuideSceneMasterRows ?? [];

    public static List<LiveEventGuideSceneMasterRow> LiveEventRallyGuideSceneMasterRows => Wendrel.State.Inst?.EventState.LiveEventRallyGuideSceneMasterRows ?? [];

    public static List<LiveEventGuideSceneMasterRow> LiveEventSeasonalGuideSceneMasterRows => Wendrel.State.Inst?.EventState.LiveEventSeasonalGuideSceneMasterRows ?? [];

    public static List<LiveEventGuideSceneMasterRow> LiveEventFlowerStandGuideSceneMasterRows => Wendrel.State.Inst?.EventState.LiveEventFlowerStandGuideSceneMasterRows ?? [];

    public static List<LiveEventGuideSceneMasterRow> LiveEventMapGuideSceneMasterRows => Wendrel.State.Inst?.EventState.LiveEventMapGuideSceneMasterRows ?? [];

    /// <summary>Keeps the battle points of the score-battle live just ended, replacing those of the one before.</summary>
    public static void UpdateEventState(Dictionary<Tolvane.DM.Dbapi.EventScoreBattleBonusType, int> eventScorebattlePointBonuses)
    {
        ArgumentNullException.ThrowIfNull(eventScorebattlePointBonuses);
        Wendrel.State.Inst!.EventState.EventScoreBattlePointBonuses = eventScorebattlePointBonuses;
    }
}

using Wendrel.Structure;

namespace Wendrel;

/// <summary>The data of every current event for one login.</summary>
public sealed class EventState
{
    /// <summary>The score-battle events the server delivered, in the order they came.</summary>
    public List<EventScoreBattleMasterRow> EventScoreBattleMasterRows { get; } = [];

    /// <summary>The map events the server delivered, in the order they came.</summary>
    public List<EventMapMasterRow> EventMapMasterRows { get; } = [];

    /// <summary>The marathon-type events (marathon, countdown, mission story) known to the client, in start order; none until the events exist.</summary>
    public List<EventMarathonMasterRow> EventMarathonMasterRows { get; } = [];

    /// <summary>The rally events known to the client, in start order.</summary>
    public List<EventRallyMasterRow> EventRallyMasterRows { get; } = [];

    /// <summary>The seasonal events known to the client, in start order.</summary>
    public List<EventSeasonalMasterRow> EventSeasonalMasterRows { get; } = [];

    /// <summary>The flower-stand events known to the client, in start order.</summary>
    public List<EventFlowerStandMasterRow> EventFlowerStandMasterRows { get; } = [];

    /// <summary>The guide pages of the marathon-type events, as the server sent them.</summary>
    public List<LiveEventGuideSceneMasterRow> LiveEventMarathonGuideSceneMasterRows { get; } = [];

    /// <summary>The guide pages of the rally events, as the server sent them.</summary>
    public List<LiveEventGuideSceneMasterRow> LiveEventRallyGuideSceneMasterRows { get; } = [];

    /// <summary>The guide pages of the seasonal events, as the server sent them.</summary>
    public List<LiveEventGuideSceneMasterRow> LiveEventSeasonalGuideSceneMasterRows { get; } = [];

    /// <summary>The guide pages of the flower-stand events, as the server sent them.</summary>
    public List<LiveEventGuideSceneMasterRow> LiveEventFlowerStandGuideSceneMasterRows { get; } = [];

    /// <summary>The guide pages of the map events, as the server sent them.</summary>
    public List<LiveEventGuideSceneMasterRow> LiveEventMapGuideSceneMasterRows { get; } = [];

    /// <summary>The battle points the last score-battle live earned, by bonus type; empty after a stopped one.</summary>
    public Dictionary<Tolvane.DM.Dbapi.EventScoreBattleBonusType, int> EventScoreBattlePointBonuses { get; set; } = [];
}

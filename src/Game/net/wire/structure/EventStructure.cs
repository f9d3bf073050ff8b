namespace Wendrel.Structure;

/// <summary>The current events, one structure per event kind.</summary>
public sealed class EventStructure : IDeserializable
{
    /// <summary>Marathon events.</summary>
    public EventMarathonStructure? EventMarathon { get; set; }

    /// <summary>Countdown events.</summary>
    public EventCountdownStructure? EventCountdown { get; set; }

    /// <summary>Mission-story events.</summary>
    public EventMissionStructure? EventMission { get; set; }

    /// <summary>Score-battle events.</summary>
    public EventScoreBattleStructure? EventScoreBattle { get; set; }

    /// <summary>Rally events.</summary>
    public EventRallyStructure? EventRally { get; set; }

    /// <summary>Seasonal events.</summary>
    public EventSeasonalStructure? EventSeasonal { get; set; }

    /// <summary>Map events.</summary>
    public EventMapStructure? EventMap { get; set; }
}

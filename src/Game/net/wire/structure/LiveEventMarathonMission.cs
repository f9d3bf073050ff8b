using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A mission that can be set for a run.</summary>
public sealed class LiveEventMarathonMission : IDeserializable
{
    /// <summary>The mission; the user's CurrentMissionId names one of these.</summary>
    public int Id { get; set; }

    /// <summary>What a live must achieve (score rank, full combo, just perfect, HP).</summary>
    public EventMarathonMissionType MissionType { get; set; }

    /// <summary>The value a live must reach for the type; null when the type needs none.</summary>
    public int? Condition { get; set; }

    /// <summary>Number of lives that must achieve it; the mission is cleared when the user's CurrentMissionCount reaches this.</summary>
    public int Count { get; set; }

    /// <summary>The reward.</summary>
    public Item? Item { get; set; }
}

namespace Wendrel.Structure;

/// <summary>An all-player live-play counter.</summary>
public sealed class EventMissionTotalPlayLiveCount : IDeserializable
{
    /// <summary>Counter id, matched with RelationalId of TotalPlayLive missions.</summary>
    public int TotalPlayLiveCounterId { get; set; }

    /// <summary>Lives played by all players so far.</summary>
    public int LiveCount { get; set; }
}

namespace Wendrel.Structure;

/// <summary>An all-player score counter.</summary>
public sealed class EventMissionTotalLiveScore : IDeserializable
{
    /// <summary>Counter id, matched with RelationalId of TotalLiveScore missions.</summary>
    public int TotalLiveScoreCounterId { get; set; }

    /// <summary>Score gathered by all players so far.</summary>
    public long TotalScore { get; set; }
}

namespace Wendrel.Structure;

/// <summary>A story episode unlocked by event points.</summary>
public sealed class LiveEventMarathonPointRewardStory : IDeserializable
{
    /// <summary>Event points needed.</summary>
    public int PointCount { get; set; }

    /// <summary>The story episode of the event unlocked by them.</summary>
    public int EpisodeNo { get; set; }
}

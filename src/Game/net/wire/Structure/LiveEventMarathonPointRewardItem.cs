namespace Wendrel.Structure;

public sealed class LiveEventMarathonPointRewardItem : IDeserializable
{
    /// <summary>Event points needed.</summary>
    public int PointCount { get; set; }

    /// <summary>The item given.</summary>
    public Item? Item { get; set; }
}

namespace Wendrel.Structure;

/// <summary>An item given at an event-point threshold.</summary>
public sealed class LiveEventMarathonPointRewardItem : IDeserializable
{
    /// <summary>Event points needed.</summary>
    public int PointCount { get; set; }

    /// <summary>The item given.</summary>
    public Item? Item { get; set; }
}

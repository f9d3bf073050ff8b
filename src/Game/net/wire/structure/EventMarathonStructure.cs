namespace Wendrel.Structure;

/// <summary>Marathon event definitions.</summary>
public sealed class EventMarathonStructure : IDeserializable
{
    /// <summary>The marathon events.</summary>
    public List<EventMarathonMasterRow?>? EventMarathonMasterRows { get; set; }

    /// <summary>Story episodes of these events.</summary>
    public List<StoryEventMarathonMasterRow?>? StoryEventMarathonMasterRows { get; set; }

    /// <summary>Story chapter summaries, one per event.</summary>
    public List<StoryEventMarathonSummaryMasterRow?>? StoryEventMarathonSummaryMasterRows { get; set; }

    /// <summary>Guide-scene pages of these events.</summary>
    public List<LiveEventGuideSceneMasterRow?>? LiveEventMarathonGuideSceneMasterRows { get; set; }
}

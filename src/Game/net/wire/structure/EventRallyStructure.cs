namespace Wendrel.Structure;

/// <summary>Rally event definitions.</summary>
public sealed class EventRallyStructure : IDeserializable
{
    /// <summary>The rally events.</summary>
    public List<EventRallyMasterRow?>? EventRallyMasterRows { get; set; }

    /// <summary>Story episodes.</summary>
    public List<StoryEventRallyMasterRow?>? StoryEventRallyMasterRows { get; set; }

    /// <summary>Story chapter summaries.</summary>
    public List<StoryEventRallySummaryMasterRow?>? StoryEventRallySummaryMasterRows { get; set; }

    /// <summary>Guide-scene pages.</summary>
    public List<LiveEventGuideSceneMasterRow?>? LiveEventRallyGuideSceneMasterRows { get; set; }
}

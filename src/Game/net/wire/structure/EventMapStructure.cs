namespace Wendrel.Structure;

/// <summary>Map event definitions.</summary>
public sealed class EventMapStructure : IDeserializable
{
    /// <summary>The map events.</summary>
    public List<EventMapMasterRow?>? EventMapMasterRows { get; set; }

    /// <summary>Story episodes.</summary>
    public List<StoryEventMapMasterRow?>? StoryEventMapMasterRows { get; set; }

    /// <summary>Story chapter summaries.</summary>
    public List<StoryEventMapSummaryMasterRow?>? StoryEventMapSummaryMasterRows { get; set; }

    /// <summary>Guide-scene pages.</summary>
    public List<LiveEventGuideSceneMasterRow?>? LiveEventMapGuideSceneMasterRows { get; set; }
}

namespace Wendrel.Structure;

/// <summary>Countdown event definitions.</summary>
public sealed class EventCountdownStructure : IDeserializable
{
    /// <summary>The countdown events.</summary>
    public List<EventCountdownMasterRow?>? EventCountdownMasterRows { get; set; }

    /// <summary>Story episodes.</summary>
    public List<StoryEventCountdownMasterRow?>? StoryEventCountdownMasterRows { get; set; }

    /// <summary>Story chapter summaries.</summary>
    public List<StoryEventCountdownSummaryMasterRow?>? StoryEventCountdownSummaryMasterRows { get; set; }

    /// <summary>Guide-scene pages.</summary>
    public List<LiveEventGuideSceneMasterRow?>? LiveEventCountdownGuideSceneMasterRows { get; set; }
}

namespace Wendrel.Structure;

/// <summary>Mission-story event definitions; this kind has no guide-scene list.</summary>
public sealed class EventMissionStructure : IDeserializable
{
    /// <summary>The mission-story events.</summary>
    public List<EventMissionStorySettingMasterRow?>? EventMissionStorySettingMasterRows { get; set; }

    /// <summary>Story episodes.</summary>
    public List<StoryEventMissionMasterRow?>? StoryEventMissionMasterRows { get; set; }

    /// <summary>Story chapter summaries.</summary>
    public List<StoryEventMissionSummaryMasterRow?>? StoryEventMissionSummaryMasterRows { get; set; }
}

namespace Wendrel.Structure;

/// <summary>The flower-stand definitions.</summary>
public sealed class EventFlowerStandStructure : IDeserializable
{
    /// <summary>One row per flower-stand event (the client orders them by StartAt).</summary>
    public List<EventFlowerStandMasterRow?>? EventFlowerStandMasterRows { get; set; }

    /// <summary>Guide pages of the events; an event's pages are those whose id equals its GuideSceneId.</summary>
    public List<LiveEventGuideSceneMasterRow?>? LiveEventFlowerStandGuideSceneMasterRows { get; set; }

    /// <summary>Per-idol images of the events.</summary>
    public List<EventBirthdayImagePathRow?>? EventBirthdayImagePathRows { get; set; }
}

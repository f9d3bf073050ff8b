namespace Wendrel.Structure;

/// <summary>A seasonal event, a set of event missions over a period.</summary>
public sealed class EventSeasonalMasterRow : IDeserializable
{
    /// <summary>Common.</summary>
    public int Id { get; set; }

    /// <summary>Common.</summary>
    public long StartAt { get; set; }

    /// <summary>Common.</summary>
    public long EndAt { get; set; }

    /// <summary>Common.</summary>
    public string? Title { get; set; }

    /// <summary>Description text of the event.</summary>
    public string? Description { get; set; }

    /// <summary>Group id of the event's missions in the client's seasonal mission group table.</summary>
    public int MissionGroupId { get; set; }

    /// <summary>Common.</summary>
    public string? BannerAssetPath { get; set; }

    /// <summary>Common.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Common.</summary>
    public string? BgmCueName { get; set; }

    /// <summary>Common.</summary>
    public int GuideSceneId { get; set; }
}

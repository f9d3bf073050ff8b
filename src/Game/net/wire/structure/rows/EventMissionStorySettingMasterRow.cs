namespace Wendrel.Structure;

/// <summary>A mission-story event, whose story episodes are rewards of event missions.</summary>
public sealed class EventMissionStorySettingMasterRow : IDeserializable
{
    /// <summary>Common.</summary>
    public int Id { get; set; }

    /// <summary>Common.</summary>
    public long StartAt { get; set; }

    /// <summary>Common.</summary>
    public long EndAt { get; set; }

    /// <summary>Common.</summary>
    public string? Title { get; set; }

    /// <summary>Common.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Common.</summary>
    public string? BannerAssetPath { get; set; }

    /// <summary>Common.</summary>
    public string? BgmCueName { get; set; }
}

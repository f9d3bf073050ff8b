namespace Wendrel.Structure;

/// <summary>A marathon event.</summary>
public sealed class EventMarathonMasterRow : IDeserializable
{
    /// <summary>Common.</summary>
    public int Id { get; set; }

    /// <summary>Common.</summary>
    public long StartAt { get; set; }

    /// <summary>Common.</summary>
    public long OpenAt { get; set; }

    /// <summary>Common.</summary>
    public long CloseAt { get; set; }

    /// <summary>Common.</summary>
    public long LimitAt { get; set; }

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

    /// <summary>Common.</summary>
    public int GuideSceneId { get; set; }
}

namespace Wendrel.Structure;

/// <summary>A countdown event, whose songs are released one after another.</summary>
public sealed class EventCountdownMasterRow : IDeserializable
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

    /// <summary>Asset path of the event logo.</summary>
    public string? LogoAssetPath { get; set; }

    /// <summary>Asset path of the jacket image shown for songs that are not released yet.</summary>
    public string? SecretJacketImageAssetPath { get; set; }

    /// <summary>Common.</summary>
    public string? BgmCueName { get; set; }

    /// <summary>Common.</summary>
    public int GuideSceneId { get; set; }

    /// <summary>Asset path of the background of the event's story selection.</summary>
    public string? StorySelectBackgroundAssetPath { get; set; }

    /// <summary>Sound cue of the music of the event's song selection.</summary>
    public string? LiveSelectBgmCueName { get; set; }
}

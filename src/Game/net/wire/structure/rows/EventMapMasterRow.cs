using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>A map event.</summary>
public sealed class EventMapMasterRow : IDeserializable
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

    /// <summary>Asset path of the background image of the map.</summary>
    public string? MapBackgroundImagePath { get; set; }

    /// <summary>Common.</summary>
    public string? BgmCueName { get; set; }

    /// <summary>Common.</summary>
    public int GuideSceneId { get; set; }

    /// <summary>The event's bonus card ability; null: none.</summary>
    public CardAbilityType? CardAbilityType { get; set; }
}

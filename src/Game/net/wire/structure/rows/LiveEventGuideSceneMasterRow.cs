namespace Wendrel.Structure;

/// <summary>One page of an event's guide scene.</summary>
public sealed class LiveEventGuideSceneMasterRow : IDeserializable
{
    /// <summary>Guide-scene id shared by all pages of one guide; an event row's GuideSceneId names it.</summary>
    public int Id { get; set; }

    /// <summary>Place of the page within its guide; pages are shown in ascending order.</summary>
    public int DisplayPriority { get; set; }

    /// <summary>Asset path of the page's image.</summary>
    public string? AssetPath { get; set; }

    /// <summary>Name of the movie (without folder and file extension) shown on the page when AssetPath is empty or absent.</summary>
    public string? MovieAssetPath { get; set; }

    /// <summary>Page title.</summary>
    public string? Title { get; set; }

    /// <summary>Page text; it may hold the dictionary tags of the client's text markup.</summary>
    public string? Caption { get; set; }

    /// <summary>True: the page shows a second button, labelled NoLabel.</summary>
    public bool IsConfirmationButton { get; set; }

    /// <summary>Label of the first button.</summary>
    public string? YesLabel { get; set; }

    /// <summary>Label of the second button; used only when IsConfirmationButton is true.</summary>
    public string? NoLabel { get; set; }
}

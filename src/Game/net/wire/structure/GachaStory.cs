using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The story dialog of a group.</summary>
public sealed class GachaStory : IDeserializable
{
    /// <summary>Label of the story.</summary>
    public string? LabelText { get; set; }

    /// <summary>Banner image.</summary>
    public string? BannerAssetPath { get; set; }

    /// <summary>Text of the story.</summary>
    public string? Description { get; set; }

    /// <summary>Background image.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Alignment of the text: Left (1), Center (2), Right (3); null is shown centred.</summary>
    public TextHorizontalAlignment? Alignment { get; set; }

    /// <summary>The text is outlined.</summary>
    public bool IsFontOutline { get; set; }

    /// <summary>Outline colour as eight hexadecimal digits, red, green, blue and alpha in that order; when absent "ffffffff" is used.</summary>
    public string? FontOutlineColor { get; set; }
}

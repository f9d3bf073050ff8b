using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The story chapter of one countdown event as a whole.</summary>
public sealed class StoryEventCountdownSummaryMasterRow : IDeserializable, IStorySummaryRow
{
    /// <summary>Summary id.</summary>
    public int Id { get; set; }

    /// <summary>The event whose story chapter this summary describes.</summary>
    public int EventCountdownId { get; set; }

    /// <summary>Chapter title.</summary>
    public string? Title { get; set; }

    /// <summary>Chapter description text.</summary>
    public string? Description { get; set; }

    /// <summary>Asset path of the background image of the summary view.</summary>
    public string? BackgroundAssetPath { get; set; }

    /// <summary>Asset path of the chapter banner.</summary>
    public string? BannerAssetPath { get; set; }

    /// <summary>Horizontal alignment of the description; null: centred (the member Center, number 2).</summary>
    public TextHorizontalAlignment? Alignment { get; set; }

    /// <summary>True: the summary text is drawn with an outline.</summary>
    public bool FontOutline { get; set; }

    /// <summary>Outline colour as hexadecimal RGBA text; null or empty: opaque white ("ffffffff").</summary>
    public string? FontOutlineColor { get; set; }
}

using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>The story chapter of one event as a whole.</summary>
internal interface IStorySummaryRow
{
    /// <summary>Summary id.</summary>
    int Id { get; set; }

    /// <summary>Chapter title.</summary>
    string? Title { get; set; }

    /// <summary>Chapter description text.</summary>
    string? Description { get; set; }

    /// <summary>Asset path of the background image of the summary view.</summary>
    string? BackgroundAssetPath { get; set; }

    /// <summary>Asset path of the chapter banner.</summary>
    string? BannerAssetPath { get; set; }

    /// <summary>Horizontal alignment of the description; null: centred (the member Center, number 2).</summary>
    TextHorizontalAlignment? Alignment { get; set; }

    /// <summary>True: the summary text is drawn with an outline.</summary>
    bool FontOutline { get; set; }

    /// <summary>Outline colour as hexadecimal RGBA text; null or empty: opaque white ("ffffffff").</summary>
    string? FontOutlineColor { get; set; }
}

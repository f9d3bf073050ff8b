/*
 * Gives event summary rows one set of fields, whether the source is a master-database row or a
 * server row. Both source constructors reject null and hand their values to the private
 * constructor, which does the assigning. Subclasses copy their event id after this chain, so they
 * need no null check of their own.
 */
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Tolvane.DM;

/// <summary>The fields every kind's story summary row stores besides its event id.</summary>
public abstract class StoryEventSummaryRowBase
{
    /// <summary>From a master-database row, whose reader has already looked the texts up in the dictionary.</summary>
    private protected StoryEventSummaryRowBase(StoryEventSummaryRow row)
        : this(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.Title, row.Description, row.BackgroundAssetPath, row.BannerAssetPath, row.Alignment, row.FontOutline, row.FontOutlineColor)
    {
    }

    /// <summary>
    /// Stores a server row's texts as delivered. row?.Id is null only when the row is, so an id of
    /// 0 passes; as the first argument it throws before row.Title is read.
    /// </summary>
    private protected StoryEventSummaryRowBase(IStorySummaryRow row)
        : this(row?.Id ?? throw new ArgumentNullException(nameof(row)), row.Title, row.Description, row.BackgroundAssetPath, row.BannerAssetPath, row.Alignment, row.FontOutline, row.FontOutlineColor)
    {
    }

    private StoryEventSummaryRowBase(int id, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
    {
        Id = id;
        Title = title;
        Description = description;
        BackgroundAssetPath = backgroundAssetPath;
        BannerAssetPath = bannerAssetPath;
        Alignment = alignment;
        FontOutline = fontOutline;
        FontOutlineColor = fontOutlineColor;
    }

    public int Id { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public string? BackgroundAssetPath { get; set; }

    public string? BannerAssetPath { get; set; }

    public TextHorizontalAlignment? Alignment { get; set; }

    public bool FontOutline { get; set; }

    public string? FontOutlineColor { get; set; }
}

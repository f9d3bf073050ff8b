namespace Tolvane.DM.Dbapi;

/// <summary>The row layout that the story-event summary tables share; each reader's row adds its event key, the second column.</summary>
public abstract class StoryEventSummaryRow(int id, string? title, string? description, string? backgroundAssetPath, string? bannerAssetPath, TextHorizontalAlignment? alignment, bool fontOutline, string? fontOutlineColor)
{
    public int Id { get; } = id;

    public string? Title { get; } = title;

    public string? Description { get; } = description;

    public string? BackgroundAssetPath { get; } = backgroundAssetPath;

    public string? BannerAssetPath { get; } = bannerAssetPath;

    public TextHorizontalAlignment? Alignment { get; } = alignment;

    public bool FontOutline { get; } = fontOutline;

    public string? FontOutlineColor { get; } = fontOutlineColor;
}

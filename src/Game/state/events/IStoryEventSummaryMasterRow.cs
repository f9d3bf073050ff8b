using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The story summary of one event, whatever the event kind and wherever the row came from.</summary>
public interface IStoryEventSummaryMasterRow
{
    int Id { get; }

    int EventId { get; }

    string? Title { get; }

    /// <summary>Body text of the summary dialog.</summary>
    string? Description { get; }

    string? BackgroundAssetPath { get; }

    string? BannerAssetPath { get; }

    /// <summary>Alignment of the body text; none lets the dialog centre it.</summary>
    TextHorizontalAlignment? Alignment { get; }

    bool FontOutline { get; }

    /// <summary>Outline colour as eight hex digits RRGGBBAA.</summary>
    string? FontOutlineColor { get; }
}

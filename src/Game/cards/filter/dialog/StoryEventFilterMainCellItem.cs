/*
 * Writes a series title into an accordion cell, blanking the text for null so a recycled cell
 * keeps no old title.
 */
using Tolvane.Extends;

namespace Tolvane.View.Common.Dialog;

/// <summary>The title of a series cell.</summary>
public sealed class StoryEventFilterMainCellItem : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _seriesText;
#pragma warning restore CS0649

    public void SetMainCellItem(string? seriesText) => _seriesText?.Text = seriesText ?? string.Empty;
}

/*
 * Shows one line of text above an idol's cards; null clears the line, and a view without its label
 * ignores the call.
 */
using Sulvex.Components;

namespace Tolvane.View.Gacha;

/// <summary>The unframed row naming the idol whose cards follow.</summary>
public sealed class GachaNoFrameListTitleTemplate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private TextView? _noFrameListTitleTextView;
#pragma warning restore CS0649

    public TextView? NoFrameListTitleTextView => _noFrameListTitleTextView;

    public void Setup(string? text) => _noFrameListTitleTextView?.Text = text ?? string.Empty;
}

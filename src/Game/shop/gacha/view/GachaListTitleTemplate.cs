/*
 * Puts a section's heading into the label the template supplies; null text blanks the label, and
 * without a label Setup does nothing.
 */
using Tolvane.Extends;

namespace Tolvane.View.Gacha;

/// <summary>A drop-rate list's section heading.</summary>
public sealed class GachaListTitleTemplate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _listTitleTextView;
#pragma warning restore CS0649

    public LocalizedText? ListTitleTextView => _listTitleTextView;

    public void Setup(string? text) => _listTitleTextView?.Text = text ?? string.Empty;
}

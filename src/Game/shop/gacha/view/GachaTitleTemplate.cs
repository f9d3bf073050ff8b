/*
 * Writes the given name into the heading's label, turning null into empty text so a reused row
 * keeps no earlier name.
 */
using Tolvane.Extends;

namespace Tolvane.View.Gacha;

/// <summary>The drop-rate list's heading row: the group's name.</summary>
public sealed class GachaTitleTemplate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private LocalizedText? _gachaNameText;
#pragma warning restore CS0649

    public LocalizedText? GachaNameText => _gachaNameText;

    public void Setup(string? text) => _gachaNameText?.Text = text ?? string.Empty;
}

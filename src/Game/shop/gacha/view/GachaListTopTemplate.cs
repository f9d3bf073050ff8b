/*
 * Writes a rarity block's heading to its label, with null turned into empty text so that no
 * earlier heading stays.
 */
using Sulvex.Components;

namespace Tolvane.View.Gacha;

/// <summary>The rarity heading over a block of cards.</summary>
public sealed class GachaListTopTemplate : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private TextView? _listTopTextView;
#pragma warning restore CS0649

    public TextView? ListTopTextView => _listTopTextView;

    public void Setup(string? text) => _listTopTextView?.Text = text ?? string.Empty;
}

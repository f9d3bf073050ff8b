using Engine.UI;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;

namespace Tolvane.View.Gacha;

/// <summary>One card of a drop-rate list: its name and its rate, striped by list position, cornered at a section's end.</summary>
public sealed class GachaCardDropRateTemplate : ViewBase
{
    // Parsed once: every row bound while the list scrolls takes one of the two faces.
    private static readonly Engine.Color StripeFace = UIColor.ColorType.TableGray.GetColor();

#pragma warning disable CS0649 // Set by the template.
    private TextView? _cardName;
    private TextView? _rateText;
    private Engine.SceneObject? _cellLeftCorner;
    private Engine.SceneObject? _cellRightCorner;
    private Image? _cellLeftBackground;
    private Image? _cellRightBackground;
#pragma warning restore CS0649

    public TextView? CardName => _cardName;

    public TextView? RateText => _rateText;

    public Engine.SceneObject? CellLeftCorner => _cellLeftCorner;

    public Image? CellLeftBackground => _cellLeftBackground;

    public void Setup(GachaTopDM.GachaDropRateDialogCell cardInfo, bool isNextCellSpace, bool isGray)
    {
        ArgumentNullException.ThrowIfNull(cardInfo);
        _cellLeftCorner?.SetActive(isNextCellSpace);
        _cellRightCorner?.SetActive(isNextCellSpace);
        var face = isGray ? StripeFace : Engine.Color.White;
        _cellLeftBackground?.Color = face;
        _cellRightBackground?.Color = face;
        _cardName?.Text = cardInfo.Card?.CardName ?? string.Empty;
        _rateText?.Text = cardInfo.Card?.CardRate ?? string.Empty;
    }
}

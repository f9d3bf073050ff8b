using Engine;
using Engine.UI;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.DM;
using CellType = Tolvane.DM.ExpeditionDM.BonusCardListCellInfo.CellType;

namespace Tolvane.View.Expedition;

/// <summary>One row of the bonus-card list: a title, a space, a text, or a card whose block ends with the corners.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionBonusCardListCell : ViewBase
{
    public SceneObject? TitleNode { get; set; }

    public TextView? TitleText { get; set; }

    public SceneObject? TextNode { get; set; }

    public TextView? TextText { get; set; }

    public SceneObject? CardNode { get; set; }

    public TextView? CardName { get; set; }

    public SceneObject? CellLeftCorner { get; set; }

    public SceneObject? CellRightCorner { get; set; }

    public Image? CellBackground { get; set; }

    /// <summary>Shows the row; a card row gets the corners when the next row is a space, and the gray face on odd rows.</summary>
    public void Setup(ExpeditionDM.BonusCardListCellInfo cellInfo, bool isNextCellSpace, bool isGray)
    {
        ArgumentNullException.ThrowIfNull(cellInfo);
        TitleNode?.SetActive(cellInfo.Type == CellType.Title);
        TextNode?.SetActive(cellInfo.Type == CellType.Text);
        CardNode?.SetActive(cellInfo.Type == CellType.Card);
        switch (cellInfo.Type)
        {
            case CellType.Title:
                TitleText?.Text = cellInfo.Text ?? string.Empty;
                break;
            case CellType.Text:
                TextText?.Text = cellInfo.Text ?? string.Empty;
                break;
            case CellType.Card:
                CellLeftCorner?.SetActive(isNextCellSpace);
                CellRightCorner?.SetActive(isNextCellSpace);
                CellBackground?.Color = isGray ? UIColor.ColorType.TableGray.GetColor() : Color.White;
                CardName?.Text = cellInfo.CardInfo?.CardDisplayName ?? string.Empty;
                break;
            default:
                break;
        }
    }
}

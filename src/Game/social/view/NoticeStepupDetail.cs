/*
 * Builds the table by copying the template row once per cell, in list order, under this view, then
 * hides the template.
 */
using Tolvane.DM;
using Tolvane.View;
using Tolvane.View.Gacha;

/// <summary>A notice's step-up table: one gacha step row per cell.</summary>
public sealed class NoticeStepupDetail : ViewBase
{
#pragma warning disable CS0649 // Set by the template.
    private GachaStepupAppealeCell? _cellTemplate;
#pragma warning restore CS0649

    public void Setup(List<NoticeDM.NoticeStepupDetailCell> cells)
    {
        ArgumentNullException.ThrowIfNull(cells);
        if (_cellTemplate is not { } template)
            return;
        foreach (var cell in cells)
        {
            var row = Engine.SceneObject.Instantiate(template.SceneObject, SceneObject).GetComponent<GachaStepupAppealeCell>()!;
            // The copy inherits the template's active state, so it is switched on explicitly.
            row.SceneObject.SetActive(true);
            row.Setup(cell.AppealType, cell.StepCountText, cell.PriceText, cell.AppealText, cell.BonusText);
            row.SetPriceTextPositive(cell.IsPricePositive);
            row.SetAppealePriceTextPositive(cell.IsAppealPositive);
        }

        // Hidden even for an empty list, so the template never shows as a row.
        template.SceneObject.SetActive(false);
    }
}

namespace Tolvane.DM.WendrelDM;

/// <summary>The text in a swap dialog side's empty card frame.</summary>
public static class SwapDeckCardPreviewDM
{
    /// <summary>The candidate side's text when the current side is given or the side has a card; else the empty slot's own.</summary>
    public static string? GetBlankNodeText(CardSwapInfo cardInfo, CardSwapInfo? beforeCardInfo)
    {
        ArgumentNullException.ThrowIfNull(cardInfo);
        return LocaleDM.GetText("card", beforeCardInfo is not null || cardInfo.Thumbnail is not null
            ? "ui_View_Card_DialogItem_SwapDeckCardDialogItem_4"
            : "ui_View_Card_DialogItem_SwapDeckCardDialogItem_3");
    }
}

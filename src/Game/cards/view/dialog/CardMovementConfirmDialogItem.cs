namespace Tolvane.View.Card;

/// <summary>Asks before the cards shown move between the card box and the garage.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CardMovementConfirmDialogItem : CardConfirmDialogItemBase
{
    /// <inheritdoc/>
    public override string? Title => DM.LocaleDM.GetText("card", "ui_View_Card_DialogItem_CardMovementConfirmDialog_1");

    /// <inheritdoc/>
    public override string? YesButtonText => DM.LocaleDM.GetText("card", "ui_View_Card_DialogItem_CardMovementConfirmDialog_2");
}

using Engine;
using Tolvane.DM;

namespace Tolvane.View.Card;

/// <summary>Asks before the cards shown are used up, with the warnings those cards call for.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class CardConsumeConfirmDialogItem : CardConfirmDialogItemBase
{
    /// <summary>The dialog's template.</summary>
    public const string Path = "Default/Prefabs/2DGUI/CardList/DialogItem/CardConsumeConfirmDialogItem";

    /// <summary>The warnings of the last opened consume dialog, one per line; each engine loop starts with none.</summary>
    private static readonly LoopValue<string> WarningText = new(LoopScope.Application, string.Empty);

    /// <inheritdoc/>
    public override string? Title => LocaleDM.GetText("card", "ui_View_Card_DialogItem_CardConsumeConfirmDialogItem_1");

    /// <inheritdoc/>
    public override string? YesButtonText => LocaleDM.GetText("card", "ui_View_Card_DialogItem_CardConsumeConfirmDialogItem_2");

    /// <summary>The warnings of the last opened consume dialog, joined by line feeds.</summary>
    public static string GetWarningText() => WarningText.Value;

    /// <inheritdoc/>
    protected override void OnCardsShown(IReadOnlyList<CardThumbnail> cards) =>
        WarningText.Value = string.Join("\n", CardConsumeDialogDM.GetCardConsumeWarnings(cards));
}

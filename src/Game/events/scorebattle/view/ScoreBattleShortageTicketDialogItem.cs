using Tolvane.DM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>The notice that no battle ticket is left for a new battle.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleShortageTicketDialogItem : ScoreBattleEntryDialogItemBase<ScoreBattleShortageTicketDialogInfo>
{
    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => Info?.Title;

    /// <inheritdoc/>
    protected override string Describe(ScoreBattleShortageTicketDialogInfo info) => info.Description;
}

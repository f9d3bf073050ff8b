using Tolvane.DM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>The notice that the battles are closed; its reward button still shows the rank rewards.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleEntryClosedDialogItem : ScoreBattleEntryDialogItemBase<ScoreBattleEntryClosedDialogInfo>
{
    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.HorizonLarge;

    /// <inheritdoc/>
    public override string? Title => Info?.Title;

    /// <inheritdoc/>
    protected override string Describe(ScoreBattleEntryClosedDialogInfo info) => info.Description;
}

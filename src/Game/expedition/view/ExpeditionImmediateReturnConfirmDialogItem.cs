using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Expedition;

/// <summary>Asks before the current expedition is called back at once, at the full live-point price its message names.</summary>
/// <remarks>Main thread only. Yes runs the accept action after the dialog closed; No runs nothing.</remarks>
public sealed class ExpeditionImmediateReturnConfirmDialogItem : ConfirmActionsDialogItemBase
{
    private string? _title;

    public TextView? MessageView { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _title;

    public static Memory CreateParameter(Action? onAccept) => CreateActions(onAccept, null);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        var preview = new ExpeditionDM.ImmediateReturnPreview();
        _title = preview.Title;
        MessageView?.Text = preview.Message;
    }
}

using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Expedition;

/// <summary>Asks before the current expedition is called back at once, at the full live-point price its message names.</summary>
/// <remarks>Main thread only. Yes runs the accept action after the dialog closed; No runs nothing.</remarks>
public sealed class ExpeditionImmediateReturnConfirmDialogItem : CommonDialogItemBase
{
    public const string OnAcceptKey = "OnAcceptCallback";

    private IMemory? _parameter;
    private string? _title;
    private Action? _closeAction;

    public TextView? MessageView { get; set; }

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton;

    /// <inheritdoc/>
    public override string? Title => _title;

    public static Memory CreateParameter(Action? onAccept)
    {
        var bag = new Memory();
        bag.Set(OnAcceptKey, onAccept);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _parameter = parameter;
        _closeAction = null;
        var preview = new ExpeditionDM.ImmediateReturnPreview();
        _title = preview.Title;
        MessageView?.Text = preview.Message;
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        _closeAction = _parameter?.Get<Action?>(OnAcceptKey);
        base.OnYes();
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        var action = _closeAction;
        _closeAction = null;
        action.NullSafeInvoke();
    }
}

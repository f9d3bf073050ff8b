using Mirrane;

namespace Tolvane.View.Common.Dialog;

/// <summary>A question answered with Yes or No, each running its action from the parameter bag once the dialog has closed.</summary>
/// <remarks>
/// Main thread only. The action runs after the close so that it may open the next screen or dialog; No (the back key
/// too) runs the cancel action, any other close neither. A missing action is none.
/// </remarks>
public abstract class ConfirmActionsDialogItemBase : CommonDialogItemBase
{
    public const string OnAcceptKey = "OnAcceptCallback";

    public const string OnCancelKey = "OnCancelCallback";

    private Action? _closeAction;

    /// <summary>Puts the accept and cancel actions in a new bag, for the derived dialog to add its own entries.</summary>
    public static Memory CreateActions(Action? onAccept, Action? onCancel)
    {
        var bag = new Memory();
        bag.Set(OnAcceptKey, onAccept);
        bag.Set(OnCancelKey, onCancel);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        _closeAction = null;
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        _closeAction = Parameter?.Get<Action?>(OnAcceptKey);
        base.OnYes();
    }

    /// <inheritdoc/>
    public override void OnNo()
    {
        _closeAction = Parameter?.Get<Action?>(OnCancelKey);
        base.OnNo();
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        var action = _closeAction;
        _closeAction = null;
        action?.Invoke();
    }
}

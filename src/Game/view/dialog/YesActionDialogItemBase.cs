using Mirrane;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Shop;

/// <summary>A dialog whose Yes closes it and then runs the bag's action, so the next dialog opens on a clean stack; any other way out runs nothing.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class YesActionDialogItemBase : CommonDialogItemBase
{
    [NonSerialized]
    private Action? _onYes;

    [NonSerialized]
    private bool _isYesPressed;

    public override void OnYes()
    {
        _isYesPressed = true;
        base.OnYes();
    }

    public override void OnClose()
    {
        if (_isYesPressed)
        {
            OnConfirmed(_onYes);
        }
    }

    /// <summary>A bag of the value under its key and the action under its key.</summary>
    protected static Memory CreateBag<T>(string valueKey, T value, string actionKey, Action? action)
    {
        var bag = new Memory();
        bag.Set(valueKey, value);
        bag.Set(actionKey, action);
        return bag;
    }

    /// <summary>Runs the action of a Yes once the dialog has closed; a confirmation that may have expired checks first.</summary>
    protected virtual void OnConfirmed(Action? action) => action?.Invoke();

    /// <summary>Reads the action that Yes runs.</summary>
    protected void ReadYesAction(IMemory? parameter, string actionKey) => _onYes = parameter?.Get<Action?>(actionKey);
}

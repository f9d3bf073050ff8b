using Mirrane;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.InfoTriggerDM;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using ButtonType = Tolvane.View.Common.Dialog.CommonDialog.ButtonType;

namespace Tolvane.View.InfoTrigger;

/// <summary>
/// A choice popup of a selectable reward: its record's texts on a large frame with Yes and No. Neither button closes
/// the popup: each hands the opener a close action, so the popup stays while the choice is sent or confirmed above it.
/// </summary>
/// <typeparam name="TInfo">The record shown.</typeparam>
/// <typeparam name="TChoice">What Yes hands on with its close action.</typeparam>
/// <remarks>Main thread only.</remarks>
public abstract class SelectableChoiceDialogItemBase<TInfo, TChoice> : CommonDialogItemBase
    where TInfo : class, ISelectableChoiceDialogInfo
{
    public const string DialogInfoKey = "DialogInfoKey";
    public const string OnYesCallbackKey = "OnYesCallbackKey";
    public const string OnNoCallbackKey = "OnNoCallbackKey";

    [NonSerialized]
    private TInfo? _info;

    [NonSerialized]
    private Action<TChoice, Action>? _onYes;

    [NonSerialized]
    private Action<Action>? _onNo;

    /// <summary>The record shown, once set up.</summary>
    public TInfo? Info => _info;

    /// <inheritdoc/>
    public override Attr Attribute => Attr.MaxLarge | Attr.NoButton | Attr.YesButton;

    /// <inheritdoc/>
    public override string? Title => _info?.Title;

    /// <inheritdoc/>
    public override string? YesButtonText => _info?.YesButtonText;

    /// <inheritdoc/>
    public override string? NoButtonText => _info?.NoButtonText;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _info = parameter?.Get<TInfo?>(DialogInfoKey);
        _onYes = parameter?.Get<Action<TChoice, Action>?>(OnYesCallbackKey);
        _onNo = parameter?.Get<Action<Action>?>(OnNoCallbackKey);
    }

    /// <inheritdoc/>
    /// <remarks>Without a choice Yes does nothing.</remarks>
    public override void OnYes()
    {
        if (TryGetChoice(out var choice))
        {
            _onYes?.Invoke(choice, CloseWith(ButtonType.Yes));
        }
    }

    /// <inheritdoc/>
    public override void OnNo() => _onNo?.Invoke(CloseWith(ButtonType.No));

    /// <summary>The bag of a choice popup.</summary>
    protected static Memory CreateParameter(TInfo info, Action<TChoice, Action> onYes, Action<Action> onNo)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(onYes);
        ArgumentNullException.ThrowIfNull(onNo);
        var bag = new Memory();
        bag.Set(DialogInfoKey, info);
        bag.Set(OnYesCallbackKey, onYes);
        bag.Set(OnNoCallbackKey, onNo);
        return bag;
    }

    /// <summary>What Yes hands on now; false while nothing is chosen.</summary>
    protected abstract bool TryGetChoice(out TChoice choice);

    private Action CloseWith(ButtonType button) => () => DialogBase.Close(button, false);
}

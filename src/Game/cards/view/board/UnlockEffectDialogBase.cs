using Mirrane;
using Sulvex.Components;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Card;

/// <summary>What the board's unlock presentations share: the content and closing action in their bag, a tap that closes, no blur behind.</summary>
/// <remarks>Main thread only. Each waits behind a visible suspendable dialog.</remarks>
public abstract class UnlockEffectDialogBase<TContent> : Base
    where TContent : class
{
    public const string UnlockContentKey = "UnlockContent";

    public const string CallbackKey = "CallbackKey";

    public SimpleButton? TapArea { get; set; }

    public override bool BackgroundBlur => false;

    /// <summary>The content presented, from the bag.</summary>
    protected TContent? UnlockContent { get; private set; }

    /// <summary>Opens the dialog of the template over the content, or queues it; <paramref name="callback"/> runs when it closes.</summary>
    protected static void Open(string templatePath, TContent unlockContent, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(unlockContent);
        var bag = new Memory();
        bag.Set(UnlockContentKey, unlockContent);
        bag.Set(CallbackKey, callback);
        SuspendOrOpen(DialogTemplates.Frame(templatePath), bag);
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        if (TapArea is { } tap)
        {
            tap.DisableColor = Engine.Color.White;
            tap.AddEvent(InputEventType.OnClick, () => CloseDialog(false));
        }
    }

    /// <inheritdoc/>
    protected override void OnCreate() => UnlockContent = Request.Parameters?.Get<TContent?>(UnlockContentKey)
        ?? throw new InvalidOperationException($"The presentation needs its content under \"{UnlockContentKey}\".");

    /// <summary>Runs the opener's closing action.</summary>
    protected void RunCallback() => Request.Parameters?.Get<Action?>(CallbackKey)?.Invoke();
}

using Engine;
namespace Tolvane.View.Common.Dialog;

/// <summary>The common dialog frame: a title, a message, an optional agree box and the buttons of its attribute flags.</summary>
/// <remarks>
/// Main thread only. System dialogs sit on the forefront layer above every other dialog; the newest is on top
/// and is the one the back key reaches.
/// </remarks>
public sealed class CommonDialog
{
    /// <summary>The default labels of the buttons that no custom parameter names.</summary>
    public const string DefaultYesText = "OK";
    public const string DefaultNoText = "キャンセル";

    private static readonly LoopLocal<List<CommonDialog>> Opened = new(LoopScope.Application, static () => []);

    private readonly Action<ButtonType, MessageDialogItem.Parameter>? _callback;
    private DialogView? _view;

    private CommonDialog(string dialogItemPath, MessageDialogItem.Parameter parameter, Action<ButtonType, MessageDialogItem.Parameter>? callback)
    {
        DialogItemPath = dialogItemPath;
        Parameter = parameter;
        _callback = callback;
        Buttons = ButtonsOf(parameter);
    }

    /// <summary>Dialog flags.</summary>
    [Flags]
    public enum DialogAttribute
    {
        None = 0,
        YesButton = 2,
        NoButton = 4,
        HorizonMedium = 256,
        HorizonLarge = 512,
        WhiteCustomButton = 2048,
        SecondWhiteCustomButton = 65536,
    }

    /// <summary>The pressed button reported to dialog callbacks.</summary>
    public enum ButtonType
    {
        None = 0,
        Yes = 1,
        No = 2,
        Custom = 3,
        WhiteCustom = 4,
        Close = 5,
        SecondWhiteCustom = 6,
    }

    /// <summary>The open system dialogs, oldest first.</summary>
    public static IReadOnlyList<CommonDialog> SystemDialogs => Opened.Value;

    /// <summary>The dialog on top, or none.</summary>
    public static CommonDialog? Top => Opened.Value.Count > 0 ? Opened.Value[^1] : null;

    public string DialogItemPath { get; }

    public MessageDialogItem.Parameter Parameter { get; }

    /// <summary>The buttons shown, left to right, with their labels.</summary>
    public IReadOnlyList<(ButtonType Type, string Text)> Buttons { get; }

    public bool IsOpen => Opened.Value.Contains(this);

    /// <summary>The label of the agree box, or none when the dialog has none.</summary>
    public string? AgreeText { get; private set; }

    public bool IsAgreed { get; private set; }

    /// <summary>Decides a press before the dialog closes: true keeps the dialog open and skips the callback.</summary>
    internal Func<ButtonType, bool>? HoldPress { get; set; }

    /// <summary>Opens the dialog item with its parameter as a system dialog; the callback gets the pressed button and the parameter.</summary>
    public static CommonDialog SystemOpen(string dialogItemPath, MessageDialogItem.Parameter parameter, Action<ButtonType, MessageDialogItem.Parameter>? callback)
    {
        ArgumentNullException.ThrowIfNull(dialogItemPath);
        ArgumentNullException.ThrowIfNull(parameter);
        var dialog = new CommonDialog(dialogItemPath, parameter, callback);
        Opened.Value.Add(dialog);
        dialog._view = DialogView.TryShow(dialog, Opened.Value.Count);
        return dialog;
    }

    /// <summary>Closes every open dialog without a callback.</summary>
    public static void CloseAll()
    {
        foreach (var dialog in Opened.Value.ToArray())
        {
            dialog.Dismiss();
        }
    }

    /// <summary>The back key on the top dialog: its custom back-key action, else nothing.</summary>
    public static void PressBackKey() => Top?.Parameter.CustomParameter.PriorityBackKeyCallback?.Invoke();

    /// <summary>A button of this dialog was pressed; a button it does not show does nothing.</summary>
    public void Press(ButtonType button)
    {
        if (!IsOpen || !Buttons.Any(b => b.Type == button) || HoldPress?.Invoke(button) == true)
        {
            return;
        }

        Close(button);
    }

    /// <summary>Closes the dialog as if button had been pressed and reports it.</summary>
    public void Close(ButtonType button)
    {
        if (!IsOpen)
        {
            return;
        }

        Dismiss();
        if (button == ButtonType.Yes)
        {
            Parameter.YesCallback?.Invoke();
        }

        _callback?.Invoke(button, Parameter);
    }

    /// <summary>Gives the dialog an agree box that must be ticked before <see cref="IsAgreed"/> holds.</summary>
    internal void AddAgreeBox(string text)
    {
        AgreeText = text;
        _view?.ShowAgreeBox(text);
    }

    /// <summary>Ticks or unticks the agree box.</summary>
    public void ToggleAgree()
    {
        if (AgreeText is null || !IsOpen)
        {
            return;
        }

        IsAgreed = !IsAgreed;
        _view?.SetAgreed(IsAgreed);
    }

    private void Dismiss()
    {
        Opened.Value.Remove(this);
        _view?.Destroy();
        _view = null;
    }

    private static List<(ButtonType, string)> ButtonsOf(MessageDialogItem.Parameter parameter)
    {
        var flags = parameter.Attribute;
        var custom = parameter.CustomParameter;
        var buttons = new List<(ButtonType, string)>();
        if (flags.HasFlag(DialogAttribute.SecondWhiteCustomButton))
        {
            buttons.Add((ButtonType.SecondWhiteCustom, custom.SecondWhiteCustomButtonText ?? string.Empty));
        }

        if (flags.HasFlag(DialogAttribute.WhiteCustomButton))
        {
            buttons.Add((ButtonType.WhiteCustom, custom.WhiteCustomButtonText ?? string.Empty));
        }

        if (flags.HasFlag(DialogAttribute.NoButton))
        {
            buttons.Add((ButtonType.No, custom.NoButtonText ?? DefaultNoText));
        }

        if (flags.HasFlag(DialogAttribute.YesButton))
        {
            buttons.Add((ButtonType.Yes, custom.YesButtonText ?? DefaultYesText));
        }

        return buttons;
    }
}

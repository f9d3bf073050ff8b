namespace Tolvane.View.Common.Dialog;

/// <summary>One button that a dialog receives in its parameter bag: its kind, label, action and whether it closes the dialog.</summary>
public sealed record DialogButton(DialogButton.Type ButtonType, string? Text, Action? Callback, bool AutoClose)
{
    public DialogButton(Type type, string? text)
        : this(type, text, null, true)
    {
    }

    public DialogButton(Type type, Action? callback, bool autoClose)
        : this(type, null, callback, autoClose)
    {
    }

    public enum Type
    {
        Yes = 0,
        No = 1,
        Cancel = 2,
    }

    public static DialogButton Yes => new(Type.Yes, null, null, true);

    public static DialogButton No => new(Type.No, null, null, true);

    public static DialogButton Cancel => new(Type.Cancel, null, null, true);
}

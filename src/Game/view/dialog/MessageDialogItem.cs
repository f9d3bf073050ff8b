using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Common;

/// <summary>The message dialog item: a title, a message and the buttons its attribute flags name.</summary>
public static class MessageDialogItem
{
    /// <summary>The parameter bag of a message dialog.</summary>
    /// <remarks>The Yes callback runs when the Yes button closes the dialog; it may be none.</remarks>
    public sealed record Parameter(
        string? Title,
        string? Message,
        CommonDialogItemBase.CustomDialogParameter CustomParameter,
        CommonDialog.DialogAttribute Attribute,
        Action? YesCallback);

    public static Parameter CreateParameter(string? title, string? message, CommonDialog.DialogAttribute attribute, Action? yesCallback) =>
        new(title, message, default, attribute, yesCallback);

    public static Parameter CreateParameter(
        string? title, string? message, CommonDialogItemBase.CustomDialogParameter customParameter, CommonDialog.DialogAttribute attribute, Action? yesCallback) =>
        new(title, message, customParameter, attribute, yesCallback);
}

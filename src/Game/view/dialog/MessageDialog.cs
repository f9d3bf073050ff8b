/*
 * Opens text popups from many argument shapes, all built on the MessageDialogItem template. The
 * Open overloads fill in what the caller left out (an empty title, the Yes button, a default
 * custom parameter) and meet in Show, which packs the bag and opens the dialog. The SuspendOrOpen
 * pair builds the same kind of bag but goes through CommonDialog's suspendable route. A yes
 * callback travels inside the bag and takes over the closing on Yes, while the other callback goes
 * to CommonDialog with the button type; no overload accepts both.
 */
using Mirrane;
using Tolvane.DM;
using static Tolvane.View.Common.Dialog.CommonDialog;
using Custom = Tolvane.View.Common.Dialog.CommonDialogItemBase.CustomDialogParameter;

namespace Tolvane.View.Common.Dialog;

/// <summary>The openers of the standard text popup: the message item in the default common frame.</summary>
public static class MessageDialog
{
    public static CommonDialog Open(string? message) => Show(string.Empty, message, default, DialogAttribute.YesButton, null, null);

    public static CommonDialog Open(string? message, Action<ButtonType, IMemory?>? callback) =>
        Show(string.Empty, message, default, DialogAttribute.YesButton, null, callback);

    /// <summary>
    /// The attribute replaces the Yes default instead of adding to it, so a caller who wants two
    /// buttons has to combine the flags, as in YesButton | NoButton.
    /// </summary>
    public static CommonDialog Open(string? message, DialogAttribute attribute) => Show(string.Empty, message, default, attribute, null, null);

    public static CommonDialog Open(string? message, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback) =>
        Show(string.Empty, message, default, attribute, null, callback);

    public static CommonDialog Open(string? message, DialogAttribute attribute, Custom customParameter) =>
        Show(string.Empty, message, customParameter, attribute, null, null);

    public static CommonDialog Open(string? message, DialogAttribute attribute, Custom customParameter, Action<ButtonType, IMemory?>? callback) =>
        Show(string.Empty, message, customParameter, attribute, null, callback);

    /// <summary>
    /// With two strings the first is the title; with one, as above, it is the message.
    /// </summary>
    public static CommonDialog Open(string? title, string? message) => Show(title, message, default, DialogAttribute.YesButton, null, null);

    public static CommonDialog Open(string? title, string? message, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, default, DialogAttribute.YesButton, null, callback);

    public static CommonDialog Open(string? title, string? message, DialogAttribute attribute) => Show(title, message, default, attribute, null, null);

    public static CommonDialog Open(string? title, string? message, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, default, attribute, null, callback);

    public static CommonDialog Open(string? title, string? message, Custom customParameter) =>
        Show(title, message, customParameter, DialogAttribute.YesButton, null, null);

    public static CommonDialog Open(string? title, string? message, Custom customParameter, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, customParameter, DialogAttribute.YesButton, null, callback);

    public static CommonDialog Open(string? title, string? message, Custom customParameter, DialogAttribute attribute) =>
        Show(title, message, customParameter, attribute, null, null);

    /// <summary>
    /// The number of lambda parameters picks between this overload and the next: one parameter
    /// gives the yes callback, two give the result callback. A bare null as the last argument fits
    /// both and does not compile without a cast.
    /// </summary>
    public static CommonDialog Open(string? title, string? message, Custom customParameter, DialogAttribute attribute, Action<Action>? yesCallback) =>
        Show(title, message, customParameter, attribute, yesCallback, null);

    public static CommonDialog Open(string? title, string? message, Custom customParameter, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback) =>
        Show(title, message, customParameter, attribute, null, callback);

    public static CommonDialog Open(MessageDialogInfo info)
    {
        // A null info throws before anything opens, whereas a null message inside it passes
        // through and is shown as empty text.
        ArgumentNullException.ThrowIfNull(info);
        return Show(info.Title, info.Message, default, DialogAttribute.YesButton, null, null);
    }

    public static CommonDialog Open(MessageDialogInfo info, Action<Action>? yesCallback)
    {
        ArgumentNullException.ThrowIfNull(info);
        return Show(info.Title, info.Message, default, DialogAttribute.YesButton, yesCallback, null);
    }

    /// <summary>
    /// Nothing is returned, so the caller has no dialog to hold and learns the outcome only through
    /// the callback. The null yes callback means that Yes closes the dialog directly.
    /// </summary>
    public static void SuspendOrOpen(string? title, string? message, Action<ButtonType, IMemory?>? callback) =>
        CommonDialog.SuspendOrOpen(AssetPath.MessageDialogItemPath, MessageDialogItem.CreateParameter(title, message, DialogAttribute.YesButton, null), callback);

    public static void SuspendOrOpen(string? title, string? message, Custom customParameter, DialogAttribute attribute, Action<ButtonType, IMemory?>? callback) =>
        CommonDialog.SuspendOrOpen(AssetPath.MessageDialogItemPath, MessageDialogItem.CreateParameter(title, message, customParameter, attribute, null), callback);

    private static CommonDialog Show(string? title, string? message, Custom customParameter, DialogAttribute attribute, Action<Action>? yesCallback, Action<ButtonType, IMemory?>? callback) =>
        CommonDialog.Open(AssetPath.MessageDialogItemPath, MessageDialogItem.CreateParameter(title, message, customParameter, attribute, yesCallback), callback);
}

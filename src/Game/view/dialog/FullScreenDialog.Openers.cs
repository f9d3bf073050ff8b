using Mirrane;

namespace Tolvane.View.Common.Dialog;

public sealed partial class FullScreenDialog
{
    public static void Open(string dialogItemPath) => Open(dialogItemPath, new Memory(), null);

    public static void Open(string dialogItemPath, IMemory? parameter) => Open(dialogItemPath, parameter, null);

    public static void Open(string dialogItemPath, Action<IMemory?>? callback) => Open(dialogItemPath, new Memory(), callback);

    public static void Open(string dialogItemPath, IMemory? parameter, Action<IMemory?>? callback) =>
        Open(AssetPath.FullScreenDialogPath, dialogItemPath, parameter, callback);

    /// <summary>Opens the frame template with the content template, the content's bag and the close callback.</summary>
    /// <exception cref="ArgumentException">A path outside the built-in templates.</exception>
    /// <exception cref="InvalidOperationException">A missing template; nothing is opened.</exception>
    public static void Open(string dialogPath, string dialogItemPath, IMemory? dialogParameter, Action<IMemory?>? callback) =>
        Base.Open(DialogTemplates.Frame(dialogPath), DialogTemplates.Bag(dialogItemPath, dialogParameter, callback));

    public static void SuspendOrOpen(string dialogItemPath) => SuspendOrOpen(dialogItemPath, new Memory(), null);

    public static void SuspendOrOpen(string dialogItemPath, IMemory? parameter) => SuspendOrOpen(dialogItemPath, parameter, null);

    public static void SuspendOrOpen(string dialogItemPath, Action<IMemory?>? callback) => SuspendOrOpen(dialogItemPath, new Memory(), callback);

    public static void SuspendOrOpen(string dialogItemPath, IMemory? parameter, Action<IMemory?>? callback) =>
        SuspendOrOpen(AssetPath.FullScreenDialogPath, dialogItemPath, parameter, callback);

    /// <summary>Opens at once, or queues behind a visible suspendable dialog.</summary>
    public static void SuspendOrOpen(string dialogPath, string dialogItemPath, IMemory? dialogParameter, Action<IMemory?>? callback) =>
        Base.SuspendOrOpen(DialogTemplates.Frame(dialogPath), DialogTemplates.Bag(dialogItemPath, dialogParameter, callback));
}

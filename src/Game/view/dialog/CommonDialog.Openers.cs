using Engine.Bundles;
using Mirrane;

namespace Tolvane.View.Common.Dialog;

public sealed partial class CommonDialog
{
    public static CommonDialog Open(string dialogItemPath) => Open(dialogItemPath, new Memory(), null);

    public static CommonDialog Open(string dialogItemPath, IMemory? parameter) => Open(dialogItemPath, parameter, null);

    public static CommonDialog Open(string dialogItemPath, Action<ButtonType, IMemory?>? callback) => Open(dialogItemPath, new Memory(), callback);

    public static CommonDialog Open(string dialogItemPath, IMemory? parameter, Action<ButtonType, IMemory?>? callback) =>
        Open(AssetPath.CommonDialogPath, dialogItemPath, parameter, callback);

    /// <summary>Opens the frame template with the item template and the item's bag.</summary>
    /// <exception cref="ArgumentException">A path outside the built-in templates.</exception>
    /// <exception cref="InvalidOperationException">A missing template; nothing is registered.</exception>
    public static CommonDialog Open(string dialogPath, string dialogItemPath, IMemory? dialogParameter, Action<ButtonType, IMemory?>? callback) =>
        (CommonDialog)Base.Open(Frame(dialogPath), Bag(dialogItemPath, dialogParameter, callback));

    /// <summary>
    /// Opens the item template when the content holds it. A dialog the content does not hold yet is logged and nothing
    /// opens, so the button that asked for it leaves its screen as it is.
    /// </summary>
    /// <returns>The dialog, or null when its template is not built.</returns>
    public static CommonDialog? OpenIfBuilt(string dialogItemPath, Action<ButtonType, IMemory?>? callback = null)
    {
        if (Engine.Resources.Load<SceneObjectTemplate>(dialogItemPath) is null)
        {
            TnLogger.Warn($"The dialog \"{dialogItemPath}\" is not built; the screen stays.");
            return null;
        }

        return Open(dialogItemPath, callback);
    }

    public static CommonDialog SystemOpen(string dialogItemPath) => SystemOpen(dialogItemPath, new Memory(), null);

    public static CommonDialog SystemOpen(string dialogItemPath, IMemory? parameter) => SystemOpen(dialogItemPath, parameter, null);

    public static CommonDialog SystemOpen(string dialogItemPath, Action<ButtonType, IMemory?>? callback) => SystemOpen(dialogItemPath, new Memory(), callback);

    public static CommonDialog SystemOpen(string dialogItemPath, IMemory? parameter, Action<ButtonType, IMemory?>? callback) =>
        SystemOpen(AssetPath.CommonDialogPath, dialogItemPath, parameter, callback);

    /// <summary>Opens on the system layer and raises the forefront camera while it is open.</summary>
    public static CommonDialog SystemOpen(string dialogPath, string dialogItemPath, IMemory? dialogParameter, Action<ButtonType, IMemory?>? callback)
    {
        var frame = Frame(dialogPath);
        SystemDepth.Raise();
        try
        {
            return (CommonDialog)Base.SystemOpen(frame, Bag(dialogItemPath, dialogParameter, callback));
        }
        catch
        {
            SystemDepth.Release();
            throw;
        }
    }

    public static void SuspendOrOpen(string dialogItemPath) => SuspendOrOpen(dialogItemPath, new Memory(), null);

    public static void SuspendOrOpen(string dialogItemPath, IMemory? parameter) => SuspendOrOpen(dialogItemPath, parameter, null);

    public static void SuspendOrOpen(string dialogItemPath, Action<ButtonType, IMemory?>? callback) => SuspendOrOpen(dialogItemPath, new Memory(), callback);

    public static void SuspendOrOpen(string dialogItemPath, IMemory? parameter, Action<ButtonType, IMemory?>? callback) =>
        SuspendOrOpen(AssetPath.CommonDialogPath, dialogItemPath, parameter, callback);

    /// <summary>Shows at once, or queues behind a visible suspendable dialog.</summary>
    public static void SuspendOrOpen(string dialogPath, string dialogItemPath, IMemory? dialogParameter, Action<ButtonType, IMemory?>? callback) =>
        Base.SuspendOrOpen(Frame(dialogPath), Bag(dialogItemPath, dialogParameter, callback));

    private static SceneObjectTemplate Frame(string dialogPath) => DialogTemplates.Frame(dialogPath);

    private static Memory Bag(string dialogItemPath, IMemory? dialogParameter, Action<ButtonType, IMemory?>? callback) =>
        DialogTemplates.Bag(dialogItemPath, dialogParameter, callback);
}

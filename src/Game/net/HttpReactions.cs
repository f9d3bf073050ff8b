namespace Wendrel;

/// <summary>
/// The reactions behind <see cref="HttpSubject"/> until the dialogs exist: a retry runs at once, every terminal
/// failure is logged without its body and returns to the title.
/// </summary>
internal class HttpReactions
{
    public virtual void OnStart(bool isGuarded)
    {
    }

    public virtual void OnFinish(bool isGuarded)
    {
    }

    public virtual void OnCancel()
    {
    }

    public virtual void OnRetry(string message, bool isGuarded, Action? action) => action?.Invoke();

    public virtual void OnReboot(string message) => Terminal($"Communication error [{message}].");

    public virtual void OnDuplex(string guardedPath, string path) => Terminal($"A second guarded call ({path}) while {guardedPath} is in flight.");

    public virtual void OnMajorUpdate(string storeUrl) => Terminal("A newer version of the app is required.");

    public virtual void OnMaintenance(string message) => Terminal("The server is under maintenance.");

    public virtual void OnCaution(int status, string message, Action? retry) => Terminal($"The server sent a caution ({status}).");

    private static void Terminal(string text)
    {
        Mirrane.Logger.Get(nameof(HttpSubject)).Error(text);
        Transition.BackToTitle(true);
    }
}

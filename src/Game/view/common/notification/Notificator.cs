namespace Tolvane.View.Common;

/// <summary>The base of the local-notification schedulers that the start-up creates: one application-lifetime singleton each.</summary>
/// <typeparam name="T">The derived notificator itself.</typeparam>
/// <remarks>Main thread only. They schedule nothing yet: the desktop has no local notifications.</remarks>
public abstract class Notificator<T> : SingletonComponent<T>
    where T : Notificator<T>
{
    /// <summary>Makes the singleton when it does not exist; the start-up calls it once.</summary>
    public void EnsureCreation()
    {
        // Reading the instance made it; nothing else to prepare.
    }
}

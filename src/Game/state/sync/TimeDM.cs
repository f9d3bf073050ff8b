namespace Tolvane.DM;

/// <summary>Resynchronises the server clock after the application comes back to the foreground.</summary>
public static class TimeDM
{
    /// <summary>Whether the device's wall clock moved against the estimate enough to ask the server again.</summary>
    public static bool NeedSyncTime => Wendrel.Clock.NeedSyncTime;

    /// <summary>Sends the empty guarded call whose answer sets the clock, then runs the callback on success.</summary>
    public static void SyncTime(Action? callback) => new Wendrel.SVAPI.Noop().Send(_ => callback?.Invoke());
}

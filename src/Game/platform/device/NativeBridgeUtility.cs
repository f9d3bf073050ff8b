using Engine;

/// <summary>The native utility bridge.</summary>
public static class NativeBridgeUtility
{
    private static readonly Action DefaultAbort = () => Environment.FailFast("The application was ended by the crash hand-off.");

    private static readonly LoopValue<Action> AbortInUse = new(LoopScope.Application, DefaultAbort);

    /// <summary>What the native utility's abort does; tests put a recorder in its place.</summary>
    internal static Action Abort
    {
        get => AbortInUse.Value;
        set => AbortInUse.Value = value;
    }

    /// <summary>Ends the application at once, through the native process utility: nothing after it runs.</summary>
    public static void CrashApplication() => NativeUtility.CrashApplication();
}

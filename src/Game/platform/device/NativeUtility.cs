using Engine.Interop;

/// <summary>The native process utility: it ends the process at once.</summary>
public static class NativeUtility
{
    /// <summary>The native library that exports "AbortApplication".</summary>
    public const string NativeLibraryName = "NativeUtility";

    /// <summary>Ends the process at once: nothing after it runs.</summary>
    public static void AbortApplication()
    {
        Mirrane.DesktopPlugins.DevicePlugins.EnsureRegistered();
        NativeExports.Current.Find<Action>(NativeLibraryName, "AbortApplication")();
    }

    public static void CrashApplication() => AbortApplication();
}

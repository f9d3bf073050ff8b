using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>The native process utility on the desktop: its abort goes through <see cref="NativeBridgeUtility.Abort"/>, which tests record.</summary>
internal static class NativeUtilityPlugin
{
    public static void RegisterExports(NativeExports exports) =>
        exports.TryRegister(NativeUtility.NativeLibraryName, "AbortApplication", new Action(static () => NativeBridgeUtility.Abort()));
}

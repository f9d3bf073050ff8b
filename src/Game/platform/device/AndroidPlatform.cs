using System.Runtime.CompilerServices;
using Engine;
using Engine.Interop;
using Mirrane.DesktopPlugins;

namespace Mirrane;

/// <summary>The device answers of <see cref="Platform"/>, from the static methods of the device bridge's Java class.</summary>
/// <remarks>
/// Questions marked as asked on the main thread run there: at once on it, else the caller waits for its next drain, so
/// they must not come from a thread the main thread waits for. A failed bridge call there goes to the dispatcher's
/// exception callback and the caller gets the question's default. Battery figures are asked on the calling thread.
/// </remarks>
public static partial class AndroidPlatform
{
    /// <summary>The device bridge's Java class.</summary>
    public const string BridgeClassName = "com.norvu.mirrane.EngineBridge";

    // The handle is made once, on the main thread, and kept for the loop; plug-in threads reach it too.
    private static readonly LoopShared<StrongBox<JavaClass?>> Bridge = new(LoopScope.Application, static () => new StrongBox<JavaClass?>());

    private static ILogger ClassLogger => Logger.Get(typeof(AndroidPlatform));

    /// <summary>The bridge class handle kept for the loop, made on the main thread at the first call.</summary>
    internal static JavaClass GetNativeBridge()
    {
        var held = Bridge.Value;
        if (Volatile.Read(ref held.Value) is { } made)
        {
            return made;
        }

        // Two threads arriving together may both make one; the last stored wins, as the handles are alike.
        var handle = MainThreadQuery.Require("device bridge", static () => OpenClass(BridgeClassName));
        Volatile.Write(ref held.Value, handle);
        return handle;
    }

    /// <summary>Calls a static method of the bridge on the calling thread, inside an attach section.</summary>
    internal static void CallStatic(string method, params object?[]? args)
    {
        using var section = new JniAttachSection();
        GetNativeBridge().CallStatic(method, args ?? []);
    }

    /// <summary>Calls a static method of the bridge on the calling thread, inside an attach section, and takes its result.</summary>
    internal static T CallStatic<T>(string method, params object?[]? args)
    {
        using var section = new JniAttachSection();
        return GetNativeBridge().CallStatic<T>(method, args ?? []);
    }

    /// <summary>A fresh class handle of a plug-in class; the desktop's plug-ins are registered with the loop at the first one.</summary>
    internal static JavaClass OpenClass(string qualifiedName)
    {
        DevicePlugins.EnsureRegistered();
        return new JavaClass(qualifiedName);
    }

    public static long GetDiskFreeSpace() => AskBridge(0L, "getDiskFreeSpace");

    public static long GetDiskTotalSpace() => AskBridge(0L, "getDiskTotalSpace");

    public static string GetLocaleIdentifier() => AskBridge(string.Empty, "getDefaultLocaleString");

    public static string GetLocaleCountryCode() => AskBridge(string.Empty, "getDefaultLocaleCountry");

    public static string GetLocaleLanguageCode() => AskBridge(string.Empty, "getDefaultLocaleLanguage");

    public static string GetDeviceTimeZone() => AskBridge(string.Empty, "getDeviceTimeZone");

    /// <summary>The OS release; "0" when the bridge did not answer.</summary>
    public static Version GetOSVersion() => Version.Of(AskBridge(string.Empty, "getOsVersion") is { Length: > 0 } text ? text : "0");

    public static double GetUsedMemory() => AskBridge(0L, "getUsedMemory") * (1.0 / 1024);

    public static double GetFreeMemory() => AskBridge(0L, "getFreeMemory") * (1.0 / 1024);

    public static double GetTotalMemory() => AskBridge(0L, "getTotalMemory") * (1.0 / 1024);

    /// <summary>Whether the path may be written, asked through an instance of the bridge class.</summary>
    public static bool IsWritable(string path) => MainThreadQuery.Ask(false, () =>
    {
        using var bridge = OpenClass(BridgeClassName);
        using var instance = bridge.NewInstance();
        return instance.Call<bool>("isWritable", path);
    });

    /// <summary>The battery's state, as the bridge's number with no range check.</summary>
    public static BatteryStatusKind GetBatteryStatus() => (BatteryStatusKind)CallStatic<int>("getBatteryStatus");

    public static int GetBatteryLevel() => CallStatic<int>("getBatteryLevel");

    public static float GetBatteryTemperature() => CallStatic<float>("getBatteryTemperature");

    public static int GetBatteryVoltage() => CallStatic<int>("getBatteryVoltage");

    /// <summary>Asks the bridge to start another application.</summary>
    public static bool LaunchApp(string urlScheme, string appIdOrPackageName) => MainThreadQuery.Ask(false, () =>
    {
        using var bridge = OpenClass(BridgeClassName);
        return bridge.CallStatic<bool>("LaunchApp", urlScheme, appIdOrPackageName);
    });

    /// <summary>Shows a toast, posted to the main thread.</summary>
    public static void ShowToastMessage(string message, bool isLong) => MainThreadDispatcher.Post(() =>
    {
        using var bridge = OpenClass(BridgeClassName);
        bridge.CallStatic("showToastMessage", message, isLong);
    });

    /// <summary>Opens the platform's review prompt; the desktop's stand-in logs the wish, as it has no store.</summary>
    public static bool StoreReview()
    {
        if (GetOSVersion() < Version.Of("5.0"))
        {
            ClassLogger.Warn("unsupported android version");
            return false;
        }

        MainThreadDispatcher.Post(RequestReview());
        return true;
    }

    /// <summary>Writes a line to the system log through "android.util.Log", on the main thread.</summary>
    public static void Log(string message, string? tag)
    {
        var shownTag = string.IsNullOrEmpty(tag) ? GetBundleIdentifier() : tag;
        UsingLog(log => log.CallStatic("d", shownTag, message));
    }

    /// <inheritdoc cref="Log(string, string?)"/>
    public static void Log(LoggerReport? report)
    {
        if (report is not null)
        {
            UsingLog(log => log.CallStatic("d", report.CallerName, report.ToString()));
        }
    }

    /// <summary>Hands a class handle of "android.util.Log" to the callback on the main thread.</summary>
    internal static void UsingLog(Action<JavaClass>? callback)
    {
        if (callback is null)
        {
            return;
        }

        MainThreadDispatcher.SendAndWait(() =>
        {
            using var log = OpenClass("android.util.Log");
            callback(log);
        });
    }

    private static T AskBridge<T>(T fallback, string method) => MainThreadQuery.Ask(fallback, () =>
    {
        using var bridge = OpenClass(BridgeClassName);
        return bridge.CallStatic<T>(method);
    });

    private static System.Collections.IEnumerator RequestReview()
    {
        // No store review client exists on the desktop: the request ends as a review flow that could not start.
        ClassLogger.Error("StoreReview Error: PlayStoreNotFound");
        yield break;
    }
}

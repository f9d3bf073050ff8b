namespace Mirrane;

/// <summary>The platform facade: the device services the rest of the client reaches through one door.</summary>
/// <remarks>
/// Every device answer comes from the Android implementation, <see cref="AndroidPlatform"/>, with the same arguments;
/// see there which questions wait for the main thread.
/// </remarks>
public static partial class Platform
{
    /// <summary>Writes a report to the system's debug log, tagged with its caller; a missing report is ignored.</summary>
    public static void Log(LoggerReport? report) => AndroidPlatform.Log(report);

    /// <summary>Writes a line to the system's debug log; no tag means the bundle identifier.</summary>
    public static void Log(string message, string? tag) => AndroidPlatform.Log(message, tag);

    public static string GetBundleIdentifier() => AndroidPlatform.GetBundleIdentifier();

    public static string GetBundleVersion() => AndroidPlatform.GetBundleVersion();

    /// <inheritdoc cref="AndroidPlatform.GetPersistentDirectoryPath"/>
    public static string GetPersistentDirectoryPath(string? suffix) => AndroidPlatform.GetPersistentDirectoryPath(suffix);

    public static string GetInternalPersistentDirectoryPath() => AndroidPlatform.GetInternalPersistentDirectoryPath();

    public static string GetExternalPersistentDirectoryPath() => AndroidPlatform.GetExternalPersistentDirectoryPath();

    /// <inheritdoc cref="AndroidPlatform.GetCacheDirectoryPath"/>
    public static string GetCacheDirectoryPath(string? suffix) => AndroidPlatform.GetCacheDirectoryPath(suffix);

    public static string GetLocaleIdentifier() => AndroidPlatform.GetLocaleIdentifier();

    public static string GetLocaleCountryCode() => AndroidPlatform.GetLocaleCountryCode();

    public static string GetLocaleLanguageCode() => AndroidPlatform.GetLocaleLanguageCode();

    /// <summary>The id of the device's time zone.</summary>
    public static string GetDeviceTimeZone() => AndroidPlatform.GetDeviceTimeZone();

    public static bool IsIos() => false;

    public static bool IsAndroid() => true;

    public static bool IsWindows() => false;

    public static bool IsSteam() => false;

    public static bool IsPs4() => false;

    public static bool IsEditor() => false;

    public static Version GetOSVersion() => AndroidPlatform.GetOSVersion();

    public static double GetUsedMemory() => AndroidPlatform.GetUsedMemory();

    public static double GetFreeMemory() => AndroidPlatform.GetFreeMemory();

    public static double GetTotalMemory() => AndroidPlatform.GetTotalMemory();

    /// <inheritdoc cref="AndroidPlatform.LoadResemaraDetectionIdentifier"/>
    public static void LoadResemaraDetectionIdentifier(Action<string>? onLoad) => AndroidPlatform.LoadResemaraDetectionIdentifier(onLoad);

    public static bool IsWritable(string path) => AndroidPlatform.IsWritable(path);

    public static BatteryStatusKind GetBatteryStatus() => AndroidPlatform.GetBatteryStatus();

    public static int GetBatteryLevel() => AndroidPlatform.GetBatteryLevel();

    public static float GetBatteryTemperature() => AndroidPlatform.GetBatteryTemperature();

    public static int GetBatteryVoltage() => AndroidPlatform.GetBatteryVoltage();

    /// <summary>Asks the device to start another application; the desktop never does and answers false.</summary>
    public static bool LaunchApp(string urlScheme, string appIdOrPackageName) => AndroidPlatform.LaunchApp(urlScheme, appIdOrPackageName);

    public static bool StoreReview() => AndroidPlatform.StoreReview();

    public static int GetThermalState() => -1;

    public static int GetMaximumFramesPerSecond() => -1;

    /// <summary>Shows a short toast over the screen.</summary>
    public static void ShowToastMessage(string message) => ShowToastMessage(message, false);

    /// <summary>Shows a toast over the screen, long or short; posted to the main thread.</summary>
    public static void ShowToastMessage(string message, bool isLong) => AndroidPlatform.ShowToastMessage(message, isLong);
}

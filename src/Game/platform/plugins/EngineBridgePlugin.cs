using System.Globalization;
using Engine.Interop;

namespace Mirrane.DesktopPlugins;

/// <summary>The device bridge on the desktop: the data directory, the machine's disk, locale and time zone, toasts in the window.</summary>
/// <remarks>
/// The internal directory is the data directory and there is no external one. The free space is in KiB, read through
/// <see cref="Platform.DiskFreeSpaceReader"/>; memory figures are in KiB. There is no battery and no other program to
/// start. The reroll-detection identifier is not supported, answered from a thread of the bridge's own.
/// </remarks>
internal class EngineBridgePlugin() : JavaPluginClass(AndroidPlatform.BridgeClassName)
{
    /// <summary>The Android API level the desktop answers for, and its release.</summary>
    public const int ApiLevel = 34;

    public const string OsRelease = "14";

    public override object? CallStatic(string method, object?[] args) => method switch
    {
        "getDiskFreeSpace" => Platform.DiskFreeSpaceReader(),
        "getDiskTotalSpace" => new DriveInfo(DataDirectory()).TotalSize / 1024,
        "getInternalPersistentDirectoryPath" => DataDirectory(),
        "getExternalPersistentDirectoryPath" => string.Empty,
        "getCacheDirectory" => DataDirectory() + "/cache",
        "getDefaultLocaleString" => CultureInfo.CurrentCulture.Name.Replace('-', '_'),
        "getDefaultLocaleCountry" => Country(),
        "getDefaultLocaleLanguage" => CultureInfo.CurrentCulture.TwoLetterISOLanguageName,
        "getDeviceTimeZone" => Platform.WallClock.LocalTimeZone.Id,
        "getOsVersion" => OsRelease,
        "getUsedMemory" => Environment.WorkingSet / 1024,
        "getTotalMemory" => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / 1024,
        "getFreeMemory" => Math.Max(0, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes - Environment.WorkingSet) / 1024,
        "getBatteryStatus" => (int)BatteryStatusKind.Unknown,
        "getBatteryLevel" or "getBatteryVoltage" => -1,
        "getBatteryTemperature" => -1f,
        "LaunchApp" => false,
        "showToastMessage" when args is [string message, bool isLong] => Toast(message, isLong),
        "getResemaraDetectionId" when args is [JavaProxy listener] => AnswerResemara(listener),
        _ => base.CallStatic(method, args),
    };

    public override JavaPluginObject NewInstance() => new PluginObject(QualifiedName, new Dictionary<string, Func<object?[], object?>>
    {
        ["isWritable"] = static args => args is [string path] && IsWritable(path),
    });

    private static string DataDirectory() => Engine.Application.PersistentDataPath.TrimEnd('/');

    private static string Country()
    {
        var culture = CultureInfo.CurrentCulture;
        return culture.Name.Length == 0 || culture.IsNeutralCulture ? string.Empty : new RegionInfo(culture.Name).TwoLetterISORegionName;
    }

    private static object? Toast(string message, bool isLong)
    {
        ToastLayer.Show(message, isLong);
        return null;
    }

    private static object AnswerResemara(JavaProxy listener)
    {
        var request = new object();
        PluginThreads.Start("reroll identifier", () => listener.Invoke("onReceived", string.Empty, (int)ResemaraDetectionIdResultKind.WideVineIDIsNotSupported));
        return request;
    }

    private static bool IsWritable(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
            var probe = Path.Combine(path, ".writable-" + Guid.NewGuid().ToString("N"));
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}

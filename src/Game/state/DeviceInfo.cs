using System.Runtime.InteropServices;

namespace Wendrel;

/// <summary>Facts about the device for the support mail, the home request and the settings.</summary>
public static class DeviceInfo
{
    public static string OS => RuntimeInformation.OSDescription;

    /// <summary>The device model's name: a desktop has no model, so it is the one name "Desktop".</summary>
    public const string Device = "Desktop";

    /// <summary>Free space in the data folder's drive, in KiB.</summary>
    public static long Storage => Mirrane.Platform.GetDiskFreeSpace();

    public static string Timezone => Mirrane.Platform.GetDeviceTimeZone();

    /// <summary>Whether the device can vibrate; a desktop cannot.</summary>
    public static bool IsSupportVibration => false;

    public static string ProcessorType => Engine.SystemInfo.ProcessorType;

    public static string GraphicsDeviceName => Engine.SystemInfo.GraphicsDeviceName;

    /// <summary>The advertising identifier; there is none, so the callback gets null at once.</summary>
    public static void GetAdvertisingIdentifierAsync(Action<string?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(null);
    }
}

namespace Mirrane;

public static partial class Platform
{
    /// <summary>The id of the device's time zone, as the operating system names it.</summary>
    public static string GetDeviceTimeZone() => TimeZoneInfo.Local.Id;
}

namespace Mirrane;

public static partial class Platform
{
    /// <summary>The free space of the app's storage, in KiB.</summary>
    public static long GetDiskFreeSpace() => new DriveInfo(GetPersistentDirectoryPath(string.Empty)).AvailableFreeSpace / 1024;
}

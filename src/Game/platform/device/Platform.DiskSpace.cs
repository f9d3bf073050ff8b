using Engine;

namespace Mirrane;

public static partial class Platform
{
    private static readonly LoopValue<Func<long>> DiskFreeSpaceReaderInUse = new(LoopScope.Application, ReadDiskFreeSpace);

    /// <summary>Reads the free space of the app's storage in KiB for the device bridge; replaced by tests that need a full disk.</summary>
    public static Func<long> DiskFreeSpaceReader
    {
        get => DiskFreeSpaceReaderInUse.Value;
        set => DiskFreeSpaceReaderInUse.Value = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The free space of the app's storage, in KiB.</summary>
    public static long GetDiskFreeSpace() => AndroidPlatform.GetDiskFreeSpace();

    /// <summary>The size of the app's storage, in KiB.</summary>
    public static long GetDiskTotalSpace() => AndroidPlatform.GetDiskTotalSpace();

    private static long ReadDiskFreeSpace() => new DriveInfo(GetPersistentDirectoryPath(string.Empty)).AvailableFreeSpace / 1024;
}

namespace Tolvane.Loader;

public static partial class PackageManager
{
    /// <summary>The space a download needs and the free space of the app storage, both in MiB.</summary>
    /// <param name="DownloadCapacity">0 when nothing is missing.</param>
    /// <param name="StorageCapacity">The free space.</param>
    public sealed record DownloadCapacityInfo(long DownloadCapacity, long StorageCapacity);

    /// <summary>The two files of one sound sheet; either is none when the asset database names no pack for it.</summary>
    public sealed record SheetInfo(string? CueSheetPath, string? WaveBankPath);
}

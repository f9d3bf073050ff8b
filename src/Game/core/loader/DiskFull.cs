namespace Tolvane.Loader;

/// <summary>Tells a write that failed because the storage ran out from other input and output failures.</summary>
public static class DiskFull
{
    // The error numbers the platforms put into the exception: ENOSPC on Linux and macOS, the two disk-full codes on Windows.
    private const int NoSpaceErrno = 28;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);

    /// <summary>Whether the exception reports that the storage is full.</summary>
    public static bool IsCause(Exception? exception) =>
        exception is IOException { HResult: NoSpaceErrno or WindowsDiskFull or WindowsHandleDiskFull };
}

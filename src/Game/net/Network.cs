namespace Wendrel;

/// <summary>The platform-neutral transport.</summary>
public static partial class Network
{
    /// <summary>Downloads <paramref name="url"/> into <paramref name="tmpFilePath"/>, blocking the calling worker thread; returns the file size reached.</summary>
    /// <param name="url">The file's address.</param>
    /// <param name="tmpFilePath">The file written; bytes already there from a cut transfer are kept when the server can send the rest.</param>
    /// <param name="timeout">Milliseconds until the response has started.</param>
    /// <param name="readWriteTimeout">Milliseconds one read of the body may take.</param>
    /// <param name="expectedFileSize">The size expected, or 0 when unknown.</param>
    /// <param name="notifyCurrentFileSize">Called with the bytes in the file so far; on the calling thread.</param>
    /// <param name="notifySend">Called when the request goes out.</param>
    /// <param name="notifyReceive">Called when the response body starts.</param>
    /// <exception cref="IOException">The transfer failed, timed out or the file could not be written.</exception>
    /// <exception cref="HttpRequestException">The server could not be reached or refused the file.</exception>
    public static long Download(
        string url,
        string tmpFilePath,
        int timeout,
        int readWriteTimeout,
        long expectedFileSize,
        Action<long>? notifyCurrentFileSize,
        Action? notifySend,
        Action? notifyReceive) =>
        FileTransfer.Download(url, tmpFilePath, timeout, readWriteTimeout, expectedFileSize, notifyCurrentFileSize, notifySend, notifyReceive);
}

namespace Tolvane.Loader;

/// <summary>
/// Downloads url into tmpFilePath, blocking the calling worker thread, and returns the file size reached; it tells
/// the size reached as bytes arrive, once the request is sent, and once the answer begins to arrive.
/// </summary>
public delegate long DownloadTransport(
    string url,
    string tmpFilePath,
    int timeout,
    int readWriteTimeout,
    long expectedFileSize,
    Action<long>? notifyCurrentFileSize,
    Action? notifySend,
    Action? notifyReceive);

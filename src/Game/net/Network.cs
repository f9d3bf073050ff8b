namespace Wendrel;

/// <summary>The platform-neutral transport: posting a JSON body and downloading a file.</summary>
public static partial class Network
{
    /// <summary>Starts a post and returns at once; <paramref name="onResponse"/> runs later on the main thread.</summary>
    public static Connection PostJson(string url, byte[] requestData, Action<Response> onResponse) =>
        NetworkAndroid.PostJson(url, requestData, onResponse);

    /// <summary>Downloads url into tmpFilePath, blocking the calling worker thread; returns the file size reached.</summary>
    public static long Download(
        string url,
        string tmpFilePath,
        int timeout,
        int readWriteTimeout,
        long expectedFileSize,
        Action<long>? notifyCurrentFileSize,
        Action? notifySend,
        Action? notifyReceive) =>
        NetworkAndroid.Download(url, tmpFilePath, timeout, readWriteTimeout, expectedFileSize, notifyCurrentFileSize, notifySend, notifyReceive);
}

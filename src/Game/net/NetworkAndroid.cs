/*
 * Carries posts and downloads over HttpBridge and matches the bridge's answers to their callers by
 * a fresh GUID per task. A post is registered, sent and returned at once; the listener later
 * removes its entry and stores the response, which the connection's own per-frame routine hands to
 * the caller. A download blocks its calling thread while the listener forwards the send and
 * receive notices and starts the size polling. Each dictionary is touched only under its own lock,
 * and one listener, created on first use, serves both kinds of task.
 */
using System.Collections;
using Mirrane;

namespace Wendrel;

/// <summary>The transport on the HTTP bridge: posts answered on the main thread, downloads on worker threads.</summary>
public static partial class NetworkAndroid
{
    /// <summary>The time-out of a post, in seconds.</summary>
    public const int PostJsonTimeout = 10;

    private static readonly Lock PostLock = new();
    private static readonly Dictionary<string, Network.Connection> PostConnections = new(StringComparer.Ordinal);
    private static readonly Lock DownloadLock = new();
    private static readonly Dictionary<string, DownloadConnection> DownloadConnections = new(StringComparer.Ordinal);
    private static readonly Lock BridgeLock = new();
    private static Listener? _listener;

    /// <summary>Starts a post; see <see cref="Network.PostJson"/>.</summary>
    public static Network.Connection PostJson(string url, byte[] requestData, Action<Network.Response> onResponse)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentNullException.ThrowIfNull(requestData);
        ArgumentNullException.ThrowIfNull(onResponse);
        var taskId = Guid.NewGuid().ToString();
        var connection = new Network.Connection(taskId, onResponse);
        // Registered before the bridge is called, because an answer whose id has no entry is
        // dropped.
        lock (PostLock)
        {
            PostConnections[taskId] = connection;
        }

        var (proxyHost, proxyPort) = ProxyFor(url);
        HttpBridge.PostJson(EnsureListener(), taskId, url, requestData, proxyHost, proxyPort, PostJsonTimeout);
        return connection;
    }

    /// <summary>Downloads a file; see <see cref="Network.Download"/>.</summary>
    public static long Download(
        string url,
        string tmpFilePath,
        int timeout,
        int readWriteTimeout,
        long expectedFileSize,
        Action<long>? notifyCurrentFileSize,
        Action? notifySend,
        Action? notifyReceive)
    {
        var taskId = Guid.NewGuid().ToString();
        var connection = new DownloadConnection(taskId, notifyCurrentFileSize, notifySend, notifyReceive);
        lock (DownloadLock)
        {
            DownloadConnections[taskId] = connection;
        }

        try
        {
            var (proxyHost, proxyPort) = ProxyFor(url);
            var size = HttpBridge.Download(
                EnsureListener(), taskId, url, tmpFilePath, proxyHost, proxyPort, expectedFileSize, timeout, readWriteTimeout);
            connection.Complete(size);
            return size;
        }
        finally
        {
            // A bridge that threw still ends the size polling.
            connection.End();
            // Notices that arrive after this find no connection and do nothing.
            lock (DownloadLock)
            {
                DownloadConnections.Remove(taskId);
            }
        }
    }

    /// <summary>Cancels a post: the bridge will not answer it, so its entry goes now.</summary>
    internal static void Cancel(string taskId)
    {
        HttpBridge.Cancel(taskId);
        lock (PostLock)
        {
            PostConnections.Remove(taskId);
        }
    }

    /// <summary>
    /// The url must be absolute, or the Uri constructor throws. Without a proxy for it the bridge
    /// gets a null host and port 0.
    /// </summary>
    private static (string? Host, int Port) ProxyFor(string url)
    {
        var proxy = Config.Proxy?.GetProxy(new Uri(url));
        return proxy is null ? (null, 0) : (proxy.Host, proxy.Port);
    }

    // Created on the main thread, as the bridge expects of its handles.
    private static Listener EnsureListener()
    {
        lock (BridgeLock)
        {
            if (_listener is { } made)
            {
                return made;
            }
        }

        // BridgeLock must not be held here: the action takes it on the main thread while this
        // thread waits, so holding it would deadlock. Two threads may both get this far, and the
        // ??= then keeps the first listener for both.
        MainThreadDispatcher.SendAndWait(() =>
        {
            lock (BridgeLock)
            {
                _listener ??= new Listener();
            }
        });
        lock (BridgeLock)
        {
            // Still null only if the action did not run.
            return _listener ?? throw new InvalidOperationException("The transport cannot start: the application is quitting.");
        }
    }

    private static DownloadConnection? FindDownload(string taskId)
    {
        lock (DownloadLock)
        {
            return DownloadConnections.GetValueOrDefault(taskId);
        }
    }

    private static IEnumerator PollFileSize(DownloadConnection connection)
    {
        while (true)
        {
            // The size is asked for on a pool thread, so the main thread does not wait for the
            // bridge. Queries of successive frames can overlap, so the size handler may run on
            // several threads at once.
            _ = Task.Run(() =>
            {
                var size = HttpBridge.GetCurrentFileSize(connection.TaskId);
                // A size of 0 is not reported and leaves the notified flag unset, so Complete
                // still reports the final size.
                if (size > 0)
                {
                    connection.NotifyCurrentFileSize(size);
                }
            });
            // Checked after the query is queued, so even a download that has already ended gets
            // one query.
            if (connection.IsComplete)
            {
                yield break;
            }

            yield return null;
        }
    }

    private sealed class Listener : INetworkListener
    {
        public void PostJsonCallback(
            string taskId, int status, HttpBridge.PostResult result, bool isTimeout, bool isNetworkError, string errorMessage)
        {
            Network.Connection? connection;
            lock (PostLock)
            {
                // Taking the entry out lets one answer through per task; a second one, or one for
                // a cancelled post, ends here.
                if (PostConnections.Remove(taskId, out connection) is false)
                {
                    return;
                }
            }

            // Only stored here, on the bridge's thread; the connection's Poll sees it in a later
            // step and runs the handler on the main thread.
            connection.ResponseData = new Network.Response(status, result.Result, isTimeout, isNetworkError, errorMessage);
        }

        public void NotifySendDelegate(string taskId) => FindDownload(taskId)?.NotifySend?.Invoke();

        public void NotifyReceiveDelegate(string taskId)
        {
            if (FindDownload(taskId) is not { } connection)
            {
                return;
            }

            connection.NotifyReceive?.Invoke();
            MainThreadDispatcher.Post(PollFileSize(connection));
        }
    }
}

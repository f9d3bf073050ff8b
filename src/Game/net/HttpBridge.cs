using System.Collections.Concurrent;
using System.Net;
using Engine;

namespace Wendrel;

/// <summary>
/// The HTTP bridge under the transport, over <see cref="HttpClient"/>. Posts answer through the listener on
/// worker threads; downloads block their caller. A cancelled post is never answered.
/// </summary>
internal static class HttpBridge
{
    private const int CopyBufferSize = 81920;

    private static readonly ConcurrentDictionary<string, CancellationTokenSource> Posts = new(StringComparer.Ordinal);
    private static readonly ConcurrentDictionary<string, long> DownloadSizes = new(StringComparer.Ordinal);
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseProxy = false,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    // Set per loop; the transport's threads read them through the loop that started the call.
    private static readonly LoopShared<Settings> Current = new(LoopScope.Application, static () => new Settings());

    /// <summary>Opens the file a download writes to; tests put a failing disk here.</summary>
    internal static Func<string, FileMode, Stream> OpenFile
    {
        get => Current.Value.OpenFile;
        set => Current.Value.OpenFile = value;
    }

    /// <summary>A post's time-out, in seconds, as the callers pass it, and a thousandth of it a download's millisecond; tests may change the unit.</summary>
    internal static TimeSpan TimeoutUnit
    {
        get => Current.Value.TimeoutUnit;
        set => Current.Value.TimeoutUnit = value;
    }

    /// <summary>Starts a POST of the body and returns at once; the answer comes through the listener.</summary>
    public static void PostJson(
        INetworkListener listener, string taskId, string url, byte[] body, string? proxyHost, int proxyPort, int timeout)
    {
        var cancellation = new CancellationTokenSource();
        Posts[taskId] = cancellation;

        // Taken now: a cancel in the same frame disposes the source before the worker would read it.
        var cancelled = cancellation.Token;
        _ = Task.Run(() => SendAsync(listener, taskId, url, body, timeout * TimeoutUnit, cancellation, cancelled));
    }

    /// <summary>Cancels a post or a download; a cancelled post is not reported.</summary>
    public static void Cancel(string taskId)
    {
        // Whoever takes the task out of the table disposes its source, so a late cancel never meets a disposed one.
        if (Posts.TryRemove(taskId, out var cancellation))
        {
            cancellation.Cancel();
            cancellation.Dispose();
        }
    }

    /// <summary>The bytes a download has written so far.</summary>
    public static long GetCurrentFileSize(string taskId) => DownloadSizes.TryGetValue(taskId, out var size) ? size : 0;

    /// <summary>Downloads url into a file, blocking the caller until it has ended; returns the size reached.</summary>
    /// <exception cref="IOException">The storage is full (<see cref="Tolvane.Loader.DiskFull"/>).</exception>
    public static long Download(
        INetworkListener listener,
        string taskId,
        string url,
        string tmpFilePath,
        string? proxyHost,
        int proxyPort,
        long expectedFileSize,
        int timeout,
        int readWriteTimeout)
    {
        DownloadSizes[taskId] = 0;
        try
        {
            var millisecond = TimeoutUnit / 1000;
            return DownloadAsync(listener, taskId, url, tmpFilePath, timeout * millisecond, readWriteTimeout * millisecond).GetAwaiter().GetResult();
        }
        catch (Exception ex) when ((ex is HttpRequestException or IOException or OperationCanceledException) && !Tolvane.Loader.DiskFull.IsCause(ex))
        {
            // The caller compares the size reached with the size it expects; the cause is only logged here. A full
            // disk goes on to the caller, which must tell it from a cut transfer.
            Mirrane.Logger.Get(nameof(HttpBridge)).Warn("Download of " + url + " stopped: " + ex.Message);
            return GetCurrentFileSize(taskId);
        }
        finally
        {
            DownloadSizes.TryRemove(taskId, out _);
        }
    }

    private static async Task SendAsync(
        INetworkListener listener, string taskId, string url, byte[] body, TimeSpan timeout, CancellationTokenSource cancellation, CancellationToken cancelled)
    {
        using var timeoutSource = new CancellationTokenSource(timeout);
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(cancelled, timeoutSource.Token);
        int status = 0;
        byte[]? bytes = null;
        bool isTimeout = false, isNetworkError = false;
        var errorMessage = string.Empty;
        try
        {
            using var content = new ByteArrayContent(body);
            content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
            using var answer = await Client.PostAsync(url, content, linked.Token).ConfigureAwait(false);
            status = (int)answer.StatusCode;
            bytes = await answer.Content.ReadAsByteArrayAsync(linked.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (timeoutSource.IsCancellationRequested && !cancelled.IsCancellationRequested)
        {
            isTimeout = true;
            errorMessage = "timeout";
        }
        catch (OperationCanceledException) when (cancelled.IsCancellationRequested)
        {
            // A cancelled task is never reported.
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException)
        {
            isNetworkError = true;
            errorMessage = ex is HttpRequestException { HttpRequestError: var error } ? error.ToString() : "io";
        }
        catch (Exception ex)
        {
            // Anything else (a malformed address, say) is answered as a failure without status, never left hanging.
            errorMessage = ex.GetType().Name;
        }

        if (Posts.TryRemove(taskId, out _))
        {
            cancellation.Dispose();
            listener.PostJsonCallback(taskId, status, new PostResult(bytes), isTimeout, isNetworkError, errorMessage);
        }
    }

    private static async Task<long> DownloadAsync(
        INetworkListener listener, string taskId, string url, string tmpFilePath, TimeSpan timeout, TimeSpan readWriteTimeout)
    {
        using var timeoutSource = new CancellationTokenSource(timeout);
        using var request = new HttpRequestMessage(HttpMethod.Get, url);

        // The bytes a cut transfer left in the file are kept when the server can send the rest.
        var kept = File.Exists(tmpFilePath) ? new FileInfo(tmpFilePath).Length : 0;
        if (kept > 0)
        {
            request.Headers.Range = new System.Net.Http.Headers.RangeHeaderValue(kept, null);
        }

        var sending = Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeoutSource.Token);
        listener.NotifySendDelegate(taskId);
        using var answer = await sending.ConfigureAwait(false);
        var resumed = kept > 0 && answer.StatusCode == HttpStatusCode.PartialContent;
        if (answer.StatusCode != HttpStatusCode.OK && !resumed)
        {
            // A refused range must not stick: the next try starts afresh.
            File.Delete(tmpFilePath);
            return 0;
        }

        listener.NotifyReceiveDelegate(taskId);
        await using var source = await answer.Content.ReadAsStreamAsync(timeoutSource.Token).ConfigureAwait(false);
        await using var file = OpenFile(tmpFilePath, resumed ? FileMode.Append : FileMode.Create);
        var buffer = new byte[CopyBufferSize];
        var written = resumed ? kept : 0;
        while (true)
        {
            using var readTimeout = new CancellationTokenSource(readWriteTimeout);
            var read = await source.ReadAsync(buffer, readTimeout.Token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            await file.WriteAsync(buffer.AsMemory(0, read), readTimeout.Token).ConfigureAwait(false);
            written += read;
            DownloadSizes[taskId] = written;
        }

        return written;
    }

    /// <summary>The result object of a post's answer; its field holds the body bytes.</summary>
    internal sealed class PostResult(byte[]? result)
    {
        public byte[]? Result { get; } = result;
    }

    /// <summary>One loop's file opener and time-out unit.</summary>
    private sealed class Settings
    {
        public Func<string, FileMode, Stream> OpenFile { get; set; } = static (path, mode) => new FileStream(path, mode, FileAccess.Write, FileShare.Read);

        public TimeSpan TimeoutUnit { get; set; } = TimeSpan.FromSeconds(1);
    }
}

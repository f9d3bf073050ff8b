/*
 * Downloads a URL into a temporary file, blocking the caller, and continues from bytes an earlier
 * try left there. Download decides whether to ask for a range, waits for the headers and checks
 * the status; CopyBody then streams the body to disk and reports progress. Two separate time
 * limits apply, one until the headers arrive and one for each stall in the body, and both surface
 * as IOException.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;

namespace Wendrel;

/// <summary>One file transfer over HTTP into a file, resuming a cut transfer with a range request.</summary>
internal static class FileTransfer
{
    private const int CopyBufferSize = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) })
    {
        // Turned off because Download and CopyBody set their own limits per call.
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>Opens the file a transfer writes to; replaced in tests to stand for a failing disk.</summary>
    internal static Func<string, FileMode, Stream> OpenFile { get; set; } = OpenFileStream;

    /// <summary>
    /// Returns the file's whole length, kept bytes included; expectedFileSize only decides whether
    /// to resume.
    /// </summary>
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
        var kept = File.Exists(tmpFilePath) ? new FileInfo(tmpFilePath).Length : 0;
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        // With 300 bytes kept of 1000 expected, the request asks for everything from offset 300;
        // with 1000 kept it starts over. An expected size of zero or less counts as unknown, so
        // any kept bytes are tried.
        if (kept > 0 && (expectedFileSize <= 0 || kept < expectedFileSize))
        {
            request.Headers.Range = new RangeHeaderValue(kept, null);
        }
        else
        {
            kept = 0;
        }

        using var deadline = new CancellationTokenSource(timeout);
        notifySend?.Invoke();
        HttpResponseMessage response;
        try
        {
            response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
        }
        catch (TaskCanceledException e)
        {
            throw new IOException(string.Format(CultureInfo.InvariantCulture, "Download of {0} timed out after {1} ms waiting for the response", url, timeout), e);
        }

        using (response)
        {
            // A server may ignore the range and answer 200 with the whole file; only 206 allows
            // appending, otherwise the file is overwritten.
            var resumed = kept > 0 && response.StatusCode == HttpStatusCode.PartialContent;
            if (!response.IsSuccessStatusCode)
            {
                // A refused range (the kept bytes no longer fit the file) must not stick: the next try starts afresh.
                File.Delete(tmpFilePath);
                throw new HttpRequestException(
                    string.Format(CultureInfo.InvariantCulture, "Download of {0} failed: the server answered {1}", url, (int)response.StatusCode), null, response.StatusCode);
            }

            notifyReceive?.Invoke();
            return CopyBody(response, url, tmpFilePath, resumed ? kept : 0, readWriteTimeout, notifyCurrentFileSize);
        }
    }

    private static long CopyBody(HttpResponseMessage response, string url, string tmpFilePath, long written, int readWriteTimeout, Action<long>? notifyCurrentFileSize)
    {
        // A synchronous read takes no token; ending the response is what stops a read that hangs.
        using var idle = new CancellationTokenSource();
        using var stop = idle.Token.Register(response.Dispose);
        using var source = response.Content.ReadAsStream();
        using var file = OpenFile(tmpFilePath, written > 0 ? FileMode.Append : FileMode.Create);
        var buffer = new byte[CopyBufferSize];
        try
        {
            while (true)
            {
                // Rearmed before each read, so it limits the gap between chunks, not the whole
                // transfer.
                idle.CancelAfter(readWriteTimeout);
                var read = source.Read(buffer);
                if (read == 0)
                {
                    return written;
                }

                file.Write(buffer, 0, read);
                written += read;
                notifyCurrentFileSize?.Invoke(written);
            }
        }
        catch (Exception e) when (idle.IsCancellationRequested && e is IOException or ObjectDisposedException or HttpRequestException)
        {
            // The read broken off by the disposed response may throw different types; callers get
            // one IOException with the cause inside.
            throw new IOException(string.Format(CultureInfo.InvariantCulture, "Download of {0} timed out: no data for {1} ms", url, readWriteTimeout), e);
        }
    }

    private static FileStream OpenFileStream(string path, FileMode mode) => new(path, mode, FileAccess.Write, FileShare.Read);
}

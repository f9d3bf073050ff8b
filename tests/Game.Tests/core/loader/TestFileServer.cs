using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tests.Shared;

namespace Game.Tests.Core.Loader;

/// <summary>A tiny HTTP file server on a loopback port chosen at run time, with files that misbehave on purpose.</summary>
public sealed class TestFileServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentDictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, int> _dropsLeft = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte[]> _wrongBytes = new(StringComparer.Ordinal);
    private readonly Thread _thread;

    public TestFileServer()
    {
        _listener.Start();
        _thread = new Thread(Serve) { IsBackground = true, Name = "TestFileServer" };
        _thread.Start();
    }

    /// <summary>Every request as "path" or "path range-start", in arrival order.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public string Url(string name) => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port.ToString(CultureInfo.InvariantCulture) + "/" + name;

    public void Add(string name, byte[] content)
    {
        _files[name] = content;
        _wrongBytes.TryRemove(name, out _);
    }

    /// <summary>The next <paramref name="times"/> full answers for the file send half the body and close the connection.</summary>
    public void DropMidway(string name, int times = 1) => _dropsLeft[name] = times;

    /// <summary>Answers the file with other bytes of the same length.</summary>
    public void SendWrongBytes(string name) => _wrongBytes[name] = [.. _files[name].Select(b => (byte)~b)];

    /// <summary>
    /// Makes one download on the main thread, so the transport sets itself up there; a worker would otherwise wait
    /// for the main thread while the test thread waits for the worker.
    /// </summary>
    public void PrimeTransport(string folder)
    {
        // A loaded machine can stretch a loopback answer past the downloader's twelve-second time-outs, and the
        // retry that follows would fail a test that expects the file; none of these tests waits for a time-out.
        Wendrel.HttpBridge.TimeoutUnit = TimeSpan.FromSeconds(6);
        Add("prime", [1]);
        Wendrel.Network.Download(Url("prime"), Path.Combine(folder, "prime"), 5000, 5000, 1, null, null, null);
        File.Delete(Path.Combine(folder, "prime"));
        Requests.Clear();
    }

    public void Dispose()
    {
        _listener.Stop();
        Waits.ForEnd(_thread, "the file server's end");
    }

    private void Serve()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = _listener.AcceptTcpClient();
            }
            catch (Exception e) when (e is SocketException or InvalidOperationException)
            {
                // Stopped, possibly before the first accept.
                return;
            }

            new Thread(() => AnswerQuietly(client)) { IsBackground = true }.Start();
        }
    }

    // A client that hangs up mid-answer is what some tests do; it must not end the test process.
    private void AnswerQuietly(TcpClient client)
    {
        try
        {
            Answer(client);
        }
        catch (IOException)
        {
        }
    }

    private void Answer(TcpClient client)
    {
        using (client)
        using (var stream = client.GetStream())
        {
            // A connection closed before its request line (a pooled one the client drops) gets no answer.
            if (ReadRequest(stream) is not var (path, rangeStart))
            {
                return;
            }

            Requests.Enqueue(rangeStart is { } start ? path + " " + start.ToString(CultureInfo.InvariantCulture) : path);
            if (!_files.TryGetValue(path, out var content))
            {
                Write(stream, "404 Not Found", [], null);
                return;
            }

            content = _wrongBytes.GetValueOrDefault(path) ?? content;
            var from = rangeStart ?? 0;
            var body = content[(int)from..];
            var drop = _dropsLeft.TryGetValue(path, out var left) && left > 0;
            if (drop)
            {
                _dropsLeft[path] = left - 1;
            }

            var status = rangeStart is null ? "200 OK" : "206 Partial Content";
            var range = rangeStart is null ? null : $"bytes {from}-{content.Length - 1}/{content.Length}";
            Write(stream, status, drop ? body[..(body.Length / 2)] : body, range, body.Length);
        }
    }

    private static (string Path, long? RangeStart)? ReadRequest(NetworkStream stream)
    {
        var text = new StringBuilder();
        while (!text.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            var next = stream.ReadByte();
            if (next < 0)
            {
                break;
            }

            text.Append((char)next);
        }

        var lines = text.ToString().Split("\r\n");
        if (lines[0].Split(' ') is not [_, var target, ..])
        {
            return null;
        }

        var path = target.TrimStart('/');
        var range = lines.FirstOrDefault(line => line.StartsWith("Range: bytes=", StringComparison.OrdinalIgnoreCase));
        return (path, range is null ? null : long.Parse(range["Range: bytes=".Length..].TrimEnd('-'), CultureInfo.InvariantCulture));
    }

    private static void Write(NetworkStream stream, string status, byte[] body, string? range, long? length = null)
    {
        var head = new StringBuilder()
            .Append("HTTP/1.1 ").Append(status).Append("\r\n")
            .Append("Content-Length: ").Append(length ?? body.Length).Append("\r\n")
            .Append("Connection: close\r\n");
        if (range is not null)
        {
            head.Append("Content-Range: ").Append(range).Append("\r\n");
        }

        stream.Write(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
        stream.Write(body);
    }
}

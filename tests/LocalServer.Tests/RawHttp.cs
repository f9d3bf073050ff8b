using System.Globalization;
using System.Net.Sockets;
using System.Text;

namespace LocalServer.Tests;

/// <summary>Speaks HTTP/1.1 over a bare socket, to send headers that promise a body which never comes.</summary>
internal static class RawHttp
{
    private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(30);

    /// <summary>The status the server answers to a request whose body is announced but never sent.</summary>
    public static async Task<int> StatusWithoutBodyAsync(string endpoint, string method, string path, long contentLength)
    {
        var uri = new Uri(endpoint + path);
        using var socket = new TcpClient();
        await socket.ConnectAsync(uri.Host, uri.Port);
        var stream = socket.GetStream();
        var head = string.Create(
            CultureInfo.InvariantCulture,
            $"{method} {uri.PathAndQuery} HTTP/1.1\r\nHost: {uri.Authority}\r\nContent-Type: application/json\r\nContent-Length: {contentLength}\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));

        using var deadline = new CancellationTokenSource(Deadline);
        var buffer = new byte[256];
        var read = await stream.ReadAsync(buffer, deadline.Token);
        var statusLine = Encoding.ASCII.GetString(buffer, 0, read).Split("\r\n")[0];
        return int.Parse(statusLine.Split(' ')[1], CultureInfo.InvariantCulture);
    }
}

using System.Collections.Concurrent;
using LocalServer.Content;

namespace LocalServer.Tests.Content;

public sealed class PackThrottleTests : IDisposable
{
    private const int PackSize = 1000;

    private static readonly byte[] Pack = [.. Enumerable.Range(0, PackSize).Select(i => (byte)(i * 7))];

    private readonly TempDirectory _data = new();
    private readonly TempDirectory _content = new();
    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });

    public PackThrottleTests()
    {
        var folder = Path.Combine(_content.Path, "static", PublishedContent.PackFolderName);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "abc123"), Pack);
    }

    public void Dispose()
    {
        _http.Dispose();
        _content.Dispose();
        _data.Dispose();
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2000, 5)]
    [InlineData(3000, 4)]
    public async Task APackIsSentWholeInTenthsOfASecondsWorthAtTheRateSet(long bytesPerSecond, int waits)
    {
        await using var server = await RunningServer.StartAsync(new LocalServerOptions { DataDirectory = _data.Path, ContentDirectory = _content.Path });
        var waited = new ConcurrentQueue<TimeSpan>();
        server.Server.PackThrottle.Wait = (span, _) =>
        {
            waited.Enqueue(span);
            return Task.CompletedTask;
        };
        server.Server.PackThrottle.BytesPerSecond = bytesPerSecond;

        var bytes = await _http.GetByteArrayAsync(new Uri(server.Server.ServerEndpoint + "/static/pack/abc123"));

        Assert.Equal(Pack, bytes);
        Assert.Equal(Enumerable.Repeat(TimeSpan.FromMilliseconds(100), waits), waited);
    }

    [Fact]
    public void ANegativeRateIsRefusedAndTheRateKept()
    {
        var throttle = new PackThrottle { BytesPerSecond = 10 };

        Assert.Throws<ArgumentOutOfRangeException>(() => throttle.BytesPerSecond = -1);
        Assert.Equal(10, throttle.BytesPerSecond);
    }
}

using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Tests.Shared;
using Wendrel;

namespace Game.Tests.Net;

public sealed class DownloadTests : NetHostTest
{
    private const int FileLength = 300_000;
    private static readonly byte[] FileBytes = [.. Enumerable.Range(0, FileLength).Select(i => (byte)(i * 31))];

    private readonly WebApplication _files;
    private readonly string _origin;
    private readonly string _target = Path.Combine(Path.GetTempPath(), "game-download-" + Guid.NewGuid().ToString("N"));

    public DownloadTests()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _files = builder.Build();
        _files.Run(context =>
        {
            if (context.Request.Path != "/pack.bin")
            {
                context.Response.StatusCode = StatusCodes.Status404NotFound;
                return Task.CompletedTask;
            }

            context.Response.ContentLength = FileLength;
            return context.Response.Body.WriteAsync(FileBytes).AsTask();
        });
        Waits.For(_files.StartAsync(), "the file server's start");
        _origin = _files.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single().TrimEnd('/');
    }

    // After the host is gone, so the server's continuations do not wait for the main thread.
    public override void Dispose()
    {
        base.Dispose();
        Waits.For(_files.StopAsync(), "the file server's stop");
        Waits.For(_files.DisposeAsync(), "the file server's disposal");
        File.Delete(_target);
    }

    [Fact]
    public void DownloadWritesTheFileAndReportsItsProgress()
    {
        var sizes = new List<long>();
        int sends = 0, receives = 0;

        var size = Run(_origin + "/pack.bin", size => { lock (sizes) { sizes.Add(size); } }, () => Interlocked.Increment(ref sends), () => Interlocked.Increment(ref receives));

        Assert.Equal(FileLength, size);
        Assert.Equal(FileBytes, File.ReadAllBytes(_target));
        Assert.Equal((1, 1), (sends, receives));

        // A size poll on a worker may be reporting at the very moment the download ends, standing in for the final report.
        WaitFor(() => { lock (sizes) { return sizes.Count > 0; } }, "a size report");
        lock (sizes)
        {
            Assert.All(sizes, s => Assert.InRange(s, 1, FileLength));
        }
    }

    [Fact]
    public void MissingFileEndsWithNothingReceivedAndReportsTheFinalSizeOnce()
    {
        var sizes = new List<long>();
        var receives = 0;

        var size = Run(_origin + "/missing.bin", sizes.Add, null, () => receives++);

        Assert.Equal(0, size);
        Assert.Equal(0, receives);
        Assert.Equal([0L], sizes);
    }

    // The download blocks its worker thread; the main thread goes on with frames meanwhile. Its own timeouts are the
    // tests' deadline, so a loaded machine stalling the loopback is not taken for a cut transfer.
    private long Run(string url, Action<long> notifyCurrentFileSize, Action? notifySend, Action? notifyReceive)
    {
        var timeout = (int)Waits.Deadline.TotalMilliseconds;
        var download = Task.Run(() => Network.Download(url, _target, timeout, timeout, FileLength, notifyCurrentFileSize, notifySend, notifyReceive));
        WaitFor(() => download.IsCompleted, "the download");
        return Waits.For(download, "the download");
    }
}

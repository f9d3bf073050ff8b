/*
 * Tests the data directory path and the logging of Mirrane.Platform on a headless host, both from
 * the test's thread and from a worker. The constructor initializes the dispatcher after the host
 * exists, and the worker tests step the host's frames until the worker ends.
 */
using Engine.Hosting;
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform;

[Collection(FoundationStatics.Name)]
public sealed class PlatformTests : FoundationStaticsTest
{
    private readonly HeadlessHost _host = new();

    public PlatformTests()
    {
        MainThreadDispatcher.Initialize();
    }

    public override void Dispose()
    {
        // The host goes first, while the statics that the base class looks after are still in
        // place.
        _host.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("  /  ", "")]
    [InlineData(" /cache/data/ ", "/cache/data")]
    [InlineData("fs", "/fs")]
    public void ThePathIsTheDataDirectoryWithTheTrimmedSuffixAndItExists(string? suffix, string expectedTail)
    {
        // The namespace is spelled out because plain Platform would mean Game.Tests.Platform here.
        var path = Mirrane.Platform.GetPersistentDirectoryPath(suffix);

        Assert.Equal(Engine.Application.PersistentDataPath + "/files" + expectedTail, path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AWorkerWaitsForTheMainThreadToWorkTheBaseOut()
    {
        string? fromWorker = null;
        var worker = Threads.Start(() => fromWorker = Mirrane.Platform.GetPersistentDirectoryPath("w"));

        // The worker waits for the main thread, so joining it without stepping frames would leave
        // both waiting.
        Threads.StepUntilJoined(_host, worker);

        Assert.Equal(Engine.Application.PersistentDataPath + "/files/w", fromWorker);
    }

    [Fact]
    public void LogWritesFromAWorkerOnTheMainThreadAndIgnoresAMissingReport()
    {
        var worker = Threads.Start(() =>
        {
            Mirrane.Platform.Log(null);
            Mirrane.Platform.Log(new LoggerReport(LogLevel.Info, "tag", "message"));
        });

        Threads.StepUntilJoined(_host, worker);
    }
}

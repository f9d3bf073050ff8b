/*
 * Covers two Platform calls that may come from a worker thread: building the persistent directory
 * path and writing a log report. Worker cases go through Threads.StepUntilJoined, which keeps the
 * host stepping while the worker runs. Log output is caught by putting a ThreadRecordingWriter in
 * place of Console.Error, so both the text and the writing thread can be checked.
 */
using System.Text;
using Game.Tests.Foundation;
using Mirrane;

namespace Game.Tests.Platform.Device;

/// <summary>
/// Console.Error belongs to the whole process, and xUnit does not run classes of one collection in
/// parallel with each other, so classes that share this collection cannot swap the writer at the
/// same time.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class PlatformTests : FoundationHostTest
{
    /// <summary>
    /// A suffix that trims to nothing, such as "  /  ", must add no trailing slash, while "fs"
    /// gains its leading one.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("  /  ", "")]
    [InlineData(" /cache/data/ ", "/cache/data")]
    [InlineData("fs", "/fs")]
    public void ThePathIsTheDataDirectoryWithTheTrimmedSuffixAndItExists(string? suffix, string expectedTail)
    {
        var path = Mirrane.Platform.GetPersistentDirectoryPath(suffix);

        Assert.Equal(Engine.Application.PersistentDataPath + "/files" + expectedTail, path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AWorkerWaitsForTheMainThreadToWorkTheBaseOut()
    {
        string? fromWorker = null;
        var worker = Threads.Start(() => fromWorker = Mirrane.Platform.GetPersistentDirectoryPath("w"));

        // A plain Join here would block the main thread that the worker is waiting for.
        Threads.StepUntilJoined(Host, worker);

        Assert.Equal(Engine.Application.PersistentDataPath + "/files/w", fromWorker);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LogWritesTheReportTaggedWithItsCallerOnTheMainThreadAndIgnoresAMissingOne(bool fromWorker)
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var report = new LoggerReport(LogLevel.Info, nameof(PlatformTests), "written");
        var original = Console.Error;
        var recorder = new ThreadRecordingWriter();
        Console.SetError(recorder);
        try
        {
            void Log()
            {
                // The missing report comes first, so an exception from it would also keep the real
                // one from being written.
                Mirrane.Platform.Log(null);
                Mirrane.Platform.Log(report);
            }

            if (fromWorker)
            {
                Threads.StepUntilJoined(Host, Threads.Start(Log));
            }
            else
            {
                Log();
            }
        }
        finally
        {
            // Restored even when the body throws, or later tests would write into this recorder.
            Console.SetError(original);
        }

        // Other tests may write meanwhile: only this caller's lines count.
        Assert.Equal([(mainThread, $"D/{nameof(PlatformTests)}: {report}")], recorder.Lines.Where(line => line.Text.StartsWith($"D/{nameof(PlatformTests)}:", StringComparison.Ordinal)));
    }

    /// <summary>Keeps each written line with the thread that wrote it.</summary>
    private sealed class ThreadRecordingWriter : TextWriter
    {
        private readonly List<(int Thread, string Text)> _lines = [];

        public override Encoding Encoding => Encoding.UTF8;

        public IReadOnlyList<(int Thread, string Text)> Lines
        {
            get
            {
                lock (_lines)
                {
                    // Returns a copy made under the lock, so a caller can enumerate it while other
                    // threads go on writing.
                    return [.. _lines];
                }
            }
        }

        public override void WriteLine(string? value)
        {
            lock (_lines)
            {
                _lines.Add((Environment.CurrentManagedThreadId, value ?? string.Empty));
            }
        }
    }
}

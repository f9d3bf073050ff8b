/*
 * Compares queuing actions straight into an ActionQueue with posting them through
 * MainThreadDispatcher. Both benchmarks use the same four-thread producer, then drain on the
 * calling thread: the baseline by ProcessAll, the other by stepping the host one frame.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Mirrane;

namespace Benchmarks.Foundation;

/// <summary>Posts from four threads, then the one drain of the next frame; the baseline skips the dispatcher's wrapper and stack capture.</summary>
[MemoryDiagnoser]
public class MainThreadDispatcherBenchmarks
{
    private const int Actions = 100_000;
    private const int Posters = 4;

    private static readonly Action Noop = () => { };

    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void SetUp()
    {
        Logger.SetLogLevel(LogLevel.Off);
        _host = new HeadlessHost();
        MainThreadDispatcher.Initialize();
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public void BareQueue()
    {
        var queue = new ActionQueue();
        PostFromThreads(() => queue.Enqueue(Noop));
        queue.ProcessAll(null);
    }

    [Benchmark]
    public void PostAndDrain()
    {
        PostFromThreads(() => MainThreadDispatcher.Post(Noop));
        _host.StepFrame();
    }

    private static void PostFromThreads(Action post)
    {
        var threads = new Thread[Posters];
        for (var t = 0; t < Posters; t++)
        {
            // Each thread posts 100,000 / 4 = 25,000 actions; a poster count that does not divide
            // evenly would drop the remainder.
            threads[t] = new Thread(() =>
            {
                for (var i = 0; i < Actions / Posters; i++)
                {
                    post();
                }
            });
            threads[t].Start();
        }

        // Joining before returning ensures every action is queued when the caller starts its
        // single drain.
        foreach (var thread in threads)
        {
            thread.Join();
        }
    }
}

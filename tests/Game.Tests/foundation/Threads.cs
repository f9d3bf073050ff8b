using System.Runtime.ExceptionServices;
using Engine.Hosting;
using Game.Tests.Net;
using Tests.Shared;

namespace Game.Tests.Foundation;

/// <summary>Real worker threads for the code that is about threads; a worker's failure is rethrown when it is joined.</summary>
public sealed class Threads
{
    private readonly Thread _thread;
    private ExceptionDispatchInfo? _failure;

    private Threads(Action body)
    {
        _thread = new Thread(() =>
        {
            try
            {
                body();
            }
            catch (Exception e)
            {
                _failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        { IsBackground = true };
        _thread.Start();
    }

    public static Threads Start(Action body) => new(body);

    /// <summary>Runs one worker to its end.</summary>
    public static void Run(Action body) => Start(body).Join();

    /// <summary>Steps frames until the worker has ended, so a worker waiting on the main thread is served.</summary>
    public static void StepUntilJoined(HeadlessHost host, Threads worker)
    {
        RealAnswers.StepUntil(() => worker._thread.Join(0), () => host.StepFrame(), "the worker's end");
        worker.Join();
    }

    /// <summary>Yields until another thread has made the condition hold.</summary>
    public static void WaitUntil(Func<bool> condition, string description) =>
        RealAnswers.StepUntil(condition, static () => Thread.Yield(), description);

    public void Join()
    {
        Waits.ForEnd(_thread, "the worker thread's end");
        _failure?.Throw();
    }
}

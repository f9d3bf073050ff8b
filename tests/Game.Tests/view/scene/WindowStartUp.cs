using Tolvane.DM;

namespace Game.Tests.View.Scene;

/// <summary>What a window test prepares in its host's loop before it boots through the start-up or shows the touch effect.</summary>
internal static class WindowStartUp
{
    /// <summary>Resets the process's dispatcher, makes the scheduler, answers the service check in-process and records the crash hand-off.</summary>
    /// <returns>Whether the start-up's log handler has ended the application since: an engine callback threw.</returns>
    public static Func<bool> Prepare()
    {
        // A window test before this one may have left the dispatcher quitting.
        Mirrane.MainThreadDispatcher.Reset();
        Mirrane.MainThreadDispatcher.Initialize();
        Tolvane.Scheduler.Instance.EnsureCreation();
        IntroDM.ServiceCheck = SceneFrameworkTest.AnswerServiceRuns;
        var aborted = false;
        NativeBridgeUtility.Abort = () => aborted = true;
        return () => aborted;
    }
}

using Tolvane.DM;

namespace Game.Tests.View.Scene;

/// <summary>What a window test prepares in its host's loop before it boots through the start-up or shows the touch effect.</summary>
internal static class WindowStartUp
{
    /// <summary>Makes the dispatcher and the scheduler, hands the shared screens the feature modules as the program does, answers the service check in-process and records the crash hand-off.</summary>
    /// <param name="askTheServer">Whether the service check goes to the configured server instead.</param>
    /// <returns>Whether the start-up's log handler has ended the application since: an engine callback threw.</returns>
    public static Func<bool> Prepare(bool askTheServer = false)
    {
        Mirrane.MainThreadDispatcher.Initialize();
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.Features.FeatureCatalogue.Provide();
        if (!askTheServer)
        {
            IntroDM.ServiceCheck = SceneFrameworkTest.AnswerServiceRuns;
        }

        var aborted = false;
        NativeBridgeUtility.Abort = () => aborted = true;
        return () => aborted;
    }
}

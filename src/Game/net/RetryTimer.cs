namespace Wendrel;

/// <summary>The timing of retries: the next frame, or a number of seconds, on the main thread.</summary>
/// <remarks>Runs on the foundation scheduler until the game scheduler with its worker lifetimes is there.</remarks>
internal static class RetryTimer
{
    public static void DelayFrame(Action action) => Mirrane.Scheduler.DelayFrame(action);

    public static void DelaySeconds(float seconds, Action action) => Mirrane.Scheduler.DelaySeconds(seconds, action);
}

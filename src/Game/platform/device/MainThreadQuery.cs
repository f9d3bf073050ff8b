using System.Runtime.ExceptionServices;

namespace Mirrane;

/// <summary>A device question answered on the main thread: at once there, else the caller waits for the main thread's next drain.</summary>
internal static class MainThreadQuery
{
    /// <summary>The answer of <paramref name="query"/>, or <paramref name="fallback"/> when it failed or did not run.</summary>
    /// <remarks>A failure goes to the dispatcher's exception callback, as every failed sent action does; the caller gets the fallback.</remarks>
    public static T Ask<T>(T fallback, Func<T> query)
    {
        var holder = fallback;
        MainThreadDispatcher.SendAndWait(() => holder = query());
        return holder;
    }

    /// <summary>The answer of <paramref name="query"/>, worked out on the main thread, its failure raised to the caller.</summary>
    /// <remarks>The main thread runs it itself, so its quit handlers (the dispatcher takes no work then) still get an answer.</remarks>
    /// <exception cref="InvalidOperationException">The application quit before the main thread could answer.</exception>
    public static T Require<T>(string what, Func<T> query)
    {
        if (MainThreadDispatcher.IsMainThread)
        {
            return query();
        }

        var answered = false;
        T? holder = default;
        ExceptionDispatchInfo? failure = null;
        MainThreadDispatcher.SendAndWait(() =>
        {
            try
            {
                holder = query();
                answered = true;
            }
            catch (Exception ex)
            {
                failure = ExceptionDispatchInfo.Capture(ex);
            }
        });
        failure?.Throw();
        return answered ? holder! : throw new InvalidOperationException($"The {what} cannot be worked out: the application is quitting.");
    }
}

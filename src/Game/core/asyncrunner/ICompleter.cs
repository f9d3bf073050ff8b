namespace Tolvane.AsyncRunner;

/// <summary>A piece of work a runner waits for: started by <see cref="RunTask"/>, it reports its end through <see cref="OnCompleted"/>.</summary>
public interface ICompleter
{
    bool IsCompleted { get; }

    /// <summary>Called once when the work completes; set by whoever waits.</summary>
    Action? OnCompleted { get; set; }

    void RunTask();
}

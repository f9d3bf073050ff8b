namespace LocalServer.Storage;

/// <summary>The statements a store ran and the steps SQLite took over them since the count began; disposing it ends the count.</summary>
/// <remarks>
/// Made by <see cref="SqliteGameStore.CountSteps"/>; thread-safe. The same statements over the same rows of a player
/// take the same steps give or take one each: a seek that finds the player's last entry steps once more when another
/// player's entry follows it in the index.
/// </remarks>
internal sealed class StepCount(Action end) : IDisposable
{
    private long _steps;
    private long _statements;

    public long Steps => Interlocked.Read(ref _steps);

    public long Statements => Interlocked.Read(ref _statements);

    /// <summary>SQLite's progress handler: counts the step and lets the statement go on.</summary>
    public int OnStep(object userData)
    {
        Interlocked.Increment(ref _steps);
        return 0;
    }

    public void CountStatement() => Interlocked.Increment(ref _statements);

    public void Dispose() => end();
}

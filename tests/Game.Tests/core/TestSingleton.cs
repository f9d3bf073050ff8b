/*
 * Counts its own wake and finish calls and adds each to the shared journal, so tests can check how
 * often and in what order they ran.
 */
using Tolvane;

namespace Game.Tests.Core;

public sealed class TestSingleton : SingletonComponent<TestSingleton>
{
    public int AwakeCount { get; private set; }

    public int FinishCount { get; private set; }

    protected override void OnAwake()
    {
        AwakeCount++;
        SingletonJournal.Entries.Add("awake " + nameof(TestSingleton));
    }

    protected override void OnFinish()
    {
        FinishCount++;
        SingletonJournal.Entries.Add("finish " + nameof(TestSingleton));
    }
}

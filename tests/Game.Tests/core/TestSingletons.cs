/*
 * Provides the singletons that the life cycle tests create, together with the static journal they
 * share. Counters belong to one object and show whether it is fresh, while the journal gives the
 * order between classes.
 */
using Tolvane;

namespace Game.Tests.Core;

/// <summary>Records the order in which singletons wake and finish, across classes.</summary>
public static class SingletonJournal
{
    public static List<string> Entries { get; } = [];
}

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

public sealed class OtherTestSingleton : SingletonComponent<OtherTestSingleton>
{
    /// <summary>
    /// There is no matching wake entry, so this class appears in the journal only when it finishes.
    /// </summary>
    protected override void OnFinish() => SingletonJournal.Entries.Add("finish " + nameof(OtherTestSingleton));
}

public sealed class SceneBoundTestSingleton : SingletonComponent<SceneBoundTestSingleton>
{
    public int AwakeCount { get; private set; }

    /// <summary>
    /// Returning false leaves the object in the scene that was current, so a scene load destroys
    /// it.
    /// </summary>
    protected override bool KeepAcrossScenes => false;

    protected override void OnAwake() => AwakeCount++;
}
